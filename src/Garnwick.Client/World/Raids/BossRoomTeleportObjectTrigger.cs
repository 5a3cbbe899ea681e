using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Scenery;
using Garnwick.Client.World.Sites;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Raids;

/// <summary>The portal to the boss. It counts the druids that stand on it, and reports every change on the bus.</summary>
public sealed class BossRoomTeleportObjectTrigger(SpriteRenderer spriteRenderer, Vector3 targetPosition) : MapObjectEventTrigger
{
    /// <summary>
    /// How far from its middle a druid counts as standing on it. With the druid's own body added, that reaches the rim of the dais
    /// that the raid maps pave under it, 4 from its middle: a druid seen standing on the stones is on the portal.
    /// </summary>
    public const float Radius = 3.6f;

    private const float DecalRadius = 2;

    private static readonly Color Waiting = Color.Hex(0xFFFFFF, 58 / 255f);
    private static readonly Color Entered = Color.Hex(0x8DFFC5, 58 / 255f);

    private readonly List<DruidView> listDruidView = [];
    private int eventCount;

    public static SceneObject Build(Vector3 arrival)
    {
        var root = new SceneObject("BossPortal");
        var disc = root.AddDecal("event_range", Radius / DecalRadius, order: -11);
        root.AddDecal("rune_circle", Radius / DecalRadius).Color = Tints.Purple;
        root.AddBeam(Tints.Purple.WithAlpha(0.7f), new Vector3(3, 1.4f, 1), Radius);
        root.AddMinimapIcon("map_raid");
        root.AddTrigger(
            new BossRoomTeleportObjectTrigger(disc, arrival)
            {
                TriggerType = eEvent.RAIDSYSTEM_PLAYER_ZONE_ENTER_EXIT,
                targetType = TriggerTargetType.All,
            },
            Radius);
        return root;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsTarget(other) || other.Object.Get<DruidView>() is not { } druid)
            return;
        if (!listDruidView.Contains(druid))
            listDruidView.Add(druid);
        Report(entered: true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsTarget(other) || other.Object.Get<DruidView>() is not { } druid)
            return;
        listDruidView.Remove(druid);
        Report(entered: false);
    }

    internal SpriteRenderer Disc => spriteRenderer;

    protected override void Init()
    {
        spriteRenderer.Color = Waiting;
        AddEvents(TriggerType, Position, targetPosition);
    }

    protected override void OnEnable()
    {
        RealTimeEventManager.Instance.OnOutPlayerEvent += OnOutPlayer;
        EventManager.Instance?.AddEvent(TriggerType, OnZoneEvent);
    }

    protected override void OnDisable()
    {
        RealTimeEventManager.Existing?.OnOutPlayerEvent -= OnOutPlayer;
        EventManager.Instance?.RemoveEvent(TriggerType, OnZoneEvent);
    }

    private void OnOutPlayer(RT_G_C_Out_Player departure)
    {
        listDruidView.RemoveAll(druid => druid.realtimeView.OwnerId == departure.SessionId);
        Report(entered: false);
    }

    private void Report(bool entered)
    {
        listDruidView.RemoveAll(druid => !druid.IsAlive());
        EventManager.Raise(TriggerType, entered, Position, targetPosition, listDruidView.Count);
    }

    private void OnZoneEvent(object?[] args)
    {
        // A running balance of what the bus has said, not a head count: an exit for a druid that was never inside counts too.
        eventCount += args is [true, ..] ? 1 : -1;
        spriteRenderer.Color = eventCount < 1 ? Waiting : Entered;
        if (eventCount >= 1)
            GameSoundManager.Instance.PlayEffect("sfx_raid_portal");
    }
}
