/*
 * Shows one ore and passes blows on to the room, which decides their effect. HitThisObject only
 * sends a request; health, pieces, items and the shake change when OnHit gets the answer.
 * SetDiamondInfo must come first, as it sets the guid that answers are matched by and the starting
 * health. Vanish fades the ore, which still hears answers until it is destroyed.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>One ore. The room counts the hits and pays on the last.</summary>
public sealed class DiamondOreObject : InteractionObject
{
    public const int GoldReward = 1;

    /// <summary>The reward type of an ore that is mined with its button instead of by blows.</summary>
    public const int AdvertReward = 2;

    private const float FadeDelay = 3;

    /// <summary>
    /// Offsets to the right with the time to reach each, 0.3 seconds in all. The last returns to 0,
    /// so the ore comes to rest where it stood.
    /// </summary>
    private static readonly (float Right, float Seconds)[] Shake =
        [(0.2f, 0.03f), (0.03f, 0.06f), (0.13f, 0.06f), (0.07f, 0.06f), (0.09f, 0.06f), (0, 0.03f)];

    private readonly RealTimeDiamondOreHelper room = RealTimeEventManager.Instance.diamondOreHelper;
    private Sequence? sequence;

    public event Action? onInit;

    public required SceneObject transPivot { get; init; }

    public required SceneObject[] arrDiamondObject { get; init; }

    public ParticleGroup? ptclHit { get; init; }

    public string Guid { get; private set; } = "";

    public int OreId { get; private set; }

    public void SetDiamondInfo(string guid, int oreId)
    {
        (Guid, OreId) = (guid, oreId);
        if (TableDataCustom.DiamondOre.Find(oreId) is { } row)
            health = healthMax = row.Health;
        onInit?.Invoke();
    }

    /// <summary>
    /// An ore mined with its button refuses blows whatever its health.
    /// </summary>
    public override bool IsCanHit() => health > 0 && TableDataCustom.DiamondOre.Find(OreId)?.RewardType != AdvertReward;

    public override void HitThisObject() => RealTimeDiamondOreHelper.SendDiamondOreHit(Guid);

    public void Vanish() => Object.FadeOut(FadeDelay, () => Object.Destroy());

    // The last hit is answered after the ore's removal, so the ore has to listen for itself.
    protected override void OnCreate() => room.OnDiamondOreHitResponseEvent += OnHit;

    protected override void OnDestroy() => room.OnDiamondOreHitResponseEvent -= OnHit;

    private void OnHit(DiamondOreHitResponse hit)
    {
        // An answer without a Result counts as a success; only a nonzero error code is turned
        // away.
        if (hit.Guid != Guid || hit.Result is { ErrorCode: not 0 })
            return;

        (health, healthMax) = (hit.Health, hit.HealthMax);
        // Shows pieces in proportion to health, rounded up, by multiplying instead of dividing.
        // With 5 pieces and health 4 of 10, index * 10 < 20 keeps pieces 0 and 1; health 1 keeps
        // piece 0, and health 0 none.
        foreach (var (index, piece) in arrDiamondObject.Index())
            piece.SetActive(healthMax > 0 && index * healthMax < health * arrDiamondObject.Length);
        UserDataHelper.Instance!.ChangeItemData(hit.ListAddItem);

        // A quick second hit replaces a shake still under way. The steps are positions and not
        // increments, so cutting one short adds no lasting shift.
        sequence?.Kill();
        sequence = new Sequence(this);
        foreach (var (right, seconds) in Shake)
            sequence.Then(transPivot.TweenLocalPosition(ViewAxes.Offset(right, 0), seconds));
        GameSoundManager.Instance.PlayMine();
        ptclHit?.Play();
    }
}

/// <summary>The zone in which an ore offers its button.</summary>
public sealed class DiamondOreInteractionUIHelper : MapObjectEventTrigger
{
    protected override void Init()
    {
        // The guid arrives with SetDiamondInfo, so the events wait for onInit.
        if (Object.GetInParent<DiamondOreObject>() is { } ore)
            ore.onInit += () => AddEvents(eEvent.DIAMOND_ORE_INTERACTION_ICON, ore.Guid);
    }
}
