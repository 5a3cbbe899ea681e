/*
 * Offers small actions in the field that return whether there was something to do, so a caller can
 * try one after another and move on at false. Each picks a target from what is in sight or placed
 * nearby, goes to it in short walks and presses what is offered there. Try and IsGivenUp share the
 * tries table, through which one action's failed attempts steer later choices.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Fights, tames, loots, mines and rests. Each method does a moment's work, and says whether there was any.</summary>
public sealed class Hunter(Player p, Legs legs)
{
    public const float AlarmDistance = 6.5f;

    private const float StrikingDistance = 3.4f;
    private const float DetourDistance = 10;
    private const float WorthASwap = 1.25f;
    private const float HandSeconds = 0.6f;
    /// <summary>
    /// Effort is added per attempt and the sum must exceed this: 41 attempts at effort 1, 14 at
    /// effort 3, 6 at effort 8.
    /// </summary>
    private const int MostTries = 40;

    // What cannot be got at, such as an animal across a pond, is given up after a while.
    private readonly Dictionary<object, int> tries = [];

    public static bool IsThreatened => Sight.Foes.Nearest(AlarmDistance) is not null;

    public static bool HasDetour => NearbyOre is not null;

    private static DiamondOreObject? NearbyOre => DiamondOreManager.Instance!.Placed.Values
        .FirstOrDefault(ore => ore.IsAlive() && ore.IsCanHit() && Sight.DistanceTo(ore.Position) < DetourDistance);

    /// <summary>The party only fights while the druid stands still.</summary>
    public bool Fight(float within = AlarmDistance, Func<AnimalView, bool>? isFairGame = null)
    {
        // Without a filter the comparison is null against false, so every foe is fair game.
        if (Sight.Foes.Where(foe => isFairGame?.Invoke(foe) != false && !IsGivenUp(foe.RvId)).Nearest(within) is not { } prey)
            return false;

        var isHerdBusy = Fights.Herd.Exists(animal => animal.State is UnitBaseView.UnitState.Attack);
        // With nobody in the herd attacking, the druid closes in: prey at 5 is approached to 3.8,
        // and prey at 20 to 6.
        if (Sight.DistanceTo(prey.Position) > StrikingDistance + prey.Radius && !isHerdBusy)
        {
            // A few steps at a time, so that the animals get there first.
            var distance = Math.Clamp(Sight.DistanceTo(prey.Position) - 1.2f, StrikingDistance, AlarmDistance - 0.5f);
            // Only walks count towards giving up; standing by in a fight does not.
            Try(prey.RvId);
            legs.WalkTo(prey.Position, distance, 1.5f, () => Sight.Foes.Nearest(distance) is not null);
            if (!IsThreatened)
                return true;
        }

        p.Wait(HandSeconds);
        return true;
    }

    /// <summary>Tames what there is room for, lets a weaker animal go for a stronger one, and loots the rest.</summary>
    public bool Gather()
    {
        if (Sight.OfferedCorpse is not { } corpse || IsGivenUp(corpse.RvId))
            return Sight.Corpses.Where(each => !IsGivenUp(each.RvId)).Nearest(DetourDistance) is { } far && Approach(far);

        Try(corpse.RvId, 8);
        var weakest = Sight.Followers.MinBy(animal => Sight.Might(animal.AnimalId))?.AnimalId;
        var isWanted = Errand.Open.Any(errand => errand.IsTaming && errand.AnimalId == corpse.AnimalId);
        // With no followers weakest is null and nothing is swapped. Otherwise the corpse must be
        // wanted by a taming quest or have over 1.25 times the might, such as more than 12.5
        // against 10.
        var isBetter = weakest is { } kind && (isWanted || Sight.Might(corpse.AnimalId) > WorthASwap * Sight.Might(kind));
        if (isBetter && !UserDataHelper.IsCanAddNormalAnimal())
            Release(weakest!.Value);
        // Room is asked for again, because the release above may have made some.
        p.TryPress(UserDataHelper.IsCanAddNormalAnimal() ? "TameNearest" : "LootNearest");
        p.Wait(HandSeconds);
        return true;
    }

    public bool Approach(AnimalView corpse)
    {
        Try(corpse.RvId, 8);
        legs.WalkTo(corpse.Position, 1.5f, 3);
        p.Wait(HandSeconds);
        return true;
    }

    /// <summary>
    /// The key includes the GameManager instance, so counts start anew when that is replaced.
    /// </summary>
    public bool IsGivenUp(object thing) => tries.GetValueOrDefault((GameManager.Instance!, thing)) > MostTries;

    public bool Mine()
    {
        if (NearbyOre is not { } ore || IsGivenUp(ore))
            return false;
        Try(ore, 3);
        legs.WalkTo(ore.Position, 2.2f, 3);
        // An ore that outlasts this wait is taken up again by the next call.
        p.TryWaitUntil(() => !ore.IsCanHit(), 1.5f);
        return true;
    }

    public bool Rest()
    {
        const int FirePrice = 20;
        var fire = CampfireManager.Instance!.Placed.Values.FirstOrDefault(each => each.IsAlive() && Sight.DistanceTo(each.Position) < 25);
        // An active fire is used at 95% health or less, an inactive one at 60% or less. The price
        // must be at hand in both cases.
        if (fire is null || IsGivenUp(fire) || Sight.Health > (fire.IsActive ? 0.95f : 0.6f) || Wallet.Gold < FirePrice)
            return false;
        Try(fire);
        if (legs.WalkTo(fire.Position, 1.9f, 3, () => IsThreatened) && !fire.IsActive)
            p.TryPressBeside(fire.Position);
        p.Wait(1);
        return true;
    }

    public bool OpenSlot()
    {
        if (!UserDataHelper.IsActiveUnlockSlotQuestNoticeIcon() || !BringIntoView(() => p.WaitFor("Locked slot")))
            return false;
        p.TryPress("Locked slot");
        p.Wait(HandSeconds);
        if (!p.TryPress("Unlock"))
            p.TryPress("CloseUnlockTip");
        p.Wait(HandSeconds);
        return true;
    }

    private void Release(int animalId)
    {
        if (BringIntoView(Cell))
            p.Tap(Cell()!.CanvasBounds.Center);
        p.Wait(HandSeconds);

        Widget? Cell() =>
            Stage.Find<WorldAnimalManagementPanel>()?.GetListAnimalSlot.FirstOrDefault(cell => cell.AnimalId == animalId)?.Frame;
    }

    // The list of followers is built anew whenever one comes or goes.
    private bool BringIntoView(Func<Widget?> cell)
    {
        // A cell that is gone ends the loop at once, and 120 turns bound it otherwise.
        for (var turns = 0; turns < 120 && cell() is { } hidden && !WidgetSearch.IsPressable(hidden); turns++)
        {
            if (WidgetSearch.WayToScroll(hidden) is not var (point, notches))
                break;
            p.TurnWheel(point, notches);
        }

        // The loop may also end without success, so only this check decides the result.
        return cell() is { } shown && WidgetSearch.IsPressable(shown);
    }

    private void Try(object thing, int effort = 1) =>
        tries[(GameManager.Instance!, thing)] = tries.GetValueOrDefault((GameManager.Instance!, thing)) + effort;
}
