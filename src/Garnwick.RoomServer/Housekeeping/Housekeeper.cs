using System.Globalization;
using Garnwick.Core.Timing;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Metrics;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;

namespace Garnwick.RoomServer.Housekeeping;

/// <summary>The server's chores: it watches the load, adds rooms when few are free, follows the back office and logs statistics.</summary>
internal sealed class Housekeeper : IDisposable
{
    private const int BackOfficePeriodSeconds = 5;
    private const int StatisticsPeriodSeconds = 300;
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan CpuSamplePause = TimeSpan.FromMilliseconds(10);

    private readonly RoomServer server;
    private readonly RedisServer store = new();
    private readonly LoadMonitor load = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private readonly ITimer timer;
    private long seconds;

    public Housekeeper(RoomServer server)
    {
        this.server = server;
        timer = GameClock.Provider.CreateTimer(_ => Pass(), null, Second, Second);
        if (SystemInfo.IsMeasured)
            _ = SampleCpuUntilStopped();
    }

    public void Dispose()
    {
        timer.Dispose();
        stopping.Cancel();
    }

    internal static GcpState Describe(RoomServer server, LoadMonitor load)
    {
        var (ended, recv, send) = (server.BackOfficeData, server.BackOfficeData.Recv, server.BackOfficeData.Send);
        return new GcpState(
            RealTimeConfig.REDIS_GAME_ID, $"{RealTimeConfig.GAME_SERVER_IP}:{RealTimeConfig.GAME_SERVER_PORT}", server.ProjectName,
            (int)load.EmaCpu, load.Memory, server.SessionCount, server.RunningRoomCount, server.TotalRoomCount, server.MaxSessionCount,
            (int)ended.PlayerCount.Ema, (int)ended.PlayTime.Ema,
            (int)recv.MsgPerSec.Ema, (int)send.MsgPerSec.Ema, (int)recv.BytePerSec.Ema, (int)send.BytePerSec.Ema,
            recv.MsgPerSec.Max, send.MsgPerSec.Max, recv.BytePerSec.Max, send.BytePerSec.Max,
            recv.MaxAccumulateMsg, send.MaxAccumulateMsg, recv.MaxAccumulateByte, send.MaxAccumulateByte);
    }

    private void Pass()
    {
        lock (gate)
        {
            try
            {
                if (++seconds >= TIME_WAIT_FOR_SERVER_LOADING_SEC && !load.IsOverloaded)
                {
                    load.Sample(SystemInfo.GetCpuUsage(), SystemInfo.GetMemoryUsage());
                    ScaleOut();
                }
                if (seconds % BackOfficePeriodSeconds == 0)
                    FollowBackOffice();
                if (seconds % StatisticsPeriodSeconds == 0)
                    LogMgr.GcpInfo(JsonRecords.Write(Describe(server, load)));
            }
            catch (Exception error)
            {
                // The chores start over as after the start: the wait for the rooms, the mean of the load and every period.
                LogMgr.SysExce("RoomServerThread:" + error);
                seconds = 0;
                load.Restart();
            }
        }
    }

    private void ScaleOut()
    {
        if (load.IsOverloaded || server.RunningRoomCount <= server.TotalRoomCount - BUFFER_ROOM_COUNT)
            return;

        // The notices go first, so that a room exists by the time a packet for it leaves the queue.
        server.NotifyAllGroups(SystemPacketId.G_G_INCREASE_ROOM);
        server.CountRoomPerGroup += INCREASE_ROOM_COUNT_PER_GROUP;
        server.IncreaseMaxSessionCount(INCREASE_ROOM_COUNT_PER_GROUP * server.CountRoomGroup * RealTimeConfig.MAX_PLAYER_PER_ROOM);
        LogMgr.SysInfo($"On Increase Room, CurSession:{server.SessionCount}, TotalSession:{server.MaxSessionCount}, "
            + $"CurRoom:{server.RunningRoomCount}, TotalRoom:{server.TotalRoomCount}");
    }

    private void FollowBackOffice()
    {
        var text = store.GetString(RK_BACKOFFICE_SERVERSTATUS);
        var ordered = string.IsNullOrEmpty(text) ? EServerStatus.Operating : (EServerStatus)int.Parse(text, CultureInfo.InvariantCulture);
        var wasServing = server.ServerStatus is EServerStatus.Operating or EServerStatus.RepairingConfirm;
        server.ServerStatus = ordered;
        if (wasServing && ordered == EServerStatus.Repairing)
            server.OnForceEndRoom();
    }

    private Task SampleCpuUntilStopped() =>
        SampleCpuUntilStopped(cancel => CpuMemoryMetrics4LinuxUtils.SampleCpuUsage(cancel), stopping.Token);

    /// <summary>Refreshes the processor load until stopped; a sample that breaks is written down and the next one is taken.</summary>
    internal static async Task SampleCpuUntilStopped(Func<CancellationToken, Task> sample, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await sample(stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error)
            {
                LogMgr.SysExce("CpuCalcThread:" + error);
            }

            // The pause follows a broken sample too, so that a reader that keeps failing cannot spin.
            try
            {
                await Task.Delay(CpuSamplePause, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
