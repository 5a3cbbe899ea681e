using Garnwick.Client.Foundation;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Maps;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Harness.Journeys.Fights;

namespace Garnwick.Harness.Scenarios;

/// <summary>The biggest herd there can be follows its druid, facing its way, through trees and round corners.</summary>
public sealed class HerdScenario : Scenario
{
    // An idle animal farther than this from its druid walks back to it.
    private const float StrayDistance = 8;

    public override void Play(Player p)
    {
        p.Step("twenty animals and five heroes come along");
        p.StartIn(Travel.Field, save => save.Give(10008, 15).Give(50001, 6).Give(50008, 5).Give(50003, 5).Give(50014, 4)
            .Hero(51005).Hero(51009).Hero(51011).Hero(51025).Hero(51028));
        p.WaitUntil(() => Herd.Count == 25);
        p.Wait(1);

        Lead(p, "straight up the screen", Vector2.UnitY, 4);
        Lead(p, "across the meadow", Vector2.UnitX, 3);
        Lead(p, "back through the herd", Vector2.Normalize(new(-1, -0.3f)), 4);

        p.Step("strays walk back, and the herd stands still around its druid");
        p.Wait(5);

        // The way back is straight, so a stray with a tree or a rock in its way waits there until the druid moves on.
        p.WaitUntil(() => Herd.TrueForAll(animal => animal.Position.IsWithin(StrayDistance, Druid.Position) || IsWalledOff(animal)),
            within: 12);
        p.Wait(2);
        var places = Herd.ConvertAll(animal => animal.Position);
        p.Wait(0.5f);
        var fidgets = Herd.Where((animal, i) => !animal.Position.IsWithin(0.05f, places[i])).Count();
        p.ExpectEqual(0, fidgets);
        p.Expect(DeepestOverlap() < 0.5f);

        p.Step("a herd left far behind catches up");
        p.Teleport(MapManager.Instance.Map!.FindSite(SiteKind.Event, "7")!.Position + new Vector3(7, 0, 3));
        p.WaitUntil(() => Herd.TrueForAll(animal => animal.Position.IsWithin(8, Druid.Position)));

        p.Step("sand is quick");
        var until = Time.Now + 0.5f;
        p.Steer(() => Vector2.UnitY, () => Time.Now > until);
        p.ExpectEqual(GroundType.Sand, MapManager.Instance.GetGroundTypeFromPosition(Druid.Position));
        p.ExpectEqual(5 * 1.15f, Druid.GetMoveSpeed());
    }

    private static void Lead(Player p, string way, Vector2 stick, float seconds)
    {
        p.Step(way);
        var until = Time.Now + seconds;
        var (frames, inWall, walking, facing) = (0, 0, 0, 0);
        p.Steer(() => stick, () =>
        {
            inWall += Herd.Count(animal => Physics.CheckCircle(animal.Position, 0.05f, MapLayers.Obstacles));
            if (Time.Now > until - (seconds / 2))
                CountFacing();
            return ++frames > 1 && Time.Now > until;
        });
        p.ExpectEqual(0, inWall);
        // Followers step straight for their places and only the bodies' own push parts them, so on the move the closest pair
        // of a crowd may pass through each other; once the herd stands they are apart again (checked after the walk).
        p.Expect(facing >= walking * 0.8f, $"a herd that faces its way, not {facing} of {walking} times");

        // Once under way, those on the move face the way they mostly go: mirrored to the right, and their backs up the screen.
        void CountFacing()
        {
            var moving = Herd.FindAll(animal => animal.State == UnitBaseView.UnitState.Move);
            walking += moving.Count;
            facing += moving.Count(animal => MathF.Abs(stick.X) > MathF.Abs(stick.Y)
                ? animal.Pivot.LocalScale.X == -MathF.Sign(stick.X)
                : animal.IsFront == stick.Y < 0);
        }
    }

    private static bool IsWalledOff(AnimalView animal)
    {
        var ahead = animal.Position + (Vector3.Normalize(Druid.Position - animal.Position) * animal.Radius);
        return Physics.CheckCircle(ahead, animal.Radius, MapLayers.Obstacles);
    }

    /// <summary>As a share of the distance at which two bodies touch.</summary>
    private static float DeepestOverlap()
    {
        var herd = Herd;
        return herd.SelectMany((a, i) => herd.Skip(i + 1).Select(b => Overlap(a, b))).Max();

        static float Overlap(AnimalView a, AnimalView b) => 1 - (Vector3.Distance(a.Position, b.Position) / (a.Radius + b.Radius));
    }
}
