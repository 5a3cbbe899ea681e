/*
 * Counts timer rounds and, at multiples of two settings, sends the heartbeats of sessions' own
 * connectors or looks for dead sessions. EndZombies disconnects a dead session when it first finds
 * it and forces it out if a later check still finds it listed. It works on the listener's own
 * table, not on a copy.
 */
using Garnwick.Core.Timing;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;

namespace Garnwick.Transport.Sessions;

/// <summary>Makes a round of a listener's sessions about once a second and ends those that have fallen silent.</summary>
internal sealed class ZombiePatrol : IDisposable
{
    private static readonly TimeSpan RoundTime = TimeSpan.FromMilliseconds(1002);

    private readonly TDictionary<ulong, LSession> sessions;
    private readonly ITimer timer;
    private int rounds;

    public ZombiePatrol(TDictionary<ulong, LSession> sessions)
    {
        this.sessions = sessions;
        timer = GameClock.Provider.CreateTimer(_ => Round(), null, RoundTime, RoundTime);
    }

    public void Dispose() => timer.Dispose();

    private void Round()
    {
        try
        {
            // Rounds may overlap when one outlasts the period, hence the atomic count.
            var round = Interlocked.Increment(ref rounds);
            if (round % VXDefine.SEND_HEARTBEAT_SEC == 0)
                sessions.Loop(entry => entry.Value.ConnectorSendHearbeat());
            if (round % VXDefine.CHECK_ZOMBIE_TIME_SEC == 0)
                EndZombies();
        }
        catch (Exception error)
        {
            // An exception that escaped a timer callback could end the process.
            LogMgr.SysExce("ListenerThread:" + error.Message);
        }
    }

    private void EndZombies()
    {
        LogMgr.SysInfo($"Check Zombie Thread, Date:{GameClock.UtcNow:u}", LogLevel.H);
        // Collected first and ended afterwards, because Disconnect can lead to ReturnSession,
        // which removes entries from the table being walked.
        var zombies = new List<KeyValuePair<ulong, LSession>>();
        sessions.Loop(entry =>
        {
            if (entry.Value.IsZombie() || entry.Value.ConnectorIsZombie())
                zombies.Add(entry);
            return true;
        });

        foreach (var (id, session) in zombies)
        {
            session.Disconnect();
            // With a check every 30 rounds, a session found dead at round 30 is only disconnected;
            // if still listed and dead at round 60, it is forced out.
            if (!session.IsForceRelease())
                continue;

            // Removed before the release, so that ReturnSession no longer finds it and does not
            // pool it.
            sessions.Remove(id);
            session.ReleaseResourceForce();
            LogMgr.SysWarn("Force Release : " + session.DisplayName);
        }
    }
}
