/*
 * Gives each test a fresh backend: a clock that moves when told to, seeded random sources, small
 * tables and an empty folder. Derived tests talk to the server through Send, on which Ask and
 * Refused build, and use the small helpers to read the record. The clock's provider and DataBase
 * are static, so tests must not run side by side, and the assembly turns that off.
 */
using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.GarnwickCol;
using Microsoft.Extensions.Time.Testing;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Garnwick.LocalServer.Tests;

/// <summary>A first user on the small tables of <see cref="Fixture"/>, in an empty folder, on a Monday at 15:00 UTC.</summary>
public abstract class BackendTest : IDisposable
{
    protected BackendTest()
    {
        // Nine hours ahead, 15:00 UTC on Monday is 00:00 on Tuesday, so a test starts just as the
        // local day turns.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East"));
        GameClock.Provider = Clock;
        RandomSources.Seed(1);
        Well512.Reset();
        Fixture.LoadTables();
        Backend = LocalBackend.Install(Folder.Path);
        DataBase.Init();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 5, 15, 0, 0, TimeSpan.Zero));

    protected TempFolder Folder { get; } = new();

    protected LogCapture Log { get; } = new();

    protected LocalBackend Backend { get; }

    public void Dispose()
    {
        Log.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Fails if the server does not take the request; an error code in the answer is left to the
    /// caller.
    /// </summary>
    protected static BaseResponse Send<TRequest>(TRequest request) where TRequest : BaseRequest
    {
        Assert.True(Server.Request(BaseRequest.ProtocolIdOf<TRequest>(), request, out var response));
        return response;
    }

    /// <summary>Sends a request that must succeed.</summary>
    protected static TResponse Ask<TRequest, TResponse>(TRequest request) where TRequest : BaseRequest
    {
        var response = Send(request);
        Assert.Equal(Success, (EGameBaseErrorCode)response.errorCode);
        return Assert.IsType<TResponse>(response);
    }

    /// <summary>Sends a request that must fail and leave both the file and the record as they were.</summary>
    protected static void Refused<TRequest>(EGameBaseErrorCode code, TRequest request) where TRequest : BaseRequest
    {
        // Saving first makes file and record agree. The first comparison then catches a write to
        // disk, and the one after the second save a change in memory.
        DataBase.Save();
        var before = File.ReadAllText(DataBase.File.Path);
        Assert.Equal(code, (EGameBaseErrorCode)Send(request).errorCode);
        Assert.Equal(before, File.ReadAllText(DataBase.File.Path));
        DataBase.Save();
        Assert.Equal(before, File.ReadAllText(DataBase.File.Path));
    }

    protected static TestAddItemResponse Give(int itemId, int count = 1) =>
        Ask<TestAddItemRequest, TestAddItemResponse>(new() { id = itemId, count = count });

    /// <summary>
    /// Looks among the items first, then the characters; what is in neither counts as 0.
    /// </summary>
    protected static int Count(int id) => DataBase.user.FindItem(id)?.count ?? DataBase.user.FindCharacter(id)?.count ?? 0;

    protected static long History(EPlayHistory id) =>
        DataBase.user.play_history_info.play_histories.Single(entry => entry.id == (int)id).value;

    protected static (int Id, long Change, long Total)[] Lines(List<ItemBaseInfo> lines) =>
        [.. lines.Select(line => (line.ItemId, line.Value, line.TotalValue))];

    /// <summary>Forgets everything that is not on disk.</summary>
    protected void Restart()
    {
        DataBase.UseFolder(Folder.Path);
        DataBase.Init();
    }

    protected void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));
}
