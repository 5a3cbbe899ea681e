namespace Garnwick.Engine.Collision;

/// <summary>Turns each step's overlaps into entries and exits, and reports them once the whole step is worked out.</summary>
internal sealed class TriggerTracker
{
    private readonly List<(Collider Sensor, Collider Other, bool Entered)> changes = [];

    public void Track(Collider sensor, List<Collider> overlapping)
    {
        var contacts = sensor.Contacts!;
        var (present, known) = (CollisionGrid.NextVisit(), CollisionGrid.NextVisit());
        foreach (var other in overlapping)
        {
            if ((sensor.IsTrigger || other.IsTrigger) && other.Object != sensor.Object && (other.Body is null || other.Body != sensor.Body))
                other.Visit = present;
        }

        var kept = 0;
        for (var i = 0; i < contacts.Count; i++)
        {
            var (other, runId) = contacts[i];
            if (runId != other.RunId)
                continue;

            if (other.Visit == present)
                (other.Visit, contacts[kept++]) = (known, contacts[i]);
            else
                changes.Add((sensor, other, false));
        }

        contacts.RemoveRange(kept, contacts.Count - kept);
        foreach (var other in overlapping)
        {
            if (other.Visit != present)
                continue;
            contacts.Add(new Collider.Contact(other, other.RunId));
            changes.Add((sensor, other, true));
        }
    }

    public void Report()
    {
        foreach (var (sensor, other, entered) in changes)
        {
            // An earlier listener may have switched either of them off, or may add components.
            var components = sensor.Object.Components;
            for (var i = 0; i < components.Count && sensor.IsRunning && other.IsRunning; i++)
            {
                if (components[i] is ITriggerListener listener)
                    Tell(listener, other, entered);
            }
        }

        changes.Clear();
    }

    private static void Tell(ITriggerListener listener, Collider other, bool entered)
    {
        try
        {
            if (entered)
                listener.OnTriggerEnter(other);
            else
                listener.OnTriggerExit(other);
        }
        catch (Exception error)
        {
            Faults.Report(error, $"a trigger callback of {listener}");
        }
    }
}
