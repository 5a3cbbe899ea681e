/*
 * Measures the traffic of running rooms and folds each ended room into averages and maxima. While
 * a room runs, UpdateTraffic adds each message to the counter of its direction. When it ends,
 * RT_BackOfficeData.Update takes both counters with the player count and play time, turns counts
 * into rates and feeds them to RoomAverage. This changes the counters passed in, so they serve for
 * one Update until they are cleared and filled again.
 */
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    /// <summary>Counts one direction of a room's traffic.</summary>
    public sealed class MsgTrafficInfo : ITrafficCollector
    {
        /// <summary>A count while the room runs; a rate once <see cref="RT_BackOfficeData.Update"/> has seen it.</summary>
        public int MsgPerSec { get; set; }

        /// <inheritdoc cref="MsgPerSec"/>
        public int BytePerSec { get; set; }
        public int AccumulateMsg { get; set; }
        public int AccumulateByte { get; set; }

        public void UpdateTraffic(int size)
        {
            MsgPerSec++;
            AccumulateMsg++;
            BytePerSec += size;
            AccumulateByte += size;
        }

        public void Clear() => MsgPerSec = BytePerSec = AccumulateMsg = AccumulateByte = 0;
    }

    /// <summary>A figure of the ended rooms: their plain mean at first, then a moving average.</summary>
    public sealed class RoomAverage
    {
        private const int Window = AVR_ROOM_DATA_COUNT + 1;
        private const float K = 2f / Window;

        /// <summary>
        /// Feeds the plain mean only and stops growing once the moving average takes over.
        /// </summary>
        private int sum;

        public int Count { get; private set; }
        public float Ema { get; private set; }
        public int Max { get; private set; }

        public void Add(int sample)
        {
            Max = Math.Max(Max, sample);
            // The first 31 samples give sum / count in whole numbers: 10 then 13 gives 23 / 2 =
            // 11. Count then stays at 31 and K = 2 / 31 weighs each new sample: with Ema 20, a
            // sample of 51 gives 20 + (51 - 20) * 2 / 31 = 22.
            Ema = Count < Window ? (sum += sample) / ++Count : K * sample + (1 - K) * Ema;
        }
    }

    /// <summary>One direction of the ended rooms' traffic.</summary>
    public sealed class TrafficFigures
    {
        public RoomAverage MsgPerSec { get; } = new();
        public RoomAverage BytePerSec { get; } = new();
        public int MaxAccumulateMsg { get; private set; }
        public int MaxAccumulateByte { get; private set; }

        /// <summary>
        /// Overwrites the counts in traffic with whole-number rates: 300 messages in 60 seconds
        /// become 5, and a second call on the same object would divide that 5 again. A play time of
        /// 0 gives rate 0 instead of a division by zero.
        /// </summary>
        public void Add(MsgTrafficInfo traffic, int seconds)
        {
            traffic.MsgPerSec = seconds > 0 ? traffic.MsgPerSec / seconds : 0;
            traffic.BytePerSec = seconds > 0 ? traffic.BytePerSec / seconds : 0;
            MsgPerSec.Add(traffic.MsgPerSec);
            BytePerSec.Add(traffic.BytePerSec);
            MaxAccumulateMsg = Math.Max(MaxAccumulateMsg, traffic.AccumulateMsg);
            MaxAccumulateByte = Math.Max(MaxAccumulateByte, traffic.AccumulateByte);
        }
    }

    /// <summary>Statistics of the rooms that have ended.</summary>
    public sealed class RT_BackOfficeData
    {
        private readonly Lock gate = new();

        public int EndedRoomCount => PlayTime.Count;
        public RoomAverage PlayerCount { get; } = new();
        public RoomAverage PlayTime { get; } = new();
        public TrafficFigures Recv { get; } = new();
        public TrafficFigures Send { get; } = new();

        public void Update(int roomPlayerCount, int roomPlayTime, MsgTrafficInfo recvTraffic, MsgTrafficInfo sendTraffic)
        {
            // RoomAverage and TrafficFigures do no locking of their own, so rooms that end on
            // different threads take turns here; otherwise sums and counts could lose updates.
            lock (gate)
            {
                PlayerCount.Add(roomPlayerCount);
                PlayTime.Add(roomPlayTime);
                Recv.Add(recvTraffic, roomPlayTime);
                Send.Add(sendTraffic, roomPlayTime);
            }
        }
    }

    /// <summary>The room server's statistics line.</summary>
    public readonly record struct GcpState(
        string GameId, string IpPort, string ProjectName, int EmaOsCpuUsage, int CurOsMemoryUsage,
        int ConnectedSessionCount, int RunningRoomCount, int MaxRoomCount, int MaxSessionCount, int EmaRoomPlayerCount, int EmaRoomPlayTime,
        int EmaRecvMsgPerSec, int EmaSendMsgPerSec, int EmaRecvBytePerSec, int EmaSendBytePerSec,
        int MaxRecvMsgPerSec, int MaxSendMsgPerSec, int MaxRecvBytePerSec, int MaxSendBytePerSec,
        int MaxRecvAccumulateMsg, int MaxSendAccumulateMsg, int MaxRecvAccumulateByte, int MaxSendAccumulateByte);
}
