/*
 * Runs the client side of a connection on top of Session. Connect joins this session to one from
 * the in-process server, then Init arms it and calls OnConnected. Heartbeats and zombie checks
 * come from two timers that StartHeartbeatTimer creates, or, for the two client loop types, from a
 * loop that keeps calling the matching Process method. A release lands in OnReleaseSession, which
 * resets State, stops the timers and closes the link.
 */
using Garnwick.Core.Timing;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Frames.VXDefine;

namespace Garnwick.Transport.Sessions;

public enum ConnectorState { Try_Connect, Success_Connect, Fail_Connect }

/// <summary>What drives a connector's heartbeat.</summary>
public enum ConnectorTimerType { ClientMainLoop, ClientWorkerLoop, SystemTimer, ServerLoop }

/// <summary>The client's end of a connection: it connects, sends heartbeats and pings, and announces pauses.</summary>
public abstract class Connector : Session
{
    private readonly ConnectorTimerType timerType;
    private long heartbeatSentAt;
    private long checkedAt;
    /// <summary>
    /// Holds only the latest ping: a second one sent before the answer moves the start from which
    /// SincePing measures.
    /// </summary>
    private long pingSentAt;
    private ITimer[] timers = [];

    protected Connector(ConnectorTimerType timerType) : base(SessionType.Connector)
    {
        this.timerType = timerType;
        RestartPeriods();
    }

    /// <summary>
    /// Starts as failed, so that IsEndIO reports a connector that never connected as ended.
    /// </summary>
    public ConnectorState State { get; private set; } = ConnectorState.Fail_Connect;

    protected TimeSpan SincePing => Clock.GetElapsedTime(pingSentAt);

    private static TimeProvider Clock => GameClock.Provider;
    private static TimeSpan HeartbeatPeriod => TimeSpan.FromSeconds(SEND_HEARTBEAT_SEC);
    private static TimeSpan CheckPeriod => TimeSpan.FromSeconds(CHECK_ZOMBIE_TIME_SEC);

    /// <summary>Connects at once to the server of this process; the address and port are not used.</summary>
    public void Connect(string ip, int port)
    {
        LogMgr.SysError("[Connector] - OnConnectComplete");
        if (LoopbackLink.Server?.AcceptLoopback() is not { } peer)
        {
            LogMgr.SysError("Connector - Fail Connect");
            // Set before the hook runs, so an override of OnConnecFail already sees the failed
            // state.
            State = ConnectorState.Fail_Connect;
            OnConnecFail();
            return;
        }

        // The peer must be ready before Init, because OnConnected sends the first request.
        LoopbackLink.Join(this, peer);
        RestartPeriods();
        // State must change before Init, which calls OnConnected while it runs. The null socket
        // makes Init keep the link that Join has just set.
        State = ConnectorState.Success_Connect;
        Init(null, 0);
    }

    public override bool IsEndIO()
    {
        switch (State)
        {
            case ConnectorState.Success_Connect:
                return base.IsEndIO();
            // The state says failed but the session is still armed. It is released here, and the
            // caller gets true only when it asks again.
            case ConnectorState.Fail_Connect when IsConnected:
                LogMgr.SysError("No Way : Connector IsConnected");
                Disconnect();
                return false;
            case ConnectorState.Fail_Connect:
                return true;
            default:
                return false;
        }
    }

    public void Clear()
    {
        try
        {
            Disconnect();
            // Disconnect does nothing on a session that is already closed, so the timers are
            // stopped here as well.
            StopTimers();
        }
        catch (Exception error)
        {
            LogMgr.SysError(error.Message);
        }
    }

    public void PauseHeartbeat()
    {
        if (!IsConnected)
            return;

        // Lowering the flag makes ProcessClientHeartbeat skip both sending and checking. The
        // packet makes the server's session apply its pause limit instead of expecting heartbeats.
        ExpectsHeartbeat = false;
        Send(VXPacketId.PAUSE_HEARTBEAT);
    }

    public void ResumeHeartbeat()
    {
        if (!IsConnected)
            return;

        Send(VXPacketId.RESUME_HEARTBEAT);
        MarkAlive();
        SendHeartbeat();
        RestartPeriods();
        // Raised last: a loop that saw the flag sooner could act on periods that ran out during
        // the pause.
        ExpectsHeartbeat = true;
    }

    public void SendHeartbeat() => Send(VXPacketId.SEND_HEARTBEAT);

    public void SendPing()
    {
        pingSentAt = Clock.GetTimestamp();
        Send(VXPacketId.PING);
    }

    /// <summary>Ends the connection when the peer has not answered a heartbeat since the last check.</summary>
    public bool IsZombie()
    {
        if (!IsConnected)
            return true;
        // Taking the mark also clears it, so each check needs a heartbeat received since the
        // previous one. The first check after connecting passes, because Init marks the session
        // alive.
        if (TakeHeartbeat())
            return false;

        LogMgr.SysWarn("[Connector] Expire Heartbeat");
        Disconnect();
        return true;
    }

    public void ProcessClientMainLoopHeartbeat() => ProcessClientHeartbeat(ConnectorTimerType.ClientMainLoop);

    public void ProcessClientWorkerLoopHeartbeat() => ProcessClientHeartbeat(ConnectorTimerType.ClientWorkerLoop);

    protected void StartHeartbeatTimer()
    {
        RestartPeriods();
        if (timerType == ConnectorTimerType.SystemTimer)
        {
            // Without this, a second call would leave the earlier pair of timers running beside
            // the new one.
            StopTimers();
            timers =
            [
                Clock.CreateTimer(_ => SendHeartbeat(), null, HeartbeatPeriod, HeartbeatPeriod),
                Clock.CreateTimer(_ => IsZombie(), null, CheckPeriod, CheckPeriod),
            ];
        }
        // Sent at once for each timer type, since the periods only begin to run now.
        SendHeartbeat();
    }

    protected virtual void OnConnecFail() { }

    protected sealed override void OnHeartbeat() => MarkAlive();

    protected sealed override void OnReleaseSession(ushort id)
    {
        LogMgr.SysInfo("OnDisconnectedCore", LogLevel.H);
        State = ConnectorState.Fail_Connect;
        StopTimers();
        // Closing the link disconnects the peer, whose own release may call back here. That ends
        // at once, because Disconnect acts only for the caller that clears the connected flag.
        Link?.Close();
    }

    private void ProcessClientHeartbeat(ConnectorTimerType caller)
    {
        // Both loops may call in; only the one chosen at construction does any work.
        if (caller != timerType || !IsConnected || !ExpectsHeartbeat)
            return;

        if (Clock.GetElapsedTime(heartbeatSentAt) >= HeartbeatPeriod)
        {
            SendHeartbeat();
            // Counts from the actual send, so late calls are not made up for: with a period of 7
            // s, a send at 7.5 s puts the next at 14.5 s.
            heartbeatSentAt = Clock.GetTimestamp();
        }
        if (Clock.GetElapsedTime(checkedAt) >= CheckPeriod)
        {
            IsZombie();
            checkedAt = Clock.GetTimestamp();
        }
    }

    private void RestartPeriods() => heartbeatSentAt = checkedAt = Clock.GetTimestamp();

    private void StopTimers()
    {
        // The exchange hands the timers to one caller only, so threads that stop them together do
        // not dispose of them twice.
        foreach (var timer in Interlocked.Exchange(ref timers, []))
            timer.Dispose();
    }
}
