using Garnwick.Publisher.Basics;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.Tests;

public sealed class BasicsTests : PublisherTest
{
    [Fact]
    public void AComponentSingletonIsTheOneOnStageUntilItGoes()
    {
        var placed = Spawn(new Probe());
        Assert.Same(placed, Probe.Instance);
        Assert.Null(Stage.FindByName("[Singleton]Probe"));

        placed.Object.Destroy();
        Frames();

        Assert.NotSame(placed, Probe.Instance);
        Assert.Equal("[Singleton]Probe", Probe.Instance.Object.Name);
    }

    [Fact]
    public void APlainSingletonNeedsAHiddenConstructor()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Open.Instance);

        Assert.Equal("Non-public ctor() not found! in " + typeof(Open).FullName, error.Message);
    }

    [Fact]
    public void TheBusWarnsOfRepeatsAndOfKeysBeyondItsRange()
    {
        using var log = new LogCapture();
        var bus = GameEventMgr.Instance;
        OnEvent heard = (_, _) => Trace.Add("heard");

        Assert.True(bus.Subscribe(TGlobalEvents.PAUSE_GAME, heard, LayerEnum.AUDIO_EVT));
        Assert.False(bus.Subscribe(TGlobalEvents.PAUSE_GAME, heard, LayerEnum.AUDIO_EVT));
        Assert.True(bus.Subscribe(maxEventCount, heard));
        Assert.False(bus.Subscribe(maxEventCount + 1, heard));
        Assert.False(bus.Send(maxEventCount + 1));
        bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT);
        bus.Send(maxEventCount);

        Saw("heard heard");
        Assert.Equal(
            ["Already Register Same Event:PAUSE_GAME", "键值超出TEventLayer的极限范围:65537", "键值超出TEventLayer的极限范围:65537"],
            log.Warnings);
    }

    private sealed class Probe : SingletonMono<Probe>;

    private sealed class Open : Singleton<Open>
    {
        public Open()
        {
        }
    }
}
