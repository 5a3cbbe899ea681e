using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Tests.Foundation;

public sealed class EventBusTests : EngineTest
{
    private readonly EventManager bus = Spawn(new EventManager());

    [Fact]
    public void EventsArriveAfterDrawingInCallOrderToWhoeverListensThen()
    {
        bus.Event(eEvent.UI_WELL, "dropped");
        bus.AddEvent(eEvent.UI_WELL, Note);
        bus.RemoveEvent(eEvent.UI_WELL, Note);
        bus.Event(eEvent.UI_WELL, "first");
        bus.Event(eEvent.UI_WELL, "second");
        bus.AddEvent(eEvent.UI_WELL, Note);
        var camera = Spawn(new Camera());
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
        owner.OnCall();
        Frames();
        Saw("");
    }

    private void Note(object?[] args) => Trace.Add($"{args[0]}");
}
