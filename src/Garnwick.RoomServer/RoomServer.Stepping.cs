using System.Diagnostics;

namespace Garnwick.RoomServer;

// For the shutdown, and for hosts that step the clock themselves.
public abstract partial class RoomServer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private bool isInLockstep;

    /// <summary>How long until some room or group timer is due. Exact only while the server is idle.</summary>
    public TimeSpan TimeUntilNextTimer => groups.Min(group => group.Schedule.TimeUntilNext);

    /// <summary>Makes every group run a cycle, whether or not it has work.</summary>
    public void WakeGroups() => Array.ForEach(groups, group => group.Mailbox.Wake());

    /// <summary>Blocks until every queued packet and every due timer has run, and all that they caused.</summary>
    /// <returns>False when the rooms were still busy after ten seconds of real time.</returns>
    public bool WaitUntilIdle()
    {
        HoldGroups(false);
        var isIdle = DrainGroups();
        HoldGroups(isInLockstep);
        return isIdle;
    }

    /// <summary>
    /// From now on rooms run only inside <see cref="WaitUntilIdle"/>, never beside its caller, so that a seeded run repeats.
    /// </summary>
    public void RunInLockstep() => HoldGroups(isInLockstep = true);

    private void HoldGroups(bool held)
    {
        foreach (var group in groups)
            group.Mailbox.Hold(held);
    }

    private bool DrainGroups()
    {
        var started = Stopwatch.GetTimestamp();

        // One group can hand work to another, so only a pass in which no group ran proves that all are idle.
        for (long before = -1; Stopwatch.GetElapsedTime(started) < Patience;)
        {
            long cycles = 0;
            foreach (var group in groups)
            {
                if (!group.WaitUntilIdle(Patience))
                    return false;
                cycles += group.Mailbox.Cycles;
            }
            if (cycles == before)
                return true;
            before = cycles;
        }
        return false;
    }
}
