using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

/// <summary>Turns each step's overlaps into entries and exits, and reports them once the whole step is worked out.</summary>
internal sealed class TriggerTracker(ColliderTable table)
{
    private static long visits;

    private readonly List<(Collider Sensor, Collider Other, bool Entered)> changes = [];

    // Reads only the table: neither the sensor nor the colliders it finds are looked at, unless they have just come or gone.
    public void Track(int slot, List<GridEntry> overlapping)
    {
        var found = CollectionsMarshal.AsSpan(overlapping);
        var (present, known) = (++visits, ++visits);
        ref var sensor = ref table.State(slot);
        var (own, body) = (table.Link(slot).Object, table.Link(slot).Body);
        foreach (ref readonly var each in found)
        {
            ref var other = ref table.Link(each.Slot);
            if ((sensor.IsTrigger || each.IsTrigger) && other.Object != own && (other.Body is null || other.Body != body))
                other.Visit = present;
        }

        var contacts = sensor.Contacts!;
        var kept = 0;
        for (var i = 0; i < sensor.ContactCount; i++)
        {
            // A collider that has stopped since, or whose slot another holds now, left without a word.
            ref var other = ref table.Link(contacts[i].Slot);
            if (other.Run != contacts[i].Run)
                continue;

            if (other.Visit == present)
                (other.Visit, contacts[kept++]) = (known, contacts[i]);
            else
                changes.Add((table[slot], table[contacts[i].Slot], false));
        }

        sensor.ContactCount = kept;
        foreach (ref readonly var each in found)
        {
            ref readonly var other = ref table.Link(each.Slot);
            if (other.Visit != present)
                continue;
            sensor.AddContact(new Contact(each.Slot, other.Run));
            changes.Add((table[slot], table[each.Slot], true));
        }

        sensor.TrimContacts();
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
