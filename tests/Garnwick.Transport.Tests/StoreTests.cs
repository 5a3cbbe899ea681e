/*
 * Checks the in-memory stores and, where one is installed, a real store server. Entries of a
 * StoreCacheClient belong to that instance, while RedisServer instances share theirs, so those
 * tests create a new one for each call. The last test starts a server process on a free port,
 * waits until it is ready and passes a message between two clients. StoreServerFactAttribute
 * decides whether that test runs.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Garnwick.Transport.Store;

namespace Garnwick.Transport.Tests;

public sealed class StoreTests
{
    [Fact]
    public void SetsAreReadByFallingScoreAndHoldEachMemberOnce()
    {
        var store = new StoreCacheClient();
        // The second "a" replaces score 9 with 1 instead of adding a member. Once "d" is removed,
        // the order is b 3, c 2, a 1.
        foreach (var (member, score) in new[] { ("a", 9), ("b", 3), ("c", 2), ("d", 0), ("a", 1) })
            store.SetSortedValue("set", score, member);
        store.RemoveSortedValue("set", "d");
        store.SetString("set", "a text of the same name");

        // Ranks count from 0 and include both ends; an end past the last member is cut off, so 1
        // to 5 gives c and a.
        store.GetSortedValue("set", 1, 5, out var byRank);
        store.GetSortedValueByScore("set", 2, 3, out var byScore);

        Assert.Equal(["c", "a"], byRank);
        Assert.Equal(["b", "c"], byScore);
        Assert.Null(new StoreCacheClient().GetSortedValueScore("set", "a"));
    }

    [Fact]
    public void EachCacheClientKeepsItsOwnEntriesAndThePoolHandsOutOne()
    {
        var pool = new StoreCacheClientPool("host", 1, 60, "game", "env", "match");
        var cache = pool.New();
        Assert.Same(cache, pool.New());

        // Counting a missing key returns 0 and does not create it, as the null text shows.
        Assert.Equal(0, cache.GetInc("count"));
        Assert.Null(cache.GetString("count"));
        cache.SetString("count", "41", TimeSpan.FromSeconds(1));
        // The tuple is evaluated from left to right, so GetInc has stored 42 before GetString
        // reads it.
        Assert.Equal((42, "42"), (cache.GetInc("count"), cache.GetString("count")));
        Assert.Null(new StoreCacheClient().GetString("count"));

        cache.SetSortedValue("set", 1, "a");
        cache.SetSortedValue("set", 3, "b");
        cache.SetSortedValue("set", 2, "c");
        cache.GetSortedValue("set", 0, 0, out var top);
        cache.GetSortedValueByScore("set", 2, 3, out var upper);
        Assert.Equal(1.0, cache.GetSortedValueScore("set", "a"));
        Assert.Equal(["b"], top);
        Assert.Equal(["b", "c"], upper);

        cache.SetSortedValue("set", 7, "a");
        cache.RemoveSortedValue("set", "b");
        cache.GetSortedValue("set", 0, 9, out var left);
        Assert.Equal(["a", "c"], left);
        Assert.Equal(2, cache.GetSortedValueCount("set"));
        Assert.Equal(0, new StoreCacheClient().GetSortedValueCount("set"));
        // The second Delete finds nothing left and still returns true.
        Assert.True(cache.Delete("count") && cache.Delete("count") && cache.IsConnected);
    }

    [Fact]
    public void OnlyAnExistingNumberCountsUpAndNoThreadLosesAStep()
    {
        Assert.Equal(0, new RedisServer().GetInc("counter"));
        Assert.Null(new RedisServer().GetString("counter"));

        new RedisServer().SetString("counter", "41");
        // 41 plus 10,000 steps is 10041; a read and write that were not one atomic step would end
        // lower.
        Parallel.For(0, 10_000, _ => new RedisServer().GetInc("counter"));
        Assert.Equal("10041", new RedisServer().GetString("counter"));
    }

    [Theory]
    [InlineData("41", 42)]
    [InlineData("-1", 0)]
    [InlineData("-9223372036854775808", -9223372036854775807)]
    [InlineData(" 41", 0)]
    [InlineData("41 ", 0)]
    [InlineData("+41", 0)]
    [InlineData("0041", 0)]
    [InlineData("-0", 0)]
    [InlineData("4.0", 0)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("9223372036854775807", 0)]
    [InlineData("9223372036854775808", 0)]
    public void OnlyAWholeNumberInItsPlainFormCountsUp(string stored, long counted)
    {
        // The entries outlive each case, so every stored text gets a key of its own.
        var key = $"counter {stored}";
        new RedisServer().SetString(key, stored);

        Assert.Equal(counted, new RedisServer().GetInc(key));
        // A result of 0 is ambiguous: "-1" really counts up to 0, while a refused text also
        // returns 0 but must stay as it was. The largest long is refused because it has no
        // successor.
        Assert.Equal(counted == 0 && stored != "-1" ? stored : $"{counted}", new RedisServer().GetString(key));
    }

    [StoreServerFact]
    public async Task AMessageReachesAnotherClientThroughARealStoreServer()
    {
        var port = FreePort();
        var start = new ProcessStartInfo(StoreServerFactAttribute.Program!, ["--port", $"{port}", "--bind", "127.0.0.1", "--save", ""])
        {
            RedirectStandardOutput = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        using var server = Process.Start(start)!;
        try
        {
            // Connecting before this line appears could fail. The loop also ends if the server
            // exits and closes its output.
            while (await server.StandardOutput.ReadLineAsync() is { } line && !line.Contains("Ready to accept"))
                continue;

            using RedisPubsubClient speaker = new("127.0.0.1", port), listener = new("127.0.0.1", port);
            var heard = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            // Subscribing must come before publishing, since pub/sub keeps nothing for later
            // listeners. Only the first text heard counts, so a leak from "elsewhere" would fail
            // the test.
            listener.Subscribe("rooms", heard.TrySetResult);
            speaker.Publish("elsewhere", "not this");
            speaker.Publish("rooms", "héllo");

            Assert.Equal("héllo", await heard.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // Disposing a Process only releases its handle; the server itself has to be killed.
            server.Kill();
        }
    }

    /// <summary>
    /// Port 0 lets the system choose. The probe is closed on return, so that the server can bind
    /// the port.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/// <summary>A test that is skipped where no store server is installed.</summary>
public sealed class StoreServerFactAttribute : FactAttribute
{
    public StoreServerFactAttribute() => Skip = Program is null ? "redis-server is not on the PATH." : null;

    /// <summary>
    /// The first match in PATH order, or null if no folder holds the file, which makes the
    /// constructor set Skip.
    /// </summary>
    public static string? Program { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Select(folder => Path.Combine(folder, "redis-server")).FirstOrDefault(File.Exists);
}
