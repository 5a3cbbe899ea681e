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
        LogMgr.Init("ignored", LogLevel.D, folder.Path);
        RealTimeLogMgr.Error("Init {Fail}", LogLevel.L, "Init", 69);
        LogMgr.SysExce("too detailed", LogLevel.H);
        LogMgr.SysInfo("always", LogLevel.D, "Run", 1);
        LogMgr.Restart();

        var file = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Matches(@"room_\d{10}\.log$", file);
        Assert.Equal(
            ["[ERR] [CEL] [L] Init {Fail} | Init:69", "[INF] [SYS] [D] always | Run:1"],
            File.ReadLines(file).Select(line => line[line.IndexOf('[')..]));
    }

    [Fact]
    public void TheBoundedPoolRefusesAtItsMaximumUntilAnObjectIsLost()
    {
        var pool = new FixedSizePool<Pooled>();
        pool.Init(max: 3, increaseStep: 2, () => new Pooled());

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => pool.TryPop(out _)));
        pool.LoseObject();
        Assert.True(pool.TryPop(out var last));
        pool.Push(last);
        Assert.True(last.WasReset);
    }

    [Fact]
    public void TheSharedPoolGrowsByItsStepAndNeverHandsAnObjectOutTwice()
    {
        var pool = new ObjectPool_TS<Pooled>(size: 0, step: 10, () => new Pooled());

        var taken = ParallelEnumerable.Range(0, 1001).Select(_ => pool.Pop()).ToHashSet();

        Assert.Equal((1001, 1010), (taken.Count, pool.TotalCount));
    }

    [Fact]
    public void ThePriorityQueueGivesItsGreatestFirstAndEqualsInItsHeapsOrder()
    {
        var queue = new PriorityQueue<Ranked>();
        Array.ForEach<Ranked>([new(3, "x"), new(5, "y"), new(1, "z")], queue.Push);
        Assert.Equal("yxz", string.Concat(Enumerable.Range(0, 3).Select(_ => queue.Pop().Tag)));
        Assert.Null(queue.Peek());
        Assert.Throws<InvalidOperationException>(() => queue.Pop());

        // A later equal rises above its parent; an equal child does not displace the element sifting down.
        Array.ForEach<Ranked>([new(1, "a"), new(1, "b"), new(1, "c"), new(1, "d"), new(1, "e")], queue.Push);
        Assert.Equal("ecabd", string.Concat(Enumerable.Range(0, 5).Select(_ => queue.Pop().Tag)));
    }

    [Fact]
    public void LockedContainersKeepWhatIsThereAndStopAVisitThatSaysNo()
    {
        var map = new TDictionary<int, string>();
        Assert.True(map.Add(1, "old"));
        Assert.False(map.Add(1, "new"));
        Assert.Equal("old", map.DicData[1]);
        Assert.False(map.Find(2, _ => true));
        Assert.True(map.Find(1, value => value == "old"));

        var list = new TList<int>();
        Array.ForEach([1, 2, 3], list.Add);
        var visited = new List<int>();
        Assert.False(list.Loop(item => { visited.Add(item); return item != 2; }));
        Assert.Equal([1, 2], visited);
        Assert.True(list.Loop(_ => true));
    }

    [Fact]
    public void SegmentViewsMayReachPastTheSegmentButNotPastTheArray()
    {
        var segment = new ArraySegment<byte>([0, 1, 2, 3, 4, 5, 6, 7], 2, 3);

        Assert.Equal([3, 4], segment.AsSpan(1).ToArray());
        Assert.Equal([3, 4, 5, 6], segment.AsSpan(1, 4).ToArray());
        Assert.Equal([4, 5, 6, 7], BufferExtentions.Slice(segment, 2, 4).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => BufferExtentions.Slice(segment, 2, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => segment.AsSpan(4).ToArray());

        var copy = new byte[4];
        BufferExtentions.CopyTo(segment, copy);
        Assert.Equal([2, 3, 4, 0], copy);
    }

    [Fact]
    public void ConversionsKeepTheirAgreedForms()
    {
        Assert.Equal((5, int.MaxValue), Util.UnHash(Util.MakeHash(5, int.MaxValue)));
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), Util.GetDateTimeByMilliseconds(0));
        Assert.Equal(1500, Util.GetMillisecondsByDateTime(DateTime.UnixEpoch.AddTicks(15_009_999)));
        Assert.Equal("1.5 KB", MemoryUsage.FormatSize(1536));
    }

    [Fact]
    public void MemoryFiguresAreReadFromEachSystemsOwnText()
    {
        Assert.Equal(16384, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemFree: 1 kB", "MemTotal:    16384 kB"]));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemTotal: much"]));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemFree: 1 kB", "", "MemTotal: 16384 kB"]));
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseUnix("   total used free\nMem:   8   5   3\n"));
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseWindows("\r\n\r\nFreePhysicalMemory=3072\r\nTotalVisibleMemorySize=8192\r\n"));
    }

    [Fact]
    public void SharesAreRoundedToTwoPlacesAndNeverNegativeOrInfinite()
    {
        Assert.Equal(33.33, CpuMemoryMetrics4LinuxUtils.CpuShare(usedMs: 1000, elapsedMs: 750, processors: 4));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.CpuShare(usedMs: -20, elapsedMs: 500, processors: 4));
        Assert.Equal(66.67, CpuMemoryMetrics4LinuxUtils.MemoryShare(usedKb: 2, totalKb: 3));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.MemoryShare(usedKb: 2, totalKb: 0));
    }

    private sealed record Ranked(int Rank, string Tag) : IComparable<Ranked>
    {
        public int CompareTo(Ranked? other) => Rank.CompareTo(other!.Rank);
    }

    private sealed class Pooled : IPoolingObject
    {
        public bool WasReset { get; private set; }

        public void ResetPool() => WasReset = true;
    }
}
