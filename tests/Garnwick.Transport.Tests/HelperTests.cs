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
        LogMgr.Close();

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
    public void ThePriorityQueueGivesItsGreatestFirst()
    {
        var queue = new PriorityQueue<string>();
        Array.ForEach(["3", "5", "1"], queue.Push);

        Assert.Equal(("5", "3", "1", null), (queue.Pop(), queue.Pop(), queue.Pop(), queue.Peek()));
    }

    [Fact]
    public void ConversionsKeepTheirAgreedForms()
    {
        Assert.Equal((5, int.MaxValue), Util.UnHash(Util.MakeHash(5, int.MaxValue)));
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), Util.GetDateTimeByMilliseconds(0));
        Assert.Equal("1.5 KB", MemoryUsage.FormatSize(1536));
    }

    [Fact]
    public void MemoryFiguresAreReadFromEachSystemsOwnText()
    {
        Assert.Equal(16384, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemFree: 1 kB", "MemTotal:    16384 kB"]));
        Assert.Equal(0, CpuMemoryMetrics4LinuxUtils.ParseTotalMemoryInKb(["MemTotal: much"]));
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseUnix("   total used free\nMem:   8   5   3\n"));
        Assert.Equal(new(8, 5, 3), MemoryMetricsClient.ParseWindows("\r\n\r\nFreePhysicalMemory=3072\r\nTotalVisibleMemorySize=8192\r\n"));
    }

    private sealed class Pooled : IPoolingObject
    {
        public bool WasReset { get; private set; }

        public void ResetPool() => WasReset = true;
    }
}
