using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World;
using Garnwick.Client.World.Events;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Core.Tables;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>Starting, fighting and finishing world events.</summary>
public static class Trials
{
    private const int Wolf = 50001;

    public static WorldEventObject Site(int id) => MapManager.Instance.GetWorldEventDictionary()[id];

    public static bool IsCleared(int id) => UserManager.Instance.GetWorldEventInfo(id) is { isClear: true };

    /// <summary>Heroes and gear that win every event of the field.</summary>
    public static PreparedSave Champions(this PreparedSave save) => save
        .Hero(51025, level: 10).Hero(51027, level: 10).Hero(51028, level: 10).Hero(51032, level: 10).Hero(51019, level: 10)
        .Wear(25005, level: 10).Wear(26005, level: 10).Wear(27005, level: 10);

    /// <summary>Puts the druid and its party a few steps below a place.</summary>
    public static void BringPartyTo(this Player p, Vector3 place, float distance = 5)
    {
        var shift = place + ViewAxes.Offset(0, -distance) - Travel.Druid.Position;
        Fights.Herd.ForEach(animal => animal.Position += shift);
        p.Teleport(Travel.Druid.Position + shift);
    }

    /// <summary>Walks into the circle, presses its button and hears the old druid out, if the trial has lines.</summary>
    /// <param name="hasWalkedThere">The party came on foot and stands by the circle; otherwise it is put there first.</param>
    /// <returns>The script that was played, or <see cref="MessageManager.NoScript"/>.</returns>
    public static int StartTrial(this Player p, int id, string? shot = null, bool hasWalkedThere = false)
    {
        if (!hasWalkedThere)
            p.BringPartyTo(Site(id).Position);
        p.Walk(Travel.Druid, Site(id).Position, closeEnough: 1.2f);
        p.Wait(0.7f);
        if (shot is not null)
            p.Shot(shot);
        var hasLines = WorldEventObject.OpeningScript(TableDataCustom.WorldEventData[id]) != MessageManager.NoScript;
        p.Press("Interact");
        var script = hasLines ? p.ReadScript() : MessageManager.NoScript;
        p.WaitUntil(() => Site(id).IsStarted);
        return script;
    }

    /// <summary>Loots the beasts that fell nearby, whose buttons would lie over the circle's own, with the big loot button.</summary>
    public static void LootFallen(this Player p)
    {
        for (var tries = 0; tries < 10 && p.CanPress("LootNearest"); tries++)
        {
            p.Press("LootNearest");
            p.Wait(0.5f);
        }
    }

    /// <summary>Stands in the circle, where the animals come to it, until the event is over.</summary>
    public static void FightTrial(this Player p, int id)
    {
        var limit = TableDataCustom.WorldEventType[TableDataCustom.WorldEventData[id].WorldEventType].TimeLimit;
        p.WaitUntil(() => !Site(id).IsStarted, limit + 2);
    }

    /// <summary>Confirms the result of a won event.</summary>
    public static void AcceptResult(this Player p, string? shot = null)
    {
        p.WaitFor<WorldEventResultPanel>();
        p.Wait(0.8f);
        if (shot is not null)
            p.Shot(shot);
        p.Press("Confirm");
    }
}
