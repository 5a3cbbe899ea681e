/*
 * Pins the rules of the two singleton bases and of the event bus that the publisher code builds
 * on. A SingletonMono is looked for on the stage and made only when absent, while a plain
 * Singleton is constructed through a non-public constructor. The bus turns a layer and a key into
 * one number and keeps a listener list under it, so the tests probe the limits between layers and
 * what Send returns.
 */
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
        // A made singleton carries this name, so its absence shows that reading Instance did not
        // create a second object.
        Assert.Null(Stage.FindByName("[Singleton]Probe"));

        placed.Object.Destroy();
        Frames();

        // With the placed object gone, this read of Instance makes a new one.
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
        // The largest key, 65536, is still accepted; the first one refused is 65537, for Subscribe
        // and Send alike.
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

    [Fact]
    public void AFoundComponentIsTakenAsItIsAndAMadeOneIsPreparedOnce()
    {
        var placed = Spawn(new Counted());
        Assert.Same(placed, Counted.Instance);
        // An object placed by hand is not initialized or made persistent by the lookup. Only one
        // that Instance makes itself gets both.
        Assert.Equal((0, false), (placed.Inits, placed.Object.IsPersistent));

        placed.Object.Destroy();
        Frames();
        var made = Counted.Instance;

        // Reads Instance a second time, so that the count of 1 below also rules out repeated
        // initialization.
        Assert.Same(made, Counted.Instance);
        Assert.Equal((1, true), (made.Inits, made.Object.IsPersistent));
    }

    [Fact]
    public void ListenersHearTheLayeredKeyAndCleaningALayerTakesTheKeyOnItsUpperEdge()
    {
        var bus = GameEventMgr.Instance;
        // Send reports whether a list exists for the key, so lists left by earlier subscribers
        // would change the answers below.
        bus.CleanUpAll();
        OnEvent heard = (key, param) => Trace.Add($"{key}:{string.Join(',', param)}");
        bus.Subscribe(TGlobalEvents.PAUSE_GAME, heard, LayerEnum.AUDIO_EVT);
        bus.Subscribe(TGlobalEvents.APP_ISBACKGROUND, heard, LayerEnum.KERNEL_EVT);
        bus.Subscribe(0, heard);

        // 2 x 65536 + 1000; the same key on the gameplay layer is another list.
        Assert.True(bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT, "a", 1));
        Assert.False(bus.Send(TGlobalEvents.PAUSE_GAME));
        Saw("132072:a,1");

        // Key 0 of the gameplay layer (3 x 65536) is also the audio layer's key 65536, so it goes with that layer.
        bus.CleanUp(LayerEnum.AUDIO_EVT);
        Assert.False(bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT));
        Assert.False(bus.Send(0));
        Assert.True(bus.Send(TGlobalEvents.APP_ISBACKGROUND, LayerEnum.KERNEL_EVT));
        // The kernel layer adds nothing to its keys, so 1002 arrives as 1002. The empty part after
        // the colon means no parameters were sent.
        Saw("1002:");
    }

    [Fact]
    public void AnEmptiedListStillCountsAsSentAndAThrowingListenerStopsTheRest()
    {
        var bus = GameEventMgr.Instance;
        bus.CleanUpAll();
        bus.Subscribe(5, Heard);
        // A new delegate over the same method removes the old one, because the two compare equal.
        bus.Unsubscribe(5, new OnEvent(Heard));
        // True means that the key has a list, not that somebody heard the event.
        Assert.True(bus.Send(5));
        Saw("");

        bus.Subscribe(5, (_, _) => throw new InvalidOperationException("listener"));
        bus.Subscribe(5, Heard);

        // The bus does not catch what a listener throws: it reaches the sender, and the listener
        // after it is not called.
        Assert.Equal("listener", Assert.Throws<InvalidOperationException>(() => bus.Send(5)).Message);
        Saw("");
    }

    private void Heard(int key, object?[] param) => Trace.Add("heard");

    private sealed class Probe : SingletonMono<Probe>;

    private sealed class Counted : SingletonMono<Counted>
    {
        public int Inits { get; private set; }

        public override void OnSingletonInit() => Inits++;
    }

    /// <summary>
    /// The public constructor is the point of this type: the singleton base refuses it.
    /// </summary>
    private sealed class Open : Singleton<Open>
    {
        public Open()
        {
        }
    }
}
