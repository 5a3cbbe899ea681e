/*
 * Hurts the units in a circle at a steady interval and removes itself when its time is up. SetData
 * gives the owner to this client and the others, and each looks up the attack row for itself;
 * until then the fixed update does nothing. Every client keeps both clocks running, but only the
 * master client hits and destroys, so a new master can carry on from its own clocks.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Burning ground. Its row's delay is the time between its hits, and its range the seconds that it lasts.</summary>
public sealed class RavezuFireGround(TargetFinder finder) : RealTimeBehaviour
{
    public const string TemplateName = "Skill/Ravezu/Ravezu FireGround";
    public const float Radius = 1.5f;

    private const int AttackRow = 18;

    private readonly RaidBossAttack attack = new();
    /// <summary>
    /// Null before SetData and again once the ground has burnt out, which is what stops the fixed
    /// update.
    /// </summary>
    private TDataCharacterAttackInfo? attackInfoTable;
    private int ownerRvId;
    private float time;
    private float intervalTime;

    public static SceneObject Build()
    {
        var ground = new SceneObject("Ravezu FireGround") { Layer = UnitLayers.Enemy };
        ground.Add(new RealTimeView());
        ground.Add(UnitTemplates.Sensor(Radius));
        ground.Add(new RavezuFireGround(ground.Add(new TargetFinder(Radius))));
        ground.AddParticles(RaidLooks.FireGround(Radius));
        return ground;
    }

    public void SetData(int owner)
    {
        // Set directly here and sent only to the others, so this client has its data at once and
        // does not receive it twice.
        RPC_SetData(owner);
        realtimeView.RPC(nameof(RPC_SetData), RpcTarget.Others, owner);
    }

    [RealTimeRPC]
    public void RPC_SetData(int owner) => (ownerRvId, attackInfoTable) = (owner, TableDataCustom.CharacterAttackInfo.Find(AttackRow));

    // A ground taken again from the pool starts as a new one.
    protected override void OnEnable()
    {
        (ownerRvId, attackInfoTable, time, intervalTime) = (0, null, 0, 0);
        GameSoundManager.Instance.PlayEffect("sfx_animal_ravezu_skill_04_02");
    }

    protected override void OnFixedUpdate()
    {
        if (attackInfoTable is not { } row)
            return;
        time += Time.FixedDelta;
        intervalTime += Time.FixedDelta;
        if (!RealTimeNetwork.IsMasterClient)
            return;

        if (intervalTime >= row.AttackDelay)
        {
            // Keeps the remainder, so late steps do not slow the pace. The first hit comes one
            // full delay after the start.
            intervalTime -= row.AttackDelay;
            foreach (var unit in TargetManager.Instance!.GetHashSetUnitBaseView(finder))
                attack.Attack(ownerRvId, unit, AttackRow);
        }

        // Checked after the hits, so one that falls due in the last step still lands.
        if (time < row.AttackRange)
            return;
        attackInfoTable = null;
        RealTimeNetwork.Destroy(Object);
    }
}
