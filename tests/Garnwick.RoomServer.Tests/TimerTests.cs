/*
 * Checks the room's timers, for the most part on a clock that moves only when a test advances it.
 * The constructor creates a room and notes the start; Push then adds timers that write their name
 * and the elapsed milliseconds into runs. A test advances the rig and compares runs with the
 * expected order, or asks the timer what is left. One test uses a rig on the system's clock
 * instead, to show that timers fire without being driven.
 */
using Garnwick.RoomServer.Timers;

namespace Garnwick.RoomServer.Tests;

public sealed class TimerTests : RigTest
{
    private readonly List<string> runs = [];
    private readonly TestPlayer player;
    private readonly DateTimeOffset start;

    public TimerTests()
    {
        player = Rig.CreateRoom();
        start = Rig.Clock.GetUtcNow();
    }

    private RTimer Timer => Game.TIMER;

    [Fact]
    public void TimersRepeatAsAskedAndTiesRunInOrderOfCreation()
    {
        Push("a", 100, 3);
        Push("b", 300, 1);
        var cancelled = Push("never", 200, 1);
        Push("c", 150, 2);
        Timer.ExpireTimer(cancelled);

        Rig.Advance(1000);

        // At 300 all three are due, and they run as created, a, b, c, though c was given a shorter
        // delay than b.
        Assert.Equal(["a@100", "c@150", "a@200", "a@300", "b@300", "c@300"], runs);
    }

    [Fact]
    public void APausedTimerKeepsItsRemainderAndTakesAddedTime()
    {
        var plain = Push("plain", 1000, 2);
        var longer = Push("longer", 1000, 1);
        Rig.Advance(300);
        Timer.PauseAllTimer();
        // Both timers have 700 left at the pause, so adding 500 to this one gives 1200. Resumed at
        // 5300, they run at 6000 and 6500, and plain repeats at 7000.
        Assert.Equal(1200, Timer.AddTimerTime(longer, 500));

        Rig.Advance(5000);
        Assert.Equal(700, Timer.GetRemainTimerTime(plain));
        Timer.ResumeAllTimer();
        Rig.Advance(5000);

        Assert.Equal(["plain@6000", "longer@6500", "plain@7000"], runs);
        Assert.Equal(0, Timer.AddTimerTime(plain, 500));
    }

    [Fact]
    public void ACallbackMayCancelOrPauseItsOwnTimerAndStartAnother()
    {
        // The ids are declared first because each callback needs the id that PushTimer returns
        // only after the callback was handed over.
        ulong cancelling = 0, pausing = 0;
        cancelling = Timer.PushTimer(100, RTimer.Endless, () =>
        {
            Timer.ExpireTimer(cancelling);
            Push("heir", 50, 1);
        });
        pausing = Timer.PushTimer(100, RTimer.Endless, () => Timer.PauseTimer(pausing));

        Rig.Advance(1000);

        Assert.Equal(["heir@150"], runs);
        // Paused during its own run, the timer already has its next full period of 100 left.
        Assert.Equal(100, Timer.GetRemainTimerTime(pausing));
    }

    // A 1,000 ms timer lengthened by 500 with 400 left has 900 left; a second pause or resume only warns; a timer that has run
    // its three times is forgotten.
    [Fact]
    public void ALengthenedTimerTellsWhatIsLeftAndAFinishedOneIsForgotten()
    {
        using var log = new RoomLog();
        var thrice = Push("three", 100, 3);
        var longer = Push("long", 1000, 1);
        Rig.Advance(600);

        Assert.Equal(900, Timer.AddTimerTime(longer, 500));
        Timer.PauseTimer(longer);
        Timer.PauseTimer(longer);
        Timer.ResumeTimer(longer);
        Timer.ResumeTimer(longer);
        Assert.Equal(900, Timer.GetRemainTimerTime(longer));
        Rig.Advance(1000);

        Assert.Equal(["three@100", "three@200", "three@300", "long@1500"], runs);
        Assert.Equal((0d, 0d), (Timer.GetRemainTimerTime(thrice), Timer.AddTimerTime(thrice, 500)));
        Assert.Equal(["Already Timer Is Pause", "Already Timer Is Resume"], log.Complaints());
    }

    /// <summary>
    /// A refused timer gets the id 0. NaN needs care, since it compares false with every number,
    /// and -2 shows that not every negative count means endless.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(double.NaN, 1)]
    [InlineData(10, 0)]
    [InlineData(10, -2)]
    public void SenselessTimersAreRefused(double delay, int repeats) => Assert.Equal(0UL, Push("x", delay, repeats));

    [Fact]
    public async Task OnTheSystemsClockTimersWakeTheRoomByThemselves()
    {
        using var rig = RoomServerRig.Start<NotingRoom>(realTime: true);
        using var rung = new SemaphoreSlim(0);
        // The hook is static and must be set before the room is created, as it is the hook that
        // starts the timer inside the room.
        NotingRoom.AfterHook = (game, _) => game.TIMER.PushTimer(2.5, 5, () => rung.Release());
        rig.CreateRoom();
        NotingRoom.AfterHook = null;

        // Each run releases the semaphore once. The 30 seconds are only a limit for failure; a
        // passing test takes a few milliseconds of timer time.
        for (var i = 0; i < 5; i++)
            Assert.True(await rung.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void TimersEndWithThePlay()
    {
        Push("old", 100, RTimer.Endless);
        player.Leave();
        // With its only player gone, the room accepts no new timer, and the endless one must not
        // carry over into the next room.
        Assert.Equal(0UL, Push("asleep", 100, 1));

        Rig.CreateRoom();
        Rig.Advance(1000);
        Assert.Empty(runs);
    }

    [Fact]
    public void AThrowingTimerOrHookLeavesTheRoomRunningAndAThrowingHandlerEndsOnlyItsSender()
    {
        NotingRoom.AfterHook = (_, _) => throw new InvalidOperationException("broken hook");
        Timer.PushTimer(100, 2, () => throw new InvalidOperationException("broken timer"));
        Rig.Advance(1000);
        var guest = Rig.JoinRoom();
        AssertStillServes(guest);

        guest.Send(TestPacket.Throw);

        Assert.True(guest.IsClosed);
        AssertStillServes(player);
        // The timer fails on both of its runs, so a throw does not cancel the repeats. The guest's
        // packet then closes the guest, whose leaving calls two more hooks that throw.
        Assert.Equal(
            [
                "OnTimer", "OnTimer", "_GGJoinRoomComplete:custom_room_.OnJoinRoom",
                "Error PacketId:1002", "ProcessOutPlayer:norejoin:custom_room_.OnOutPlayer", "ProcessOutPlayer:custom_room_.OnChangeMaster",
            ],
            Rig.Faults.Select(fault => fault.Split(" - ")[0]));
    }

    /// <summary>
    /// Returns the timer's id, or 0 when it is refused. The name travels through the timer as its
    /// argument and comes back as args[0].
    /// </summary>
    private ulong Push(string name, double delay, int repeats) =>
        Timer.PushTimer(delay, repeats, args => runs.Add($"{args[0]}@{(Rig.Clock.GetUtcNow() - start).TotalMilliseconds}"), name);
}
