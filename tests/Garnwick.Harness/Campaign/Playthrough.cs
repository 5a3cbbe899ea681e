/*
 * Plays the game as a loop that ends when the caller's condition holds. Each turn notices a fall,
 * then clears away one interruption or else acts: an outing's next step, or in the village the
 * chores followed by setting out or a raid. The outing, the village round and the raider share one
 * Chronicle, whose latest news also tells the loop when play has stalled.
 */
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>An ordinary player between the village, the field and the raids, deciding anew after every small deed.</summary>
public sealed class Playthrough
{
    private static readonly TimeSpan Stalled = TimeSpan.FromMinutes(30);

    private readonly Player p;
    private readonly Chronicle chronicle;
    private readonly Outing outing;
    private readonly VillageRound village;
    private readonly Raider raider;
    private bool wasDown;

    public Playthrough(Player p, Chronicle chronicle, Habits? habits = null)
    {
        var legs = new Legs(p);
        habits ??= Habits.Steady;
        (this.p, this.chronicle) = (p, chronicle);
        (outing, village) = (new Outing(p, legs, chronicle, habits), new VillageRound(p, legs, chronicle, habits));
        raider = new Raider(p, village, chronicle);
    }

    public void PlayUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            var before = chronicle.Now;
            p.Expect(before - chronicle.LastNews < Stalled, $"something new within {Stalled.TotalMinutes} minutes");
            // Comes before the interruption is dealt with, since a fallen druid counts as one and
            // may be up again afterwards.
            NoticeFall();
            if (!p.DealWithInterruption())
                Act();
            // Lets the game run on after a turn that took no time, which could otherwise repeat at
            // the same instant.
            if (chronicle.Now == before)
                p.Wait(0.2f);
            chronicle.NoteNewBelongings();
        }
    }

    private void NoticeFall()
    {
        var isDown = GameManager.Instance?.Player.OrNull() is not null && Fights.Druid.IsDown;
        if (isDown && !wasDown)
            outing.StepBack("fell in");
        wasDown = isDown;
    }

    private void Act()
    {
        if (!MapManager.Instance.IsVillageMap())
        {
            outing.Act();
            return;
        }

        var arrived = chronicle.Now;
        village.DoChores();
        chronicle.NoteStanding(chronicle.Now - arrived);
        // A lost raid starts training, so the visits that follow lead outside until it is over.
        if (!Raider.IsOpen || outing.IsTraining)
            village.SetOutFor(outing.Begin());
        else if (!raider.Attempt(Raider.Next!.Id))
            outing.Train();
    }
}
