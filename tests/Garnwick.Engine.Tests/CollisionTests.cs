/*
 * Checks the collision world: solid bodies pushing one another apart, triggers reporting who
 * enters and leaves, and queries such as rays and overlaps. Solid and trigger tests change the
 * scene, run frames and then look at positions or at the words a Listener left in Trace. Queries
 * answer from the scene as it stands, and several tests ask them without running a frame. Two
 * tests draw from a fixed random seed and compare with a result worked out in the test itself,
 * including its order.
 */
using Garnwick.Engine.Collision;

namespace Garnwick.Engine.Tests;

public sealed class CollisionTests : EngineTest
{
    [Fact]
    public void The_lighter_body_gives_way_and_a_stacked_herd_spreads()
    {
        // Two circles of radius 0.5 half a unit apart must part by another 0.5. Nearly all of it
        // falls to the light one, which goes from 50.5 to 51.
        var (heavy, light) = (Mover(new(50, 0, 0), mass: 1000), Mover(new(50.5f, 0, 0), mass: 0.01f));
        // All eight start on one spot, where no direction leads from one to another, and must
        // still come apart. The check allows 0.05 less than the full distance of 1.
        var herd = Enumerable.Range(0, 8).Select(_ => Mover(Vector3.Zero)).ToList();
        Seconds(1);

        Assert.Equal(50, heavy.Position.X, 0.01);
        Assert.Equal(51, light.Position.X, 0.01);
        Assert.All(herd, a => Assert.All(herd.Where(b => b != a), b => Assert.True(Vector3.Distance(a.Position, b.Position) > 0.95f)));
    }

    [Fact]
    public void Triggers_push_nothing_and_a_query_without_them_passes_them_by()
    {
        Spawn(new CircleCollider { IsTrigger = true }, new(10, 0, 0));
        var beside = Mover(new(10.5f, 0, 0));
        var herd = Enumerable.Range(0, 6).Select(_ => Mover(new(-10, 0, 0))).ToList();
        // A trigger on a child must not stop the solid circle of its parent from pushing.
        foreach (var member in herd)
            member.Object.AddChild(new SceneObject()).Add(new CircleCollider { IsTrigger = true });
        Seconds(1);

        Assert.Equal(10.5f, beside.Position.X);
        // The mover's circle begins at x = 10, so at 9.7 only the trigger can be met, and the two
        // answers differ by the flag alone.
        Assert.True(Physics.CheckCircle(new(9.7f, 0, 0), 0.1f, LayerMask.All));
        Assert.False(Physics.CheckCircle(new(9.7f, 0, 0), 0.1f, LayerMask.All, includeTriggers: false));
        Assert.All(herd, a => Assert.All(herd.Where(b => b != a), b => Assert.True(Vector3.Distance(a.Position, b.Position) > 0.95f)));
    }

    [Fact]
    public void A_body_slides_along_a_turned_wall_and_is_not_pressed_through_it()
    {
        // Turned by 45 degrees, the wall runs along x + z = 0, and both bodies start on the side
        // where that sum is negative.
        Spawn(new BoxCollider { Size = new(100, 0.2f) }).Object.EulerAngles = new(0, 45, 0);
        var (walker, pusher) = (Mover(new(-1, 0, -1)), Mover(new(-2, 0, -2), mass: 1000));
        for (var i = 0; i < 120; i++)
        {
            // Each frame steps straight along z and lets the collision correct it. Against the
            // wall about half of the step is left as sliding, so 120 steps of 0.1 take the walker
            // well past z = 3. The pusher, a thousand times heavier, comes up behind and presses
            // on it.
            walker.Position += new Vector3(0, 0, 0.1f);
            pusher.Position += new Vector3(0, 0, 0.1f);
            Frames();
        }

        Assert.True(walker.Position.X + walker.Position.Z < 0);
        Assert.True(walker.Position.Z > 3);
    }

    [Fact]
    public void A_trigger_follows_teleports_and_layers_and_says_nothing_when_the_other_is_hidden()
    {
        var (friend, foe) = (Layer.Named("Friend"), Layer.Named("Foe"));
        // The long box is turned to lie along x = z, so (5, 0, 5) is inside it and (-5, 0, 5) is
        // not. The steps below build on one another, so their order matters.
        var sight = Spawn(new BoxCollider { Size = new(2, 20), IsTrigger = true, Senses = foe });
        sight.Object.Add(new Listener(Trace));
        sight.Object.EulerAngles = new(0, 45, 0);
        var other = Spawn(new CircleCollider { IsTrigger = true }, new(-5, 0, 5)).Object;
        other.Layer = foe;
        var carrier = Stage.Add(new SceneObject { LocalPosition = new(1000, 0, 0) });

        After(() => { }, "");
        After(() => other.Position = new(5, 0, 5), "enter");
        After(() => other.Layer = friend, "exit");
        After(() => other.Layer = foe, "enter");
        // Hiding reports no exit, but it does make the sight forget: showing the other again is a
        // new entry, even when both happen between two frames.
        After(() => other.SetActive(false), "");
        After(() => other.SetActive(true), "enter");
        After(() => { other.SetActive(false); other.SetActive(true); }, "enter");
        After(() => sight.Senses = friend, "exit");
        After(() => sight.Senses = foe, "enter");
        // 517 is 5 + 512, the distance at which the grid wraps, so a place in the same cells must
        // not pass for the place itself.
        After(() => other.Position = new(517, 0, 5), "exit");
        // The local position is kept: under a carrier at 1000 the other stands at 1517, still out
        // of sight. Moving only the carrier to -512 then brings it to 5.
        After(() => other.SetParent(carrier), "");
        After(() => carrier.Position = new(-512, 0, 0), "enter");

        void After(Action change, string expected)
        {
            change();
            Frames(2);
            Saw(expected);
        }
    }

    // A sight that stays put looks again only when something around it has changed, and walls of the layer it watches may be put up
    // after it has looked: the first of them must still be seen.
    [Fact]
    public void A_sight_at_rest_sees_the_first_wall_of_its_layer_put_up_beside_it()
    {
        var foe = Layer.Named("Foe");
        // This wall is within reach but not of the watched layer, so the sight has looked and
        // found nothing to report.
        Spawn(new BoxCollider(), new(3, 0, 0));
        var sight = Spawn(new CircleCollider { Radius = 4, IsTrigger = true, Senses = foe });
        sight.Object.Add(new Listener(Trace));
        Frames(3);
        Saw("");

        // The layer is set only after the wall has been placed, so the change of layer must wake
        // the sight as well.
        Spawn(new BoxCollider(), new(-3, 0, 0)).Object.Layer = foe;
        Frames(2);
        Saw("enter");
    }

    [Fact]
    public void Queries_see_a_wall_the_moment_it_is_placed()
    {
        // No frame is run in this test, so each answer must come from the colliders as they were
        // just placed.
        var far = Spawn(new CircleCollider { Radius = 1 }, new(0, 0, 9));
        var near = Spawn(new BoxCollider { Size = new(4, 2) }, new(0, 0, 5));
        Spawn(new CircleCollider { IsTrigger = true, IsDetectable = false }, new(0, 0, 2));

        // The box is 2 deep around z = 5 and so begins at 4. The undetectable trigger at 2 is
        // nearer but is passed by.
        Assert.Equal(4, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.All)!.Value.Distance, 1e-4);
        // A ray that starts inside a collider does not hit it, so the far circle is the first one
        // met.
        Assert.Same(far, Physics.Raycast(new(0, 0, 5), Vector3.UnitZ, 20, LayerMask.All)!.Value.Collider);
        Assert.Null(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 3.9f, LayerMask.All));
        // The hits come nearest first.
        Assert.Equal([near, far], Physics.CastBox(Vector3.Zero, Vector2.One, Vector3.UnitZ, 8, LayerMask.All));
        Assert.True(Physics.CheckCircle(new(2.4f, 0, 5), 0.5f, LayerMask.All));
        // The corner at (2, 6) is 0.4 away along both axes, which makes about 0.57 in a straight
        // line, more than the radius of 0.5. A check of bounds alone would say yes.
        Assert.False(Physics.CheckCircle(new(2.4f, 0, 6.4f), 0.5f, LayerMask.All));
    }

    [Fact]
    public void A_search_meets_each_collider_once_however_wide_it_is_and_wherever_the_grid_wraps()
    {
        // This box covers many cells and must still be listed once.
        var wide = Spawn(new BoxCollider { Size = new(30, 30) });
        var near = Spawn(new CircleCollider(), new(40, 0, 0));
        // Exactly 512 away from the one before, it shares that one's cells, and each search must
        // return only the circle that is really there.
        var wrapped = Spawn(new CircleCollider(), new(40 + 512, 0, 0));
        var far = Spawn(new CircleCollider(), new(0, 0, 700));

        Assert.Equal([wide], Physics.OverlapBox(Vector3.Zero, new(40, 40), Vector3.UnitZ, LayerMask.All));
        Assert.Equal([near], Physics.OverlapBox(new(40, 0, 0), new(3, 3), Vector3.UnitZ, LayerMask.All));
        Assert.Equal([wrapped], Physics.OverlapBox(new(552, 0, 0), new(3, 3), Vector3.UnitZ, LayerMask.All));
        // From z = 20 to the circle's edge at 699.5 is 679.5, so the ray goes further than one
        // full turn of the grid.
        Assert.Equal(679.5f, Physics.Raycast(new(0, 0, 20), Vector3.UnitZ, 1000, LayerMask.All)!.Value.Distance, 1e-3);
        Assert.Same(far, Physics.Raycast(new(0, 0, 20), Vector3.UnitZ, 1000, LayerMask.All)!.Value.Collider);
    }

    // A turned box, such as a unit's sight, finds each circle that it overlaps, of its layer only, once, and in the order in which
    // the cells of its bounds first hold them: the order in which those who come into sight are reported. Some circles span cells.
    [Fact]
    public void A_turned_box_finds_what_it_overlaps_in_the_order_of_the_cells()
    {
        // The expected order is worked out from cells of this size, so it holds only while the
        // collision grid uses the same.
        const float CellSize = 4;
        var (wanted, other) = (Layer.Named("Wanted"), Layer.Named("Other"));
        var random = new Random(11);
        var circles = Enumerable.Range(0, 400).Select(i =>
        {
            // Every seventh circle has a radius from 2 to 8 and spans several cells; the others
            // stay below 0.9.
            var radius = i % 7 == 0 ? 2 + (random.NextSingle() * 6) : 0.3f + (random.NextSingle() * 0.6f);
            var at = new Vector3(random.NextSingle() * 60, 0, random.NextSingle() * 60);
            var circle = Spawn(new CircleCollider { Radius = radius, IsTrigger = true }, at);
            circle.Object.Layer = i % 3 == 0 ? other : wanted;
            return circle;
        }).ToList();
        Frames();

        for (var query = 0; query < 40; query++)
        {
            var centre = new Vector2(10 + (random.NextSingle() * 40), 10 + (random.NextSingle() * 40));
            var size = new Vector2(9, 17) * (0.5f + random.NextSingle());
            var forward = Vector2.Normalize(new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var right = new Vector2(forward.Y, -forward.X);
            // Half the size of the upright bounds around the turned box. For a box of 9 by 17 at
            // 45 degrees it is 0.707 * (4.5 + 8.5), about 9.2 both ways.
            var reach = (Vector2.Abs(right) * size.X / 2) + (Vector2.Abs(forward) * size.Y / 2);
            var first = Floor(centre - reach);
            var expected = circles
                .Select((circle, order) => (circle, order, at: circle.Object.Position.OnGround()))
                .Where(each => each.circle.Object.Layer == wanted && Touches(each.at, each.circle.Radius))
                .OrderBy(each => Math.Max(first.Y, Floor(each.at - new Vector2(each.circle.Radius)).Y))
                .ThenBy(each => Math.Max(first.X, Floor(each.at - new Vector2(each.circle.Radius)).X))
                .ThenBy(each => each.order)
                .Select(each => (Collider)each.circle);

            Assert.Equal(expected, Physics.OverlapBox(centre.ToWorld(), size, forward.ToWorld(), wanted));

            bool Touches(Vector2 point, float radius)
            {
                // The point is put into the box's own axes, where the nearest point of the box is
                // a plain clamp. With a half width of 4.5, a point 6 to the side is 1.5 away.
                var local = new Vector2(Vector2.Dot(point - centre, right), Vector2.Dot(point - centre, forward));
                var nearest = Vector2.Clamp(local, -size / 2, size / 2);
                return Vector2.Distance(local, nearest) <= radius;
            }
        }

        // Bounds can reach below zero, where a bare cast would round the wrong way: -1 belongs to
        // cell -1, not 0.
        static (int X, int Y) Floor(Vector2 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));
    }

    // Those who stay in a cell keep the order in which they came, however many leave, stop, come back, shuffle about or turn
    // from body to trigger and back in it meanwhile, on whichever layer; whoever comes or starts again is last.
    [Fact]
    public void A_cell_keeps_the_order_of_coming_while_a_crowd_comes_and_goes()
    {
        var random = new Random(5);
        Layer[] layers = [Layer.Named("Near"), Layer.Named("Far")];
        // Places run from 0.5 to 3.5, so with a radius of 0.1 each member stays wholly within the
        // one cell from 0 to 4.
        Vector3 Inside() => new(0.5f + (random.NextSingle() * 3), 0, 0.5f + (random.NextSingle() * 3));
        var crowd = Enumerable.Range(0, 60).Select(i =>
        {
            var member = Spawn(new Body { IsKinematic = true }, Inside()).Object;
            member.Layer = layers[i % 3 % 2];
            return member.Add(new CircleCollider { Radius = 0.1f, IsTrigger = i % 2 == 0 });
        }).ToList();
        // This list is the model: leaving removes a member, coming back adds it at the end, and
        // anything else leaves its place alone.
        var expected = crowd.ToList();
        for (var round = 0; round < 40; round++)
        {
            foreach (var member in crowd)
            {
                var (isIn, draw) = (expected.Contains(member), random.Next(10));
                // In every third round about six in ten leave, otherwise two in ten, so the cell
                // is at times nearly emptied. Even draws move the member away and odd ones switch
                // it off.
                if (isIn && draw < (round % 3 == 0 ? 6 : 2))
                {
                    expected.Remove(member);
                    if (draw % 2 == 0)
                        member.Object.Position = new(30 + random.Next(30), 0, 30);
                    else
                        member.Object.SetActive(false);
                }
                else if (!isIn && draw < 3)
                {
                    expected.Add(member);
                    // A member may be away because it was moved or because it was switched off;
                    // these two lines bring back either kind.
                    member.Object.SetActive(true);
                    member.Object.Position = Inside();
                }
                else if (isIn && draw == 9)
                {
                    member.Object.Position = Inside();
                }
                else if (isIn && draw == 8)
                {
                    member.IsTrigger = !member.IsTrigger;
                }
            }

            // The box covers 0.1 to 3.9 and so touches every member inside without leaving the
            // cell.
            Assert.Equal(expected, Physics.OverlapBox(new(2, 0, 2), new(3.8f, 3.8f), Vector3.UnitZ, LayerMask.All));
        }
    }

    [Fact]
    public void A_collider_that_changes_is_seen_as_it_is_now()
    {
        // A small move keeps the circle in the cells it was placed in.
        var ball = Spawn(new CircleCollider(), new(1, 0, 1));
        Frames();
        ball.Object.Position = new(2.5f, 0, 1);
        Assert.False(Physics.CheckCircle(new(1, 0, 1), 0.2f, LayerMask.All));
        Assert.True(Physics.CheckCircle(new(2.5f, 0, 1), 0.2f, LayerMask.All));

        // A trigger on a body that turns solid is pushed from then on.
        Spawn(new BoxCollider { Size = new(4, 4) }, new(20, 0, 0));
        var ghost = Spawn(new Body(), new(21.5f, 0, 0));
        var volume = ghost.Object.Add(new CircleCollider { IsTrigger = true });
        Frames(3);
        Assert.Equal(21.5f, ghost.Position.X, 1e-4);
        volume.IsTrigger = false;
        Frames(3);
        Assert.Equal(22.5f, ghost.Position.X, 1e-3);

        // Once switched off, it is no longer pushed, even where it last stood.
        ghost.Object.SetActive(false);
        // Placed 0.2 from the hidden ghost, this body would push it if it still took part.
        Mover(new(22.5f, 0, 0.2f));
        Frames(3);
        Assert.True(Vector3.Distance(new(22.5f, 0, 0), ghost.Position) < 1e-3f);

        // A listener switched off forgets what it touched, and tells of it again once back.
        var sight = Spawn(new CircleCollider { Radius = 2, IsTrigger = true }, new(40, 0, 0));
        sight.Object.Add(new Listener(Trace));
        var other = Spawn(new CircleCollider { IsTrigger = true }, new(41, 0, 0));
        Frames(2);
        Saw("enter");
        sight.Object.SetActive(false);
        Frames(2);
        sight.Object.SetActive(true);
        Frames(2);
        // Only an entry: the time spent switched off is not reported as an exit.
        Saw("enter");
        other.Object.Position = new(60, 0, 0);
        Frames(2);
        Saw("exit");
    }

    [Fact]
    public void A_crowd_leaves_one_by_one_and_whoever_takes_a_stopped_ones_place_is_met_anew()
    {
        var (crowd, other) = (Layer.Named("Crowd"), Layer.Named("Other"));
        var sight = Spawn(new CircleCollider { Radius = 3, IsTrigger = true, Senses = crowd }, new(1, 0, 1));
        sight.Object.Add(new Listener(Trace));
        // It stands within the sight throughout but on another layer, so it must not add to the
        // counts.
        var bystander = Spawn(new CircleCollider { IsTrigger = true }, new(2, 0, 2)).Object;
        bystander.Layer = other;
        var members = Enumerable.Range(0, 140)
            .Select(i => Spawn(new CircleCollider { IsTrigger = true }, new(1 + (i % 5 * 0.2f), 0, 1 + (i / 50 * 0.2f))))
            .ToList();
        members.ForEach(member => member.Object.Layer = crowd);
        Frames(2);
        Assert.Equal(140, Trace.Count(seen => seen == "enter"));
        Trace.Clear();

        // The few that stay are still known once the rest have gone, and the cells they share with nobody else of theirs still
        // find them.
        members.Skip(2).ToList().ForEach(member => member.Object.Position = new(30, 0, 30));
        Frames(2);
        Assert.Equal(138, Trace.Count(seen => seen == "exit"));
        Trace.Clear();
        Frames(2);
        Saw("");

        // A collider started in the place that a stopped one held is new to the sight, and the stopped one leaves unannounced.
        members[0].Object.SetActive(false);
        var newcomer = Spawn(new CircleCollider { IsTrigger = true }, new(0.5f, 0, 0.5f)).Object;
        newcomer.Layer = crowd;
        Frames(2);
        Saw("enter");
        newcomer.Position = new(30, 0, 30);
        members[1].Object.Position = new(30, 0, 30);
        Frames(2);
        // The two exits are those of the newcomer and of member 1; member 0 was switched off and
        // stays silent.
        Saw("exit exit");
    }

    /// <summary>
    /// A solid body of radius 0.5, so two of them rest with their centres 1 apart, which is the
    /// distance the tests count on.
    /// </summary>
    private static Body Mover(Vector3 position, float mass = 1)
    {
        var body = Spawn(new Body { Mass = mass }, position);
        body.Object.Add(new CircleCollider { Radius = 0.5f });
        return body;
    }

    /// <summary>
    /// Notes only what happened and not to whom, so tests with several colliders tell them apart by
    /// counts and by what they moved.
    /// </summary>
    private sealed class Listener(List<string> trace) : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => trace.Add("enter");

        public void OnTriggerExit(Collider other) => trace.Add("exit");
    }
}
