/*
 * Ties a druid's stats, name, health bar and footsteps to a body that can be replaced during play.
 * OnCreate hooks up health, ground and room events, and OnStart dresses an offline druid from
 * local records. Each new body passes through RefreshViewObjects, which sets its mask, attack
 * speed and footstep handler. Move speed combines a ground factor set by the footstep event with a
 * mount factor set by SetDruidObject.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.World;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Units;

/// <summary>A player's druid, or its ghost: body, mount and outfit, name, and the main health bar.</summary>
public sealed partial class DruidView(Rig model) : UnitBaseView(model), IMapVisitor
{
    private const float SandSpeedFactor = 1.15f;

    /// <summary>
    /// Without a table row, the getters below use their own fallback numbers.
    /// </summary>
    private readonly TDataCharacterInfo? stats = TableDataCustom.CharacterInfo.Find(GameStaticUtil.DruidId);
    private HpBar? hpBar;
    private PlayerNameCanvas? playerNameCanvas;
    private float groundSpeedFactor = 1;
    private float mountSpeedFactor;

    public required DruidMiniMapIconHelper MinimapIcon { get; init; }

    /// <summary>
    /// When null, there are no step sounds and the ground factor stays 1.
    /// </summary>
    public FootStepPtcl? FootStep { get; init; }

    public bool IsOffline => RvId == 0;

    public GameHelper.ColorType ColorType => IsMine ? GameHelper.ColorType.Player : GameHelper.ColorType.Others;

    /// <summary>
    /// Ground and mount bonuses add up rather than multiply: base 3 on sand (1.15) with a 20
    /// percent mount (0.2) gives 3 * 1.35 = 4.05 before MoveSpeedFactor.
    /// </summary>
    public override float GetMoveSpeed() => (stats?.MovingSpeed ?? 3) * MoveSpeedFactor * (groundSpeedFactor + mountSpeedFactor);

    public override float GetAttackCoolTime() => stats?.AtkCoolTime ?? 0.5f;

    public override float GetNonSqrAttackRange() => (stats?.AtkRange ?? 3.5f) * AttackRangeFactor;

    public override float GetAnimAttackSyncNormalizeTime() => stats?.AtkSyncNormalizeTime ?? 0.6f;

    public void LinkHpbar(HpBar bar)
    {
        hpBar = bar;
        bar.SetUnit(this);
        bar.UpdateUI();
    }

    public void SetPlayerName(string druidName)
    {
        // The canvas is made once, on the first call where the map shows names, and its colour is
        // fixed then. The name is passed to GameManager below either way.
        if (playerNameCanvas is null && MapManager.Existing?.WorldData is { IsShowPlayerName: true })
        {
            playerNameCanvas = PlayerNameCanvas.Under(Object);
            playerNameCanvas.SetNameColor(ColorType);
            SetActiveFocus(true, GameHelper.GetColor(ColorType));
            MinimapIcon.ShowAs(ColorType);
        }

        playerNameCanvas?.SetName(druidName);
        GameManager.Instance?.AddPlayerName(realtimeView.OwnerId, druidName);
    }

    public void SetPlayerNameActive(bool isActive)
    {
        playerNameCanvas?.Object.SetActive(isActive);
        MinimapIcon.Object.SetActive(isActive);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reads the field when health changes, so the bar may be linked after creation.
        onValueChangedHealth += () => hpBar?.UpdateUI();
        FootStep?.OnChangeGroundType += ground => groundSpeedFactor = ground == GroundType.Sand ? SandSpeedFactor : 1;
        Subscribe();
    }

    // A networked druid has its view id by now, and is dressed by the room's answer.
    protected override void OnStart()
    {
        // No room answer can match view id 0, so the outfit must come from local records.
        if (IsOffline)
            RefreshMountLocalDruid();
    }

    protected override void OnDestroy()
    {
        // The room's events would otherwise keep calling a destroyed druid.
        Unsubscribe();
        playerNameCanvas.OrNull()?.Object.Destroy();
    }

    protected override void OnHitAction()
    {
        base.OnHitAction();
        hpBar?.HitPtcl();
    }

    protected override void OnSetDirection(int sign) => Equipment.ShowFacing(sign);

    protected override void RefreshViewObjects()
    {
        base.RefreshViewObjects();
        // Sets the mask alone, from the way the pivot already faces; ShowFacing would also mirror
        // the relics' circle.
        Equipment.ShowMask(MathF.Sign(Pivot.LocalScale.X));
        Animator.SetFloat(AttackSpeedParameter, AttackSpeedFactor);
        // Run this once per body: a second call on the same animator adds another handler, and
        // each step would call PlaySound twice.
        Animator.EventFired += name =>
        {
            if (name == Rig.FootstepEvent)
                FootStep?.PlaySound();
        };
    }
}
