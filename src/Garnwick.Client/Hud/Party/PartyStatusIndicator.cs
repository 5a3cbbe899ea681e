/*
 * Keeps one name and health bar for each druid, keyed by unit id. Druids arrive either through the
 * room's generate message or through the add-player event, and both end in AddHpBar, which ignores
 * an id it already has. Renames come from the room and removals from the remove-player event.
 * After they are made, the slots follow their own health.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>Lists the druids of the room under the minimap.</summary>
public sealed class PartyStatusIndicator : Component
{
    /// <summary>
    /// Given out by rank and repeated after the fourth, so rank 4 is green again.
    /// </summary>
    private static readonly Color[] RankColors = [Inks.Green, Inks.Blue, Inks.Gold, Color.Hex(0xC99BFF)];

    private readonly RealTimeUnitEventHelper units = RealTimeEventManager.Instance.unitEventHelper;
    private readonly Dictionary<int, PartyStatusSlot> slots = [];

    public IReadOnlyDictionary<int, PartyStatusSlot> Slots => slots;

    /// <param name="parent">A widget that covers the canvas.</param>
    public static PartyStatusIndicator AddTo(Widget parent) =>
        parent.Column(Gap.Tiny).Named("Party status").At(Anchor.TopRight, -HudControls.Margin, -390).Add<PartyStatusIndicator>();

    public void AddHpBar(int rvId, string? druidName, UnitHealthStatus? health)
    {
        if (slots.ContainsKey(rvId))
            return;

        slots[rvId] = Object.AddChild(new PartyStatusSlot(rvId, druidName, health));
        // Null while the player has no view; no key then equals it, and the order is by id alone.
        var ownId = GameManager.Instance?.Player?.Get<RealTimeView>()?.RvId;
        // Each addition recolours all slots, since a new id can shift the ranks. The player's own
        // druid sorts as -1, ahead of the others: with own id 7 among 3, 7 and 9, the order is 7,
        // 3, 9, with green, blue and gold bars, and only 7 has a gold name. The places in the
        // column do not change.
        foreach (var (rank, entry) in slots.OrderBy(entry => entry.Key == ownId ? -1 : entry.Key).Index())
            entry.Value.SetColor(RankColors[rank % RankColors.Length], rank == 0 ? Inks.Gold : Inks.Cream);
    }

    protected override void OnCreate()
    {
        units.OnGenerateDruidResponseEvent += OnGenerateDruid;
        units.OnUpdateDruidDataResponseEvent += OnUpdateDruidData;
        EventManager.Listen(this, eEvent.GAMESYSTEM_ADD_PLAYER, AddPlayerCheck);
        EventManager.Listen(this, eEvent.GAMESYSTEM_REMOVE_PLAYER, RemovePlayerCheck);
    }

    protected override void OnDestroy()
    {
        units.OnGenerateDruidResponseEvent -= OnGenerateDruid;
        units.OnUpdateDruidDataResponseEvent -= OnUpdateDruidData;
    }

    private void AddPlayerCheck(object?[] args)
    {
        // The event carries no health, so the bar starts full at 100 of 100 until a report comes.
        // Arguments that do not begin with an int are ignored.
        if (args is [int rvId, ..])
            AddHpBar(rvId, args.ElementAtOrDefault(1) as string, new UnitHealthStatus { HealthCurr = 100, HealthMax = 100 });
    }

    private void RemovePlayerCheck(object?[] args)
    {
        if (args is [int rvId, ..] && slots.Remove(rvId, out var slot))
            slot.Destroy();
    }

    private void OnGenerateDruid(GenerateDruidResponse response) => AddHpBar(response.RvId, response.DruidName, response.Health);

    /// <summary>
    /// A rename for an id without a slot is dropped.
    /// </summary>
    private void OnUpdateDruidData(UpdateDruidDataResponse response) =>
        slots.GetValueOrDefault(response.RvId)?.ChangeName(response.DruidName);
}
