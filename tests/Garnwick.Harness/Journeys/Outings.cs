using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>Going out, hunting and coming home, with nothing but a player's input.</summary>
public static class Outings
{
    private const float StrikingDistance = 2.5f;

    private static UnitBaseView? NearestWild =>
        UnitManager.Instance!.UnitWildAnimalList.Where(animal => !animal.IsDown)
            .MinBy(animal => Vector3.Distance(animal.Position, Travel.Druid.Position));

    /// <summary>Up the village road to the gate, and through it.</summary>
    public static void SetOutFor(this Player p, string world)
    {
        p.Walk(Travel.Druid, Travel.PadPosition("worlds"));
        p.Press("Interact");
        p.Press(Localized.Text(world));
        p.Shot("world select");
        p.Press("Join");
        p.WaitForWorld(world);
        p.WaitUntil(() => GameManager.Instance!.IsInit);
    }

    /// <summary>Walks into the field until wild animals appear, goes to the nearest, and stands fighting until it falls.</summary>
    public static UnitBaseView HuntOne(this Player p)
    {
        var inland = MapManager.Instance.Map!.SitesOf(SiteKind.Waypoint).First(site => site.Id == 2).Position;
        p.Approach(() => inland, until: () => NearestWild is not null);
        var prey = NearestWild!;
        while (!prey.IsDown)
        {
            p.Approach(
                () => prey.Position, until: () => prey.IsDown || Vector3.Distance(prey.Position, Travel.Druid.Position) < StrikingDistance);
            p.TryWaitUntil(() => prey.IsDown, 2);
            p.Expect(!Fights.Druid.IsDown, "the druid to survive the hunt");
        }

        return prey;
    }

    /// <summary>Steers for a place that may move, sidestepping when something is in the way.</summary>
    public static void Approach(this Player p, Func<Vector3> place, Func<bool> until, float within = 90)
    {
        const int FramesBetweenLooks = 30;
        var (frame, sidestep, before) = (0, 0f, Travel.Druid.Position);
        p.Steer(Push, until, within);

        Vector2 Push()
        {
            if (++frame % FramesBetweenLooks == 0)
            {
                var isStuck = Vector3.Distance(before, Travel.Druid.Position) < 0.6f;
                (sidestep, before) = (isStuck ? sidestep + 70 : 0, Travel.Druid.Position);
            }

            return Rotations.Yaw(sidestep - 45).Rotate(place() - Travel.Druid.Position).OnGround().Normalized();
        }
    }

    /// <summary>Steers for a fixed place until the druid is within <paramref name="closeEnough"/> of it.</summary>
    public static void Approach(this Player p, Vector3 place, float closeEnough) =>
        p.Approach(() => place, until: () => Vector3.Distance(place, Travel.Druid.Position) < closeEnough);

    public static void GoHome(this Player p)
    {
        p.Press("Home");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);
    }
}
