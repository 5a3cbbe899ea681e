/*
 * Keeps the scene's ores in step with the room. A generated ore is placed and given its guid and
 * row id; a removed one fades and is forgotten. The interaction event records the guid of the ore
 * the druid stands at, with an empty string for none.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>The scene's ores, and the one that the druid stands at.</summary>
public sealed class DiamondOreManager : RoomObjectManager<DiamondOreManager, DiamondOreObject>
{
    private readonly RealTimeDiamondOreHelper room = RealTimeEventManager.Instance.diamondOreHelper;

    public string DiamondOreGuid { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Listen(this, eEvent.DIAMOND_ORE_INTERACTION_ICON, OnVisit);
        room.OnDiamondOreGenerateResponseEvent += OnGenerated;
        room.OnDiamondOreRemoveResponseEvent += OnRemoved;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        room.OnDiamondOreGenerateResponseEvent -= OnGenerated;
        room.OnDiamondOreRemoveResponseEvent -= OnRemoved;
    }

    /// <summary>
    /// The guids go out in a single request, and the ores stay until the room's answer reaches
    /// OnRemoved.
    /// </summary>
    protected override void AskToRemove(IEnumerable<DiamondOreObject> far) =>
        RealTimeDiamondOreHelper.SendDiamondOreRemove(far.Select(ore => ore.Guid));

    private void OnVisit(object?[] args)
    {
        if (args is [true, string guid, ..])
            DiamondOreGuid = guid;
        else if (args is [false, ..])
            DiamondOreGuid = "";
    }

    private void OnGenerated(DiamondOreGenerateResponse answer)
    {
        // A guid that is already placed, or an ore id without a template, is passed over without a
        // message.
        if (!Placed.ContainsKey(answer.Guid) && WorldObjectPrefabsManager.Instance.TryGetDiamondOre(answer.OreId, out var template))
            Place(answer.Guid, template).SetDiamondInfo(answer.Guid, answer.OreId);
    }

    private void OnRemoved(DiamondOreRemoveResponse answer)
    {
        // The ore is looked up before it is forgotten, while Placed can still find it. An unknown
        // guid gives null and starts no fade.
        Placed.GetValueOrDefault(answer.Guid)?.Vanish();
        Forget(answer.Guid);
    }
}
