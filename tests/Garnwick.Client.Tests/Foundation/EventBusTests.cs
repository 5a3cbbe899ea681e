/*
 * Checks the event bus: when raised events are delivered, to whom, and what happens when listeners
 * change, fail or go away. Event queues a delivery that a later step of the frame carries out,
 * whereas EventImmediatelyCall delivers on the spot, so most tests raise, run a frame and then
 * compare Trace. Note is the common listener and records the first argument it receives. The
 * manager belongs to a scene and is reached through Instance, which the tests on scene change and
 * on a second manager cover.
 */
using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Tests.Foundation;

public sealed class EventBusTests : EngineTest
{
    private readonly EventManager bus = Spawn(new EventManager());

    [Fact]
    public void EventsArriveAfterDrawingInCallOrderToWhoeverListensThen()
    {
        // Nobody has yet listened to this id, so the event is not queued, even though Note is
        // listening by the time of delivery.
        bus.Event(eEvent.UI_WELL, "dropped");
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.RemoveEvent(eEvent.UI_WELL, Note);
        // No listener is left at this point either, but the id has had one, so the event is queued
        // and reaches Note, added two lines further down.
        bus.Event(eEvent.UI_WELL, "first");
        bus.Event(eEvent.UI_WELL, "second");
        bus.AddEvent(eEvent.UI_WELL, Note);
        var camera = Spawn(new Camera());
        // The sorting group stands in front of the camera just to leave a mark when it is drawn,
        // which must come before both deliveries of the same tick.
        camera.Object.AddChild(new SceneObject { LocalPosition = Vector3.UnitZ }).Add<SortingGroup>().Drawing += () => Trace.Add("drawn");

        GameLoop.Tick(new DrawList());

        Saw("drawn first second");
    }

    [Fact]
    public void APendingEventGoesWithItsScene()
    {
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.Event(eEvent.UI_WELL, "lost");
        Scenes.Register("Next", _ => { });

        Scenes.Load("Next");
        Frames(2);

        Saw("");
        // The manager went with the old scene, and the next one makes none.
        Assert.Null(EventManager.Instance);
    }

    [Fact]
    public void AListenerGoesWithItsOwner()
    {
        var owner = Spawn(new EventCallHelper(eEvent.UI_WELL));
        EventManager.Listen(owner, eEvent.UI_WELL, Note);
        owner.OnCall();
        Frames();
        Saw("True");

        owner.Object.Destroy();
        // The destroyed helper can still raise its event; it is the listener tied to it that is
        // gone.
        owner.OnCall();
        Frames();
        Saw("");
    }

    [Fact]
    public void EachAddIsOneCallAndEachRemoveTakesOneBackEvenBeforeAPendingDelivery()
    {
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.AddEvent(eEvent.UI_WELL, Late);
        bus.Event(eEvent.UI_WELL, "twice");
        // Taken off after the event was raised but before it is delivered, so Late is not called.
        bus.RemoveEvent(eEvent.UI_WELL, Late);
        Frames();
        Saw("twice twice");

        bus.RemoveEvent(eEvent.UI_WELL, Note);
        // Removing a listener that is no longer there, or one from an id without listeners, does
        // nothing and does not throw.
        bus.RemoveEvent(eEvent.UI_WELL, Late);
        bus.RemoveEvent(eEvent.UI_MOUNT, Note);
        bus.Event(eEvent.UI_WELL, "once");
        Frames();
        Saw("once");

        void Late(object?[] args) => Trace.Add("late");
    }

    [Fact]
    public void ADeliveryCallsTheListAsItStoodWhenItBeganAndTwoNamesOfOneIdShareIt()
    {
        // Added during a delivery: not called by it. Removed during it but later in the list: still called by it.
        bus.AddEvent(eEvent.DIAMOND_ORE_INTERACTION_ICON, Changes);
        bus.AddEvent(eEvent.DIAMOND_ORE_INTERACTION_ICON, Later);
        // Listeners were added under one name and the event is raised under the other; both names
        // have the same value, so they share one list.
        bus.Event(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, "first");
        Frames();
        Saw("changes later");

        bus.EventImmediatelyCall(eEvent.DIAMOND_ORE_INTERACTION_ICON, "second");
        Saw("second");

        void Changes(object?[] args)
        {
            Trace.Add("changes");
            bus.RemoveEvent(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, Later);
            bus.AddEvent(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, Note);
            bus.RemoveEvent(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, Changes);
        }

        void Later(object?[] args) => Trace.Add("later");
    }

    [Fact]
    public void AFailingListenerEndsOnlyItsOwnDelivery()
    {
        var fails = true;
        // Throws on the first event alone. The flag is cleared before the throw so that the second
        // event gets through to Note.
        bus.AddEvent(eEvent.UI_WELL, _ => { if (fails) { fails = false; throw new InvalidOperationException(); } });
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.Event(eEvent.UI_WELL, "lost");
        bus.Event(eEvent.UI_WELL, "kept");
        Frames();

        Saw("kept");
        Assert.Single(Errors);
        Errors.Clear();
        fails = true;
        // An immediate call passes the exception on to its caller instead of logging it, and the
        // listeners after the failing one are skipped.
        Assert.Throws<InvalidOperationException>(() => bus.EventImmediatelyCall(eEvent.UI_WELL, "raised"));
        Saw("");
    }

    [Fact]
    public void TheManagerMadeLastIsTheOneAndOutlivesAnEarlierOne()
    {
        var later = Spawn(new EventManager());
        // When the earlier manager goes it must not clear Instance, which the later one has taken
        // over.
        bus.Object.Destroy();
        Frames();

        Assert.Same(later, EventManager.Instance);
    }

    [Fact]
    public void AListenerShowsAndHidesItsObjectsByTheFirstArgumentOnly()
    {
        var (shown, gone) = (Stage.Add(new SceneObject("Shown")), Stage.Add(new SceneObject("Gone")));
        gone.Destroy();
        // A null entry and a destroyed object are in the list to show that neither stops the
        // listener from handling the rest.
        var listener = Spawn(new EventListener(eEvent.UI_MANAGEMENT_RAID, shown, null, gone));
        Frames();

        // The rows build on one another: an event with no argument, or whose first is not a bool,
        // leaves the object as the row before it did. So "true" as text keeps it hidden, and 1
        // keeps it shown.
        foreach (var (args, expected) in new (object?[] Args, bool Shown)[]
        {
            ([false, eEvent.UI_MANAGEMENT_RAID], false), ([], false), (["true"], false), ([true], true), ([1, false], true),
        })
        {
            bus.Event(eEvent.UI_MANAGEMENT_RAID, args);
            Frames();
            Assert.Equal(expected, shown.IsActiveSelf);
        }

        listener.Enabled = false;
        bus.Event(eEvent.UI_MANAGEMENT_RAID, false);
        Frames();
        // A disabled listener does not act on the false, so the object stays as the last row left
        // it.
        Assert.True(shown.IsActiveSelf);
    }

    private void Note(object?[] args) => Trace.Add($"{args[0]}");
}
