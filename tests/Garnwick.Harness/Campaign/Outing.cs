/*
 * Chooses one small deed at a time for the druid away from the village. Begin marks the time of
 * setting out and names the world, and from then on the caller asks Act again and again. Act
 * flees, walks on or offers the turn to the hunter, and only when the hunter finds nothing to do
 * does MoveOn choose where to go. A flight, a fall or a lost trial starts a spell of training
 * through trainsUntil and trainingArea, which caps the hunting ground and puts off the cave and
 * the raid.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>
/// What to do next away from the village. The player follows the play guide, runs the errands on the way, and after a setback hunts
/// on easier ground and spends the takings before trying again.
/// </summary>
public sealed class Outing
{
    private const float FleeingHealth = 0.25f;
    private const float TiredHealth = 0.45f;
    private const float FitHealth = 0.6f;
    private const float SightDistance = 16;
    private const string Cave = "IngameWorld_Cave";

    // The field's spawn areas count up with their danger; the cave's follow them.
    private const int WildestArea = 10;
    private const int AreaBelowCave = 8;
    private const int CaveDepths = 12;

    private static readonly TimeSpan UsualLength = TimeSpan.FromMinutes(7);
    private static readonly TimeSpan Training = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan WalkingOn = TimeSpan.FromSeconds(20);

    private readonly Player p;
    private readonly Chronicle chronicle;
    private readonly Hunter hunter;
    private readonly Traveller traveller;
    private readonly Challenger challenger;
    private readonly Habits habits;
    private TimeSpan setOut;
    private TimeSpan trainsUntil;
    private int trainingArea;
    /// <summary>
    /// Keeps the last area above zero, so a setback is still charged to known ground when the
    /// druid's place yields none.
    /// </summary>
    private int lastArea;
    private TimeSpan walksOnUntil;
    private bool wasThreatened;

    public Outing(Player p, Legs legs, Chronicle chronicle, Habits habits)
    {
        (this.p, this.chronicle, this.habits) = (p, chronicle, habits);
        (hunter, traveller) = (new Hunter(p, legs), new Traveller(p, legs, chronicle.Sightings));
        challenger = new Challenger(p, legs, hunter, traveller);
    }

    public bool IsTraining => chronicle.Now < trainsUntil;

    private static TDataPlayGuide? GuideStep => TableDataCustom.PlayGuide.Values.Find(step => !step.IsDone);

    /// <summary>The wildest ground that the guide has led to.</summary>
    private static int Frontier => GuideStep?.Target is { } target ? Math.Max(1, Traveller.AreaAt(target.Position)) : WildestArea;

    private static bool MayGoHome => CoolDownShade.SecondsUntil(UserDataHelper.Instance!.GetDateTime(UserDataHelper.ReturnHome)) <= 0;

    private static Errand? CaveErrand => Errand.Open.FirstOrDefault(errand => errand.Area > WildestArea);

    /// <summary>
    /// True once training is over, if this outing began before its middle. With training from
    /// minute 20 to 25, an outing begun at minute 22 ends at 25 to spend the takings, while one
    /// begun at 23 runs its usual length.
    /// </summary>
    private bool HasJustTrained => !IsTraining && setOut < trainsUntil - (Training / 2);

    /// <summary>
    /// The cave waits while the cockatrice is still the next boss, even with an errand open there.
    /// </summary>
    private bool IsCaveDue => CaveErrand is not null && Raider.Next?.Id != RaidBosses.Cockatrice && !IsTraining;

    /// <summary>
    /// The last case concerns a druid in the field: the cave is picked only in Begin, so the way
    /// there leads through the village.
    /// </summary>
    private bool IsTimeForVillage => chronicle.Now - setOut > UsualLength || HasJustTrained
        || (Raider.IsOpen && !IsTraining) || (IsCaveDue && Scenes.CurrentName != Cave);

    /// <returns>The world to set out for.</returns>
    public string Begin()
    {
        setOut = chronicle.Now;
        return IsCaveDue ? Cave : Travel.Field;
    }

    /// <summary>
    /// Without an area the cap is the wildest one, so MoveOn hunts at the frontier. The floor of 1
    /// matters after a setback in area 1, when StepBack asks for 0.
    /// </summary>
    public void Train(int area = WildestArea) => (trainingArea, trainsUntil) = (Math.Max(area, 1), chronicle.Now + Training);

    /// <summary>The ground underfoot has proved too wild.</summary>
    public void StepBack(string how)
    {
        chronicle.Mishap($"{how} area {lastArea}");
        // A setback in area 6 means training in area 5. One in area 12 leads to area 8, since one
        // less would still be the cave.
        Train(lastArea > WildestArea ? AreaBelowCave : lastArea - 1);
    }

    /// <summary>
    /// The hunter's deeds are tried in order and the first to report success uses up the turn.
    /// </summary>
    public void Act()
    {
        lastArea = Traveller.AreaAt(Sight.Here) is > 0 and var area ? area : lastArea;
        if (Sight.Health < FleeingHealth && Hunter.IsThreatened && MayGoHome)
        {
            // Only a journey home that really began counts as a setback; otherwise the next turn
            // decides again.
            if (GoHome())
                StepBack("fled from");
        }
        else if (IsWalkingOn())
        {
            WalkOn();
        }
        else if (!hunter.Fight() && !hunter.OpenSlot() && !hunter.Gather() && !hunter.Rest() && !hunter.Mine())
        {
            MoveOn();
        }
    }

    /// <summary>
    /// The order settles which goal wins. Training comes before errands and the guide, so both wait
    /// until it ends, and an errand beyond the frontier waits until the guide leads that far.
    /// </summary>
    private void MoveOn()
    {
        if (MayGoHome && (Sight.Health < TiredHealth || IsTimeForVillage))
            GoHome();
        else if (Scenes.CurrentName == Cave)
            Hunt(CaveErrand?.Area ?? CaveDepths, CaveErrand?.AnimalId);
        else if (IsTraining)
            Hunt(Math.Min(trainingArea, Frontier));
        else if (Errand.Open.FirstOrDefault() is { } errand && errand.Area <= Frontier)
            Hunt(errand.Area, errand.AnimalId);
        else if (GuideStep is { } step)
            Follow(step);
        else
            Hunt(Frontier);
    }

    /// <summary>A fight that begins may be one that the druid walks on from, leaving the herd behind.</summary>
    private bool IsWalkingOn()
    {
        // The habit is asked only when a threat appears, not on each turn of the same fight. One
        // yes holds for 20 seconds, even if the threat passes sooner.
        var isThreatened = Hunter.IsThreatened;
        if (isThreatened && !wasThreatened && habits.WalksOnFromThisFight())
            walksOnUntil = chronicle.Now + WalkingOn;
        wasThreatened = isThreatened;
        return chronicle.Now < walksOnUntil;
    }

    private void WalkOn()
    {
        if (GuideStep is { Target: { } target })
            traveller.HeadFor(target.Position, 4);
        else
            traveller.Roam(Frontier);
    }

    private bool GoHome()
    {
        p.TryPress("Home");
        p.Wait(0.8f);
        // Counts as gone only if the question was answered and an interruption, such as the
        // loading, shows within 3 seconds.
        return p.TryPress("Yes") && p.TryWaitUntil(() => Interruptions.IsAnyDue, 3);
    }

    private void Hunt(int area, int? quarry = null)
    {
        // In the right area the quarry is tried first at twice the usual distance, 32, then any
        // foe at 16. Without a quarry the first filter matches nothing, as no id equals null.
        var isThere = Traveller.AreaAt(Sight.Here) == area;
        if (!isThere || !(hunter.Fight(2 * SightDistance, foe => foe.AnimalId == quarry) || hunter.Fight(SightDistance)))
            traveller.Roam(area);
    }

    private void Follow(TDataPlayGuide step)
    {
        // An unfinished walk ends the turn, and a later turn takes it up again.
        if (!traveller.HeadFor(step.Target!.Position, step.Kind == PlayGuideType.FastMove ? 2.5f : 1.2f))
            return;
        if (step.Kind != PlayGuideType.WorldEvent)
            p.Wait(1);
        else if (Sight.Health < FitHealth && MayGoHome)
            GoHome();
        else
            TakeOn(int.Parse(step.PlayGuideTypeId));
    }

    private void TakeOn(int eventId)
    {
        // The frontier follows the guide, which may have moved by the end of the trial, so it is
        // read beforehand.
        var (area, began) = (Frontier, chronicle.Now);
        if (challenger.Play(eventId) is not { } lowestHealth)
            return;

        var course = $"after {(chronicle.Now - began).TotalSeconds:0} s, health down to {lowestHealth:P0}";
        if (Trials.IsCleared(eventId))
        {
            chronicle.Milestone($"event {eventId}", course);
            return;
        }

        chronicle.Mishap($"lost event {eventId} {course}");
        Train(area);
    }
}
