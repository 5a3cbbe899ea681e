using Garnwick.Client.World.Events;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Protocol;

namespace Garnwick.Harness.Campaign;

/// <summary>Plays one world event from its start circle to its verdict.</summary>
public sealed class Challenger(Player p, Legs legs, Hunter hunter, Traveller traveller)
{
    /// <summary>One that is already under way, such as one whose start came late, is played on from where it is.</summary>
    /// <returns>The lowest share of its health that the druid had, or null when the event could not be started just now.</returns>
    public float? Play(int id)
    {
        var site = Trials.Site(id);
        if (!site.IsStarted && !Start(site))
            return null;

        var (row, calmed, lowestHealth) = (TableDataCustom.WorldEventData[id], 0, 1f);
        while (site.IsAlive() && site.IsStarted && !Fights.Druid.IsDown)
        {
            lowestHealth = MathF.Min(lowestHealth, Sight.Health);
            if (p.DealWithInterruption())
                continue;
            if (row.WorldEventType != (int)EWorldEventType.Protect)
                HoldTheRing(site.Position, TableDataCustom.WorldEventType[row.WorldEventType].EventRange);
            else if (calmed < row.ClearValue![0])
                calmed += Rescue(row.TargetId![0], site.Position) ? 1 : 0;
            else if (legs.WalkTo(site.Position, 1.2f, 10))
                p.Wait(1);
        }

        p.Wait(1);
        return lowestHealth;
    }

    private bool Start(WorldEventObject site)
    {
        p.Wait(0.7f);
        if (!p.TryPressBeside(site.Position))
            return false;
        p.Wait(0.3f);
        p.Settle();
        return p.TryWaitUntil(() => site.IsStarted, 2);
    }

    private void HoldTheRing(Vector3 centre, float radius)
    {
        const float Margin = 3;
        if (Sight.DistanceTo(centre) > radius - Margin)
            legs.WalkTo(centre, radius / 2, 2);
        else if (!hunter.Fight(2 * radius, foe => Vector3.Distance(foe.Position, centre) < radius - 1))
            p.Wait(0.3f);
    }

    private bool Rescue(int quarry, Vector3 centre)
    {
        const float Leash = 35;
        if (p.TryPress("Protect"))
        {
            p.Wait(0.6f);
            return true;
        }

        if (hunter.Fight())
            return false;
        if (Sight.Corpses.Where(corpse => corpse.AnimalId == quarry && !hunter.IsGivenUp(corpse.RvId)).Nearest(Leash) is { } fallen)
            hunter.Approach(fallen);
        else if (hunter.Fight(Leash, foe => foe.AnimalId == quarry))
            return false;
        else if (Sight.DistanceTo(centre) > Leash)
            legs.WalkTo(centre, Leash / 2, 3);
        else
            traveller.Roam(Traveller.AreaAt(centre));
        return false;
    }
}
