/*
 * Measures a room server over a loopback link: the time of a single request and its echo, the cost
 * per frame when many are sent without waiting, and the processor use at rest. Exchange sends a
 * batch and blocks until CompleteRecvPacket has counted as many echoes, so one exchange is over
 * before the next starts. The idle reading comes last, once the traffic has ended.
 */
using System.Diagnostics;
using Garnwick.Protocol.Game;
using Garnwick.RoomRig;
using Garnwick.RoomServer;
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Sessions;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Requests that a room echoes, through the loopback and the room's thread, on the real clock; then the server at rest.</summary>
public sealed class RoomServerBenchmark : IBenchmark
{
    private const ushort Echo = 1000;
    private const int RoundTrips = 20_000;
    private const int PipelinedFrames = 500_000;

    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(3);

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var handlers = new ServerEventHandler();
        handlers.RegisterNet<AttackRequest>(Echo, (_, room, request) => room.Broadcast(Echo, request));
        using var rig = RoomServerRig.Start<CustomRoom>(handlers, Environment.ProcessorCount, realTime: true);
        var client = new EchoClient();
        LoopbackLink.Join(client, rig.CreateRoom(overLoopback: true).ServerSide);
        // The result is thrown away: this run only warms up the path before anything is timed.
        client.Exchange(PipelinedFrames);

        var times = Enumerable.Range(0, RoundTrips).Select(_ => client.Exchange(1).TotalMilliseconds).Order().ToList();
        // Of 20,000 sorted times this takes index 19,800, so 199 lie after it.
        yield return new Measurement("room-round-trip-p99", times[RoundTrips * 99 / 100], "ms", 1);
        yield return new Measurement(
            "room-pipelined-frame", client.Exchange(PipelinedFrames).TotalMicroseconds / PipelinedFrames, "us", 10);

        // The first rest lets the runtime finish compiling and collecting.
        Thread.Sleep(Rest);
        var before = Environment.CpuUsage.TotalTime;
        Thread.Sleep(Rest);
        // The processor time is the whole process's, over all its threads: 30 ms used in the 3 s
        // reads as 1.
        yield return new Measurement("room-idle", 100 * ((Environment.CpuUsage.TotalTime - before) / Rest), "%core", 1);
    }

    private sealed class EchoClient() : Session(VXDefine.SessionType.Connector)
    {
        private readonly AttackRequest request = new() { TargetRvId = 12, AttackerRvId = 34, AttackTableId = -1 };
        private readonly CountdownEvent answers = new(0);

        public TimeSpan Exchange(int frames)
        {
            // The count is set before the first send, since an echo may come back at once and
            // signalling a countdown at zero throws.
            answers.Reset(frames);
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
                SendMessage(Echo, request);
            answers.Wait();
            return Stopwatch.GetElapsedTime(start);
        }

        protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
        {
            if (id == Echo)
                answers.Signal();
            return true;
        }

        protected override void OnReleaseSession(ushort id) { }
    }
}
