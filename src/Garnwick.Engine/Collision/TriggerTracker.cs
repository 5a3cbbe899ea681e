using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

/// <summary>Turns each step's overlaps into entries and exits, and reports them once the whole step is worked out.</summary>
internal sealed class TriggerTracker
{
    private readonly List<(Collider Sensor, Collider Other, bool Entered)> changes = [];

    public void Track(Collider sensor, List<GridEntry> overlapping)
    {
        var found = CollectionsMarshal.AsSpan(overlapping);
        var (present, known) = (CollisionGrid.NextVisit(), CollisionGrid.NextVisit());
        foreach (ref readonly var each in found)
        {
            var other = each.Collider;
            if ((sensor.IsTrigger || each.IsTrigger) && other.Object != sensor.Object && (other.Body is null || other.Body != sensor.Body))
                other.Visit = present;
        }

        var contacts = sensor.Contacts!;
        var kept = 0;
        for (var i = 0; i < sensor.ContactCount; i++)
        {
            var (other, runId) = contacts[i];
            if (runId != other.RunId)
                continue;

            if (other.Visit == present)
                (other.Visit, contacts[kept++]) = (known, contacts[i]);
            else
                changes.Add((sensor, other, false));
        }

        Array.Clear(contacts, kept, sensor.ContactCount - kept);
        sensor.ContactCount = kept;
        foreach (ref readonly var each in found)
        {
            var other = each.Collider;
            if (other.Visit != present)
                continue;
            sensor.AddContact(new Collider.Contact(other, other.RunId));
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
