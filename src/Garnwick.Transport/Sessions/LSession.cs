using Garnwick.Core.Timing;
using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Frames.VXDefine;

namespace Garnwick.Transport.Sessions;

/// <summary>The server's end of a connection, owned by a <see cref="Sessions.Listener"/>.</summary>
public abstract class LSession(Listener listener) : Session(SessionType.LSession), IPoolingObject
{
    private bool firstPass = true;
    private volatile bool isAuth;
    private int tryReleaseCount;
    private long pausedAt;

    public Listener Listener => listener;

    /// <summary>True while the session is in a room.</summary>
    public bool IsAuth => isAuth;

    public void SuccessAuth() => isAuth = true;

    public void DisableAuth() => isAuth = false;

    public void ResetPool() => Reset();

    public virtual void Reset()
    {
        tryReleaseCount = 0;
        firstPass = true;
        isAuth = false;
    }

    /// <summary>For a session that holds a connector of its own: sends that connector's heartbeat.</summary>
    public virtual bool ConnectorSendHearbeat() => false;

    public virtual bool ConnectorIsZombie() => false;

    /// <summary>True from the second time that the listener finds this session dead.</summary>
    public bool IsForceRelease() => ++tryReleaseCount > 1;

    /// <summary>One check of the listener's. A new session is spared the first.</summary>
    public bool IsZombie()
    {
        if (firstPass)
            return firstPass = false;

        if (!IsAuth)
        {
            LogMgr.SysError($"[{DisplayName}] Auth Fail");
            return true;
        }

        var complaint = HeartbeatComplaint();
        if (complaint is not null)
            LogMgr.SysWarn($"[{DisplayName}] {complaint}");
        return complaint is not null;
    }

    protected sealed override void OnReleaseSession(ushort id)
    {
        listener.OnDisconnected(this);
        listener.OnReleaseSession(this, id);
    }

    protected sealed override void OnHeartbeat()
    {
        LogHeartbeat("Recv");
        MarkAlive();
        Send(VXPacketId.SEND_HEARTBEAT);
    }

    protected sealed override void OnPauseHeartbeat()
    {
        LogHeartbeat("Pause");
        pausedAt = GameClock.Provider.GetTimestamp();
        ExpectsHeartbeat = false;
    }

    protected sealed override void OnResumeHeartbeat()
    {
        LogHeartbeat("Resume");
        MarkAlive();
        ExpectsHeartbeat = true;
    }

    protected sealed override void OnPing() => Send(VXPacketId.PING);

    private string? HeartbeatComplaint()
    {
        if (ExpectsHeartbeat)
            return TakeHeartbeat() ? null : $"Expire Heartbeat Now:{GameClock.UtcNow:u}";

        var paused = GameClock.Provider.GetElapsedTime(pausedAt);
        return paused.TotalSeconds <= LIMIT_PAUSE_HEARTBEAT_TIME_SEC ? null : $"Expire Pause Heartbeat Now:{GameClock.UtcNow:u}";
    }

    private void LogHeartbeat(string what) =>
        LogMgr.SysInfo($"[LSessin] [{DisplayName}] {what} Heartbeat, Date:{GameClock.UtcNow:u}", LogLevel.H);
}
