/*
 * Checks the transport's helpers one by one: the log, object pools, hashes and sequences, the
 * priority queue, locked containers, segment views, conversions and memory figures. The tests
 * share no fields, but the log is process-wide. A log test therefore opens it with Init, writes,
 * and calls Restart before it reads the file, directly or through CapturedLog. The small classes
 * at the end are the objects that the pools, the queue and the singleton work on.
 */
using Garnwick.Testing;
using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Metrics;

namespace Garnwick.Transport.Tests;

public sealed class HelperTests
{
    [Fact]
    public void TheLogFiltersByLevelAndNamesItsCaller()
    {
        using var folder = new TempFolder();
        LogMgr.Init("room", LogLevel.M, folder.Path, alsoToConsole: false);
        // While the log is open a second Init changes nothing: the single file keeps the name
        // room, and the level stays M.
        LogMgr.Init("ignored", LogLevel.D, folder.Path);
        // The braces must come out as written, so the text may not be treated as a message
        // template.
        RealTimeLogMgr.Error("Init {Fail}", LogLevel.L, "Init", 69);
        LogMgr.SysExce("too detailed", LogLevel.H);
        LogMgr.SysInfo("always", LogLevel.D, "Run", 1);
        LogMgr.Restart();

        var file = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Matches(@"room_\d{10}\.log$", file);
        // Each line is cut at its first bracket, which drops the time. The H line is missing
        // because H is more detailed than the level M.
        Assert.Equal(
            ["[ERR] [CEL] [L] Init {Fail} | Init:69", "[INF] [SYS] [D] always | Run:1"],
            File.ReadLines(file).Select(line => line[line.IndexOf('[')..]));
    }

    [Fact]
    public void ServerWarningsAndErrorsAreWrittenWhateverTheLevelUnderPrefixesOfTheirOwn()
    {
        using var folder = new TempFolder();
        LogMgr.Init("room", LogLevel.L, folder.Path, alsoToConsole: false);
        LogMgr.SysWarn("slow", LogLevel.D, "Beat", 3);
        // H lies beyond the level L, yet this error is written. The three calls below are only one
        // step beyond and are still dropped.
        LogMgr.SysError("lost", LogLevel.H, "Send", 4);
        LogMgr.Warn("too detailed", LogLevel.M);
        LogMgr.GcpInfo("also too detailed", LogLevel.M);
        LogMgr.SysExce("detailed as well", LogLevel.M);
        LogMgr.Restart();

        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(folder.Path)));
        Assert.Equal(["[WRN] [WRN] [D] slow | Beat:3", "[ERR] [ERR] [H] lost | Send:4"], lines.Select(line => line[line.IndexOf('[')..]));

        // The file's lines begin with the date, the time to the millisecond and the offset from universal time.
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[", line));
    }

    [Fact]
    public void TheLogAlsoShowsEachLineOnTheConsoleInItsShortForm()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        // Console.Out belongs to the whole process, so it is put back even when the log throws.
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            LogMgr.Init("room", LogLevel.L, folder.Path);
            LogMgr.SysError("lost", LogLevel.L, "Send", 4);
            LogMgr.Restart();
        }
        finally
        {
            Console.SetOut(before);
        }

        // Splitting at the line feed may leave a carriage return at the end, hence the optional
        // \r.
        Assert.Matches(@"^\[\d\d:\d\d:\d\d ERR\] \[ERR\] \[L\] lost \| Send:4\r?$", console.ToString().Split('\n')[0]);
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ARelativeFolderOfTheLogLiesInTheProgramsOwn()
    {
        var relative = "log-" + Guid.NewGuid().ToString("N");
        // A relative path is resolved against the program's own folder, not the current directory.
        // The random name keeps runs apart, and the test has to delete the folder itself.
        var folder = Path.Combine(AppContext.BaseDirectory, relative);
        try
        {
            LogMgr.Init("room", LogLevel.L, relative, alsoToConsole: false);
            LogMgr.SysInfo("here");
            LogMgr.Restart();

            Assert.Matches(@"room_\d{10}\.log$", Assert.Single(Directory.GetFiles(folder)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheSessionPoolStartsWithOneStepAndGrowsByWhatItIsGiven()
    {
        var pool = new FixedSizePool<Pooled>();
        pool.Init(max: 1000, increaseStep: 20, () => new Pooled());
        Assert.Equal((1000, 20, 20), (pool.MaxCount, pool.AllocatedCount, pool.Count));

        pool.IncreaseMaxSize(200);
        // Raising the maximum also allocates at once: 20 objects from the first step and 200 new
        // ones make 220.
        Assert.Equal((1200, 220, 220), (pool.MaxCount, pool.AllocatedCount, pool.Count));
    }

    [Fact]
    public void AFullPoolSaysWhyItRefusesAndMakesOneMoreForEachLostObject()
    {
        using var log = new CapturedLog();
        var pool = new FixedSizePool<Pooled>();
        pool.Init(max: 20, increaseStep: 20, () => new Pooled());
        for (var i = 0; i < 20; i++)
            Assert.True(pool.TryPop(out _));

        Assert.False(pool.TryPop(out _));
        // Reporting a lost object makes room for one more under the maximum of 20. Only that one
        // is made, not a whole step, so after the pop none is left over.
        pool.LoseObject();
        Assert.True(pool.TryPop(out var last));
        Assert.Equal((20, 0), (pool.AllocatedCount, pool.Count));
        pool.Push(last);
        Assert.True(last.WasReset);
        // Line accepts exactly one match, so this also proves that only the one refused pop was
        // logged.
        Assert.Matches(@"^\[ERR\] \[ERR\] \[L\] allocated_count_\(20\) >= max_count_\(20\) \| \w+:\d+$", log.Line("allocated_count_"));
    }

    [Fact]
    public void AOneThreadPoolMakesAStepWhenEmptyAndHandsOutTheLastMade()
    {
        var made = new List<Pooled>();
        // Size 0 makes nothing in advance. The factory notes the objects in the order they are
        // made, so that the test can tell which one is handed out.
        var pool = new ObjectPool<Pooled>(size: 0, step: 10, () => { made.Add(new Pooled()); return made[^1]; });

        Assert.Empty(made);
        var first = pool.Pop();
        Assert.Equal((10, 9, 10), (made.Count, pool.Count, pool.TotalCount));
        Assert.Same(made[^1], first);

        // A null is ignored; if it were stored, the count or a later Pop would give it out.
        pool.Push(null);
        pool.Push(first);
        Assert.True(first.WasReset);
        Assert.Same(first, pool.Pop());
    }

    [Fact]
    public void HashesSignExtendTheirHalvesAndSequencesStartAtOne()
    {
        // 7 shifted left by 31 bits is 15,032,385,536.
        Assert.Equal(15_032_385_541, Util.MakeHash(5, 7));
        Assert.Equal((5, 7), Util.UnHash(15_032_385_541));
        // Sign extension of the low half sets all 64 bits, so the 0 in the other half is lost.
        // Unpacking reads 31 bits for each half and gives int.MaxValue twice: negative values do
        // not survive the round trip.
        Assert.Equal(-1, Util.MakeHash(-1, 0));
        Assert.Equal((int.MaxValue, int.MaxValue), Util.UnHash(-1));

        var sequence = new Sequencer();
        Assert.Equal([1, 2, 3], [sequence.Next(), sequence.Next(), sequence.Next()]);
        // This sequence is static and may have been used before, so only the step between two
        // numbers is checked.
        Assert.Equal(Sequencer<Pooled>.Next() + 1, Sequencer<Pooled>.Next());
        Assert.Same(Counted.Instance, Counted.Instance);
        Assert.Equal(1, Counted.Instance.Inits);
    }

    [Fact]
    public void TheSharedPoolGrowsByItsStepAndNeverHandsAnObjectOutTwice()
    {
        var pool = new ObjectPool_TS<Pooled>(size: 0, step: 10, () => new Pooled());

        // Pooled has no equality of its own, so the set counts distinct objects. For 1001 of them
        // 101 steps of 10 are needed, 1010 in all; threads that each added a step for the same
        // shortage could exceed that.
        var taken = ParallelEnumerable.Range(0, 1001).Select(_ => pool.Pop()).ToHashSet();

        Assert.Equal((1001, 1010), (taken.Count, pool.TotalCount));
    }

    [Fact]
    public void ThePriorityQueueGivesItsGreatestFirstAndEqualsInItsHeapsOrder()
    {
        var queue = new PriorityQueue<Ranked>();
        Array.ForEach<Ranked>([new(3, "x"), new(5, "y"), new(1, "z")], queue.Push);
        Assert.Equal("yxz", string.Concat(Enumerable.Range(0, 3).Select(_ => queue.Pop().Tag)));
        // On an empty queue Peek gives null, while Pop throws.
        Assert.Null(queue.Peek());
        Assert.Throws<InvalidOperationException>(() => queue.Pop());

        // A later equal rises above its parent; an equal child does not displace the element sifting down.
        Array.ForEach<Ranked>([new(1, "a"), new(1, "b"), new(1, "c"), new(1, "d"), new(1, "e")], queue.Push);
        // After the pushes the heap holds e, d, b, a, c. Each pop moves the last element to the
        // root, where it stays among equals, so c follows e, then a, b and d.
        Assert.Equal("ecabd", string.Concat(Enumerable.Range(0, 5).Select(_ => queue.Pop().Tag)));
    }

    [Fact]
    public void LockedContainersKeepWhatIsThereAndStopAVisitThatSaysNo()
    {
        var map = new TDictionary<int, string>();
        Assert.True(map.Add(1, "old"));
        Assert.False(map.Add(1, "new"));
        Assert.Equal("old", map.DicData[1]);
        // A missing key gives false whatever the callback would have answered.
        Assert.False(map.Find(2, _ => true));
        Assert.True(map.Find(1, value => value == "old"));

        var list = new TList<int>();
        Array.ForEach([1, 2, 3], list.Add);
        var visited = new List<int>();
        // The visit ends at the 2 that was refused, so 3 is never seen, and Loop passes the
        // refusal on as false.
        Assert.False(list.Loop(item => { visited.Add(item); return item != 2; }));
        Assert.Equal([1, 2], visited);
        Assert.True(list.Loop(_ => true));
    }

    [Fact]
    public void SegmentViewsMayReachPastTheSegmentButNotPastTheArray()
    {
        var segment = new ArraySegment<byte>([0, 1, 2, 3, 4, 5, 6, 7], 2, 3);

        // The segment covers indexes 2 to 4. The view starts at index 4 and takes four bytes, up
        // to the array's last; a fifth would pass its end. The class is named in the call because
        // ArraySegment has a Slice and a CopyTo of its own, which would be chosen instead.
        Assert.Equal([4, 5, 6, 7], BufferExtentions.Slice(segment, 2, 4).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => BufferExtentions.Slice(segment, 2, 5));

        var copy = new byte[4];
        BufferExtentions.CopyTo(segment, copy);
        Assert.Equal([2, 3, 4, 0], copy);
    }

    [Fact]
    public void ConversionsKeepTheirAgreedForms()
    {
        // Zero milliseconds gives nine in the morning, nine hours ahead of universal time.
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), Util.GetDateTimeByMilliseconds(0));
        // 15,009,999 ticks are 1500.9999 milliseconds; the fraction is cut off, not rounded.
        Assert.Equal(1500, Util.GetMillisecondsByDateTime(DateTime.UnixEpoch.AddTicks(15_009_999)));
        Assert.Equal("1.5 KB", MemoryUsage.FormatSize(1536));
    }

    [Fact]
    public void MemoryFiguresAreReadFromEachSystemsOwnText()
    {
        Assert.Equal(16384, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemFree: 1 kB", "MemTotal:    16384 kB"]));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemTotal: much"]));
        // Reading stops at the empty line, so a total that comes after it counts as missing and
        // gives 0.
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemFree: 1 kB", "", "MemTotal: 16384 kB"]));
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseUnix("   total used free\nMem:   8   5   3\n"));
        // Here the figures are in kilobytes: 8192 gives 8 and 3072 gives 3, and the 5 in use is
        // the difference. The Unix text above already holds all three.
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseWindows("\r\n\r\nFreePhysicalMemory=3072\r\nTotalVisibleMemorySize=8192\r\n"));
    }

    [Fact]
    public void SharesAreRoundedToTwoPlacesAndNeverNegativeOrInfinite()
    {
        // 1000 ms used out of 750 ms on each of four processors is a third of 3000.
        Assert.Equal(33.33, CpuMemoryMetrics4LinuxUtils.CpuShare(usedMs: 1000, elapsedMs: 750, processors: 4));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.CpuShare(usedMs: -20, elapsedMs: 500, processors: 4));
        Assert.Equal(66.67, CpuMemoryMetrics4LinuxUtils.MemoryShare(usedKb: 2, totalKb: 3));
        // A total of 0 gives 0 instead of a division that ends in infinity.
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.MemoryShare(usedKb: 2, totalKb: 0));
    }

    /// <summary>
    /// Ordered by Rank alone, so Tag shows in which order equals leave the queue.
    /// </summary>
    private sealed record Ranked(int Rank, string Tag) : IComparable<Ranked>
    {
        public int CompareTo(Ranked? other) => Rank.CompareTo(other!.Rank);
    }

    private sealed class Counted : Singleton<Counted>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }

    /// <summary>
    /// WasReset is never cleared, so it tells whether the object has ever gone back through a
    /// pool's Push.
    /// </summary>
    private sealed class Pooled : IPoolingObject
    {
        public bool WasReset { get; private set; }

        public void ResetPool() => WasReset = true;
    }
}
