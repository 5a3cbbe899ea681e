/*
 * Pins down when component callbacks run, and how scene objects keep their place and order in the
 * tree. Most life-cycle tests hang a Probe on an object; it writes each callback into the Trace
 * list of the base class, and Saw compares the list and empties it, so each check covers only what
 * happened since the last. Frames are stepped by hand, which makes the order exact. The tests of
 * transforms and children mostly read positions and sibling order directly, often without a stage.
 */
namespace Garnwick.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_tree_wakes_whole_and_a_frame_runs_in_order()
    {
        var root = new SceneObject("root");
        var a = root.Add(new Probe("a", Trace));
        root.AddChild("child").Add(new Probe("b", Trace));
        // Building a tree off the stage runs no callbacks; they wait for Stage.Add.
        Saw("");

        Stage.Add(root);
        // Both components are created before either is enabled, so OnEnable can rely on the whole
        // tree having been created.
        Saw("a.create b.create a.enable b.enable");

        a.StartRoutine(Steps());
        Frames();
        // A routine waiting for a frame resumes between update and late update, and one waiting
        // for the end of the frame resumes after late update.
        Saw("a.start b.start a.fixed b.fixed a.update b.update routine a.late b.late end");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            Trace.Add("routine");
            yield return Wait.EndOfFrame;
            Trace.Add("end");
        }
    }

    [Fact]
    public void A_pooled_object_starts_on_its_first_active_frame_and_updates_once_however_often_it_is_toggled()
    {
        var probe = Spawn(new Probe("p", Trace));
        probe.Object.SetActive(false);
        Frames();
        // The object was switched off before its first frame, so OnStart is still owed and comes
        // only after it is switched on again.
        Saw("p.create p.enable p.disable");

        probe.Object.SetActive(true);
        Frames();
        probe.Enabled = false;
        probe.Enabled = true;
        Frames();
        // Switching off and on between frames repeats disable and enable, but neither starts the
        // probe twice nor lists it twice for updates.
        Saw("p.enable p.start p.fixed p.update p.late p.disable p.enable p.fixed p.update p.late");
    }

    [Fact]
    public void A_destroyed_object_lasts_its_frame_and_is_gone_before_the_frame_ends()
    {
        var victim = Spawn(new Probe("v", Trace));
        var child = victim.Object.AddChild("child");
        Frames();
        Trace.Clear();

        // The routine runs on another object, so it outlives the victim and can still look at it
        // at the end of the frame.
        Spawn(new Idle()).StartRoutine(Watch());
        Frames();
        // Destroy only marks the object: it counts as alive and still gets its late update.
        // Disable and destroy follow before routines waiting for the end of the frame resume.
        Saw("v.fixed v.update alive=True v.late v.disable v.destroy alive=False");
        Assert.True(child.IsDestroyed);
        Assert.Null(Stage.Find<Probe>(includeInactive: true));

        IEnumerator<Wait> Watch()
        {
            yield return Wait.Frame;
            victim.Object.Destroy();
            Trace.Add($"alive={victim.IsAlive()}");
            yield return Wait.EndOfFrame;
            Trace.Add($"alive={victim.IsAlive()}");
        }
    }

    [Fact]
    public void A_child_that_a_destroy_callback_moves_away_lives_on()
    {
        var doomed = Spawn(new Rescuer(Stage.Add(new SceneObject("pool"))));
        doomed.Object.AddChild("effect").Add(new Probe("e", Trace));
        Frames();
        Trace.Clear();

        // DestroyNow calls OnDestroy at once, and there the Rescuer moves the child to the pool.
        doomed.Object.DestroyNow();
        Frames();
        // The child was disabled along with its parent and is enabled again under the pool. It is
        // neither destroyed nor started a second time.
        Saw("e.disable e.enable e.fixed e.update e.late");
    }

    [Fact]
    public void The_old_scene_dies_before_the_new_one_is_made_and_persistent_objects_stay()
    {
        Scenes.Register("one", scene => scene.AddChild("a").Add(new Probe("a", Trace)));
        Scenes.Register("two", scene => scene.AddChild("b").Add(new Probe("b", Trace)));
        var keeper = Stage.AddComponent(new Idle(), persistent: true);
        Scenes.Load("one");
        Frames();
        Trace.Clear();

        // With time stopped the scene still changes and updates still run, but there is no fixed
        // update, so b.fixed is missing from the trace below.
        Time.Scale = 0;
        Scenes.Load("two");
        Frames();

        Saw("a.disable a.destroy b.create b.enable b.start b.update b.late");
        Assert.True(keeper.IsAlive());
        // An unknown name fails at the call itself, not in a later frame.
        Assert.Throws<ArgumentException>(() => Scenes.Load("nowhere"));
    }

    [Fact]
    public void A_scene_with_a_component_of_its_own_wakes_whole_and_stands_on_the_stage_once()
    {
        Scenes.Register("one", scene =>
        {
            scene.Add(new Probe("a", Trace));
            scene.AddChild("b").Add(new Probe("b", Trace));
        });
        Scenes.Load("one");
        Frames();

        // The scene's own component wakes after those of its children, unlike in a tree added to
        // the stage, but both are still created before either is enabled.
        Assert.Equal(["b.create", "a.create", "b.enable", "a.enable"], Trace.Take(4));
        Assert.Equal(2, Stage.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        Stage.Add(new SceneObject("outer")).AddChild("inner").Add(new Thrower());
        Spawn(new Probe("p", Trace));
        Frames();

        Assert.Contains("p.update", Trace);
        // Exactly one error for the one frame, naming the object by its path from the root. It has
        // to be cleared, or Dispose fails the test.
        Assert.Contains("outer/inner", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Transforms_are_left_handed_and_survive_reparenting()
    {
        var parent = new SceneObject { LocalPosition = new(10, 0, 0), LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = parent.AddChild(new SceneObject { LocalPosition = new(0, 0, 1) });
        // The child's (0, 0, 1) is doubled by the scale, turned from +z to +x by the yaw of 90,
        // and moved by 10, which gives x = 12. A right-handed turn would give 8.
        Assert.Equal(0, Vector3.Distance(new(12, 0, 0), child.Position), 1e-4);

        child.SetParent(null, keepWorldPose: true);
        Assert.Equal(0, Vector3.Distance(new(12, 0, 0), child.Position), 1e-4);
        // With no parent left, the inherited scale has to move into the child's own for the world
        // pose to stay.
        Assert.Equal(new Vector3(2), child.LocalScale);
        Assert.Equal(0, Vector3.Distance(new(50, 45, 10), Rotations.Euler(50, 45, 10).ToEuler()), 1e-3);
    }

    // A branch where nothing hears moves as they are made, such as a hidden one, finds out only when it is read, so each case
    // moves things between reads.
    [Theory]
    [InlineData("read hidden")]
    [InlineData("show")]
    [InlineData("show the side, keep the part hidden")]
    [InlineData("take the tip out")]
    [InlineData("build dormant")]
    public void A_hidden_branch_stands_where_its_ancestors_have_moved(string step)
    {
        var unit = new SceneObject("unit");
        // Starts hidden, so nothing below it hears the unit move until a step shows it.
        var side = unit.AddChild(new SceneObject("side") { LocalPosition = new(0, 1, 0), IsActiveSelf = false });
        var part = side.AddChild(new SceneObject("part") { LocalPosition = new(0, 0, 1) });
        var tip = part.AddChild(new SceneObject("tip") { LocalPosition = new(1, 0, 0) });
        if (step == "build dormant")
        {
            unit.LocalPosition = new(5, 0, 0);
            // The offsets simply add up: 5 + 1 in x, 1 from the side and 1 from the part. Reading
            // here, before the tree is on the stage, leaves a place that the move to 7 must make
            // stale.
            Assert.Equal(new Vector3(6, 1, 1), tip.Position);
            Stage.Add(unit);
            side.SetActive(true);
            unit.LocalPosition = new(7, 0, 0);
            Assert.Equal(new Vector3(8, 1, 1), tip.Position);
            return;
        }

        Stage.Add(unit);
        Assert.Equal(new Vector3(1, 1, 1), tip.Position);
        for (var x = 1; x <= 3; x++)
        {
            unit.LocalPosition = new(x, 0, 0);
            if (x == 2)
                side.LocalPosition = new(0, 2, 0);
            // The unit gives x, the tip adds 1, and the side's height goes from 1 to 2 in the
            // second round; after the third the tip stands at (4, 2, 1).
            var expected = new Vector3(x + 1, x >= 2 ? 2 : 1, 1);
            switch (step)
            {
                case "read hidden":
                    Assert.Equal(expected, tip.Position);
                    break;
                case "show":
                    // Shown only in the second round, so the branch is read after a move made
                    // while hidden, on being shown, and after a move made while shown and then
                    // hidden again.
                    side.SetActive(x % 2 == 0);
                    Assert.Equal(expected, tip.Position);
                    break;
                case "show the side, keep the part hidden":
                    part.SetActive(false);
                    side.SetActive(true);
                    // The part is read before the tip, so bringing the parent up to date must not
                    // make the tip believe that nothing has changed.
                    Assert.Equal(expected - new Vector3(1, 0, 0), part.Position);
                    Assert.Equal(expected, tip.Position);
                    break;
                case "take the tip out":
                    Assert.Equal(expected - new Vector3(1, 0, 0), part.Position);
                    // Leaving the hidden branch must fix the tip's world place from ancestors that
                    // have moved since they were last read.
                    tip.SetParent(unit, keepWorldPose: true);
                    Assert.Equal(expected, tip.Position);
                    tip.SetParent(part);
                    // Restores the first offset, so the next round starts from the same tree.
                    tip.LocalPosition = new(1, 0, 0);
                    break;
            }
        }

        Assert.Equal(new Vector3(4, 2, 1), tip.Position);
    }

    [Fact]
    public void Children_and_components_keep_their_order_through_moves_and_a_kept_view_sees_later_changes()
    {
        var parent = new SceneObject("parent");
        // Both views are taken while the parent is empty and must show everything added or removed
        // later.
        var (children, components) = (parent.Children, parent.Components);
        Assert.Empty(children);
        var kids = Enumerable.Range(0, 6).Select(i => parent.AddChild($"c{i}")).ToList();
        kids[4].SiblingIndex = 1;
        kids[0].MoveToLastSibling();
        kids[2].SetParent(null);
        // From c0 to c5: c4 goes to index 1, c0 goes last, and c2 leaves, which closes the gap.
        Assert.Equal("c4 c1 c3 c5 c0", string.Join(' ', children.Select(child => child.Name)));
        Assert.Equal((4, kids[3]), (kids[5].SiblingIndex + 1, children[2]));
        Assert.Same(kids[3], parent.Find("c3"));
        Assert.Throws<ArgumentOutOfRangeException>(() => children[5]);

        var probes = Enumerable.Range(0, 3).Select(i => parent.Add(new Probe($"p{i}", Trace))).ToList();
        Stage.Add(parent);
        ((IDestroyable)probes[1]).DestroyNow();
        Assert.Equal([probes[0], probes[2]], components);

        // As with a list, a change during an enumeration is a fault and not a skipped or doubled item.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in children)
                child.SetParent(null);
        });
    }

    // Names of the parent's children to move, in turn; "x" is the child of another parent, and "gone" one that has left.
    [Theory]
    [InlineData("d b")]
    [InlineData("a b c d e")]
    [InlineData("e d c b a")]
    [InlineData("b d b x a")]
    [InlineData("gone c")]
    [InlineData("")]
    public void Moving_children_last_together_ends_as_moving_each_in_turn(string moves)
    {
        // Moving one at a time serves as the reference, so the batch move is checked against it
        // and not against orders written by hand.
        Assert.Equal(Arrange(moves, (_, inOrder) => inOrder.ForEach(child => child.MoveToLastSibling())),
            Arrange(moves, (parent, inOrder) => parent.MoveToLastSiblings(inOrder)));

        // Builds a new pair of parents for each run and returns the order under both, since moving
        // "x" must not disturb the other one. For "b d b x a" the result is "c e d b a / y x": the
        // last mention of b decides its place, and x goes last under its own parent.
        static string Arrange(string moves, Action<SceneObject, List<SceneObject>> move)
        {
            var (parent, other) = (new SceneObject("parent"), new SceneObject("other"));
            var kids = "gone a b c d e".Split(' ').ToDictionary(name => name, parent.AddChild);
            kids["x"] = other.AddChild("x");
            other.AddChild("y");
            // It was added first and then removed, so the parent holds a to e and this child has
            // no parent when it is moved.
            kids["gone"].SetParent(null);
            move(parent, [.. moves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => kids[name])]);
            return $"{string.Join(' ', parent.Children.Select(child => child.Name))} / {string.Join(' ', other.Children.Select(child => child.Name))}";
        }
    }

    /// <summary>
    /// Needs at least one child when it is destroyed; only the first is moved to the pool.
    /// </summary>
    private sealed class Rescuer(SceneObject pool) : Component
    {
        protected override void OnDestroy() => Object.Children[0].SetParent(pool);
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    /// <summary>
    /// Writes to the list it is given, so several probes sharing one list show their order relative
    /// to each other.
    /// </summary>
    private sealed class Probe(string name, List<string> trace) : Component
    {
        protected override void OnCreate() => trace.Add($"{name}.create");

        protected override void OnEnable() => trace.Add($"{name}.enable");

        protected override void OnStart() => trace.Add($"{name}.start");

        protected override void OnFixedUpdate() => trace.Add($"{name}.fixed");

        protected override void OnUpdate() => trace.Add($"{name}.update");

        protected override void OnLateUpdate() => trace.Add($"{name}.late");

        protected override void OnDisable() => trace.Add($"{name}.disable");

        protected override void OnDestroy() => trace.Add($"{name}.destroy");
    }
}

/// <summary>
/// Has no behaviour of its own: it hosts routines and stands in the stage as something to keep
/// alive, without adding to a trace.
/// </summary>
internal sealed class Idle : Component;
