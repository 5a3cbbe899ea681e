/*
 * Plays six world events in one session with a strong party and then restarts to see that the
 * winnings were saved. Most trials follow one path: StartTrial, FightTrial, AcceptResult, then the
 * rewards or script that follow, which must be cleared before the next trial. The time attack and
 * the rescue are lost first, so their second tries also cover the wait between attempts. The
 * diamonds are remembered at the very end and compared after the restart.
 */
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Protocol;

namespace Garnwick.Harness.Scenarios;

/// <summary>One event of each kind is won, two are lost first, and all that they paid is there after a restart.</summary>
public sealed class WorldEventsScenario : Scenario
{
    private const int TimeAttack = 1;
    private const int Protect = 2;
    private const int Survival = 3;
    private const int EliteArena = 4;
    private const int HeroArena = 5;
    private const int BossArena = 10;
    private const int Squirrel = 50005;
    private const int ForestStone = 10011;
    private const int EmberStone = 10014;

    /// <summary>
    /// The events that Play wins; the restart expects each of them to be cleared, so a trial added
    /// there belongs here too.
    /// </summary>
    private static readonly int[] Won = [TimeAttack, Protect, Survival, EliteArena, HeroArena, BossArena];

    public override bool Development => true;

    public override Action<Player>[] Restarts => [AfterRestart];

    public override void Play(Player p)
    {
        p.Step("the guide names the first trial");
        p.StartIn(Travel.Field, save => save.Champions());
        // The guide points at the time attack first and moves on to the rescue once that is won,
        // which WinTimeAttack checks.
        p.WaitUntil(() => Stage.Find<PlayGuideManager>()?.Target == Trials.Site(TimeAttack).TriggerTrans);
        p.Wait(1);
        VillageHudScenario.ExpectNoticeBesideCounters(p);

        LoseTimeAttack(p);
        WinTimeAttack(p);
        LoseAndWinProtect(p);

        p.Step("survival pays a rune stone");
        p.ExpectEqual(2001, p.StartTrial(Survival, "a stone on its pedestal"));
        p.Wait(15);
        p.Shot("holding out");
        p.FightTrial(Survival);
        p.AcceptResult();
        // Two scripts follow this win, and they are read in the order they appear.
        p.ExpectEqual(351, p.ReadScript());
        p.ExpectEqual(2051, p.ReadScript());

        p.Step("the elite arena");
        p.StartTrial(EliteArena);
        p.FightTrial(EliteArena);
        p.AcceptResult();
        p.CollectRewards();

        p.Step("the hero arena");
        p.StartTrial(HeroArena);
        p.FightTrial(HeroArena);
        p.AcceptResult();
        p.CollectRewards();
        p.ReadScript();

        WinBossArena(p);
        // Taken after the last payment, because the restart expects exactly this total.
        p.Remember("diamonds", ItemManager.Instance.GetTotalDiamond());
    }

    /// <summary>The trial's task, its wait before another try and the druid's own counters all float above these points.</summary>
    private static void ExpectDefeatBelow(Player p, params Vector3[] places)
    {
        var banner = p.WaitFor("Defeat");
        // Heights grow upwards, so the higher of the banner's and its line's upper edges has to
        // stay under the lowest of the points.
        var top = MathF.Max(banner.CanvasBounds.Max.Y, p.WaitFor("Defeat/Line").CanvasBounds.Max.Y);
        var lowest = places.Min(place => WorldFollower.Project(place)!.Value.Y);
        p.Expect(top < lowest, $"the defeat to lie below the druid and the trial's circle, not to reach {top} over {lowest}");
    }

    /// <summary>The codes of the results that the room sends from now on.</summary>
    private static List<int> Verdicts()
    {
        var verdicts = new List<int>();
        // The listener is never removed, but each call fills a list of its own, so a caller sees
        // only results from its call onwards.
        RealTimeEventManager.Instance.worldEventqHelper.OnWorldEventResultResponseEvent += result => verdicts.Add(result.Result.ErrorCode);
        return verdicts;
    }

    private static void LoseTimeAttack(Player p)
    {
        p.Step("leaving the ring loses it");
        p.ExpectEqual(101, p.StartTrial(TimeAttack, "the offer"));
        p.Wait(1.2f);
        p.Shot("count-down");
        // Started during the count-down, so the list holds this attempt's result alone.
        var verdicts = Verdicts();
        p.Wait(2.2f);
        p.Shot("the start");
        // Stops just short of leaving, for the picture of the rim; the steering below then carries
        // on the same way until the room answers.
        p.Walk(Travel.Druid, Trials.Site(TimeAttack).Position + ViewAxes.Offset(0, -9));
        p.Shot("the rim");
        p.Steer(() => -Vector2.UnitY, () => verdicts.Count > 0);
        p.WaitFor<WorldEventResultPanel>();
        p.Wait(1);
        p.Shot("defeat");
        ExpectDefeatBelow(p, Travel.Druid.Position, Trials.Site(TimeAttack).Position);
        // The pattern takes exactly one result with this code, so a second verdict or another
        // reason fails.
        p.Expect(verdicts is [(int)ErrorCode.WorldEventFailed_OutRange]);
        // Animals that are still fading out count as gone.
        p.Expect(Stage.FindAll<AnimalView>().TrueForAll(each => each.IsOnPlayerSide || each.IsDisappearing), "its animals to be gone");
        // Nothing is pressed here, so the defeat has to close by itself.
        p.WaitUntil(() => Stage.Find<WorldEventResultPanel>() is null);

        p.Step("it cannot be started while it cools down");
        p.Walk(Travel.Druid, Trials.Site(TimeAttack).Position, closeEnough: 1.2f);
        p.Press("Interact");
        p.Wait(0.5f);
        // The trial must not have begun, and the game must not have been paused by an offer.
        p.Expect(Time.Scale == 1 && !Trials.Site(TimeAttack).IsStarted, "the press to be ignored");
    }

    private static void WinTimeAttack(Player p)
    {
        p.Step("the time attack counts its kills");
        // Lets the wait after the defeat run out, since a press before then is ignored, as the
        // step before showed.
        p.Wait(15);
        p.StartTrial(TimeAttack);
        p.WaitUntil(() => p.Sees("0/6"));
        // The count of kills waits at the top of the view while the druid fights in the ring below it.
        VillageHudScenario.ExpectNoticeBesideCounters(p, "Goal");
        p.Expect(!p.WaitFor("Goal").CanvasBounds.Overlaps(p.WaitFor("TimeLimit").CanvasBounds), "the count to leave the druid's time clear");
        // Four of six leaves the fight unfinished; FightTrial below brings it to its end.
        p.WaitUntil(() => p.Sees("4/6"), 30);

        p.Step("and pays");
        // Read before the win, so that the 15 diamonds can be checked as a difference once the
        // chest and the script are done.
        var diamonds = ItemManager.Instance.GetTotalDiamond();
        p.FightTrial(TimeAttack);
        p.WaitFor<WorldEventResultPanel>();
        p.Expect(Time.Scale == 1, "play to go on behind the result");
        p.WaitUntil(() => WidgetSearch.VisibleTexts().Any(text => text.StartsWith(Localized.Text(Travel.Field) + " · ")));
        p.Expect(Stage.FindByName("Sparkles") is null, "the winnings with no burst of their own");
        p.AcceptResult("cleared");
        p.WaitFor<GetRewardPanel>();
        p.Expect(Time.Scale == 1, "play to go on behind the chest");
        p.CollectRewards();
        p.ExpectEqual(151, p.ReadScript("the old druid"));
        p.ExpectEqual(diamonds + 15, ItemManager.Instance.GetTotalDiamond());
        p.WaitUntil(() => Stage.Find<PlayGuideManager>()?.Target == Trials.Site(Protect).TriggerTrans);
        p.Wait(1);
    }

    private static void LoseAndWinProtect(Player p)
    {
        p.Step("all are saved, but time runs out on the way back");
        SaveSquirrels(p);
        p.Shot("the way back");
        var verdicts = Verdicts();
        // The whole limit is skipped although some of it is already used, so the time is surely
        // over wherever the rescue stood.
        p.SkipTime(TimeSpan.FromSeconds(TableDataCustom.WorldEventType[(int)EWorldEventType.Protect].TimeLimit));
        p.WaitUntil(() => !Trials.Site(Protect).IsStarted);
        p.Expect(!Trials.IsCleared(Protect));
        p.WaitFor<WorldEventResultPanel>();
        p.Expect(verdicts is [(int)ErrorCode.WorldEventFailed_TimeOver], "the room to end the rescue for its time");
        p.Wait(1);
        p.Shot("protect defeat");
        ExpectDefeatBelow(p, Travel.Druid.Position);
        // The rescue too needs its wait to pass before it can be tried again.
        p.Wait(16);

        p.Step("the second try is won in the circle");
        SaveSquirrels(p);
        // With all three saved, stepping back into the circle is what wins, so no fight follows.
        p.Walk(Travel.Druid, Trials.Site(Protect).Position, closeEnough: 1.2f);
        p.AcceptResult();
        p.ExpectEqual(251, p.ReadScript());
    }

    private static void SaveSquirrels(Player p)
    {
        // Starts the rescue and saves all three, but leaves the druid outside the circle with the
        // event still running. The caller decides whether it is lost by time or won by walking
        // back.
        var site = Trials.Site(Protect);
        p.StartTrial(Protect);
        p.Wait(4);
        p.Walk(Travel.Druid, site.Position + ViewAxes.Offset(0, -8));
        // The counter's texts in order, so a squirrel that is counted twice or not at all stops
        // the loop at its wait.
        foreach (var saved in (string[])["1/3", "2/3", "3/3"])
        {
            var squirrel = p.CallPack(Squirrel, 1, new Vector2(1, 1), tameable: 1)[0];
            // The button is pressed only once the squirrel is down.
            p.WaitUntil(() => squirrel.IsDown, 20);
            p.Press("Protect");
            p.WaitUntil(() => p.Sees(saved));
        }

        // Time for a wrongly early win to show itself before the check.
        p.Wait(1.1f);
        p.Expect(site.IsStarted, "the event to go on until the druid is back");
    }

    private static void WinBossArena(Player p)
    {
        p.Step("the boss arena wakes Ravezu");

        // This druid never dodges, so living through the mammoths would be a matter of luck.
        var cheat = new Protocol.Game.Cheat_Request { CheatType = (int)ECheatCode.InvincibleActive };
        // Sent before the trial starts, so the druid is protected from the first blow.
        RealTimeNetwork.SendMsg(Protocol.Game.GamePacketId.CheatReq, cheat);
        p.StartTrial(BossArena);
        p.Wait(8);
        p.Shot("the mammoths");
        p.FightTrial(BossArena);
        p.AcceptResult();
        p.WatchCutScene(3.2f, 4.8f, 8.5f);
        // The script after the cut scene pauses the game; reading it must let time run again, with
        // no timeline left playing.
        p.Expect(Time.Scale == 0, "the game to stand still for the old druid");
        p.ExpectEqual(3101, p.ReadScript("afterwards"));
        p.Wait(2.5f);
        p.Expect(Time.Scale == 1 && TimelineManager.Instance!.currPlayingPlayableDirector is null);
    }

    private static void AfterRestart(Player p)
    {
        p.Step("the rewards are kept");
        p.ReachVillage();
        p.ExpectEqual(p.Recall<long>("diamonds"), ItemManager.Instance.GetTotalDiamond());
        // Exactly one of each stone, so a reward lost in the save or paid again at the start would
        // show.
        p.Expect(ItemManager.Instance.GetCount(ForestStone) == 1 && ItemManager.Instance.GetCount(EmberStone) == 1);

        p.Step("a won event offers nothing");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        p.Expect(Won.All(Trials.IsCleared));
        // Right onto the centre, so a missing button cannot be explained by standing too far off.
        p.BringPartyTo(Trials.Site(TimeAttack).Position, distance: 0);
        p.Wait(1);
        p.Expect(!p.CanPress("Interact"));

        p.Step("a long list of winnings keeps its title clear of the quest notices");
        // Eight entries of one item, worth 10 to 17, are enough to make the panel tall.
        var winnings = Enumerable.Range(0, 8).Select(i => new ItemBaseInfo { ItemId = 10001, Value = 10 + i }).ToList();
        // The panel is filled directly, since no event is left to win here.
        WorldEventResultPanel.Create().SetResult(TimeAttack, true, winnings, null);
        p.Wait(0.6f);
        p.Shot("eight");
        var title = p.WaitFor($"{nameof(WorldEventResultPanel)}/Ribbon").CanvasBounds;
        // The notices reach down from the top edge, so the title's upper edge may be no higher
        // than the screen's height less that reach.
        p.Expect(title.Max.Y <= Overlay.Height - QuestNoticeManager.Reach, $"the title, up to {Overlay.Height - title.Max.Y:0} under the top, below the notices");
    }
}
