/*
 * Lets the monkey play for half an hour of game frames and checks after every move that the game
 * still keeps its rules. Play prepares a save through Begin, then mixes errands and raw input
 * minute by minute; GetOut ends each minute by proving that the play screen can be reached again.
 * ExpectNoDebts follows each move, and ExpectTheSaveToAgree runs only in the village outside a
 * room. The animals noted after closing are compared by LoadTheSave once the game has restarted.
 * FreshMonkeyScenario replaces only the preparation.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Title;
using Garnwick.Client.World.Loading;
using Garnwick.Core.Randomness;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer;
using Serilog;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// Half an hour of random input from the middle of the game; each seed plays differently. Every move is in the data folder's log.
/// </summary>
public class MonkeyScenario : Scenario
{
    private const int Minutes = 30;
    private const int FramesPerMinute = 60 * HeadlessGame.FramesPerSecond;
    /// <summary>
    /// Ten seconds' worth of frames.
    /// </summary>
    private const int LongestStandstill = 10 * HeadlessGame.FramesPerSecond;
    private const int MovesToGetOut = 400;

    public override bool IsLong => true;

    public override Action<Player>[] Restarts => [LoadTheSave];

    private static string Animals =>
        string.Join(", ", DataBase.user.character_info.characters.Select(each => $"{each.count} x {each.char_id} at {each.level}"));

    public override void Play(Player p)
    {
        // The one die is shared by the monkey, the errands and the preparation, so an added or
        // removed throw in any of them changes the whole run that follows.
        var dice = RandomSources.Create();
        var monkey = new Monkey(p, dice);
        var errands = new MonkeyErrands(p, monkey, dice);
        HashSet<string> worlds = [];
        Begin(p, dice);

        var lastInMotion = Time.FrameCount;
        for (var minute = 1; minute <= Minutes; minute++)
        {
            // The end is tested only between moves, so a long errand may carry a minute past its
            // frames.
            for (var end = Time.FrameCount + FramesPerMinute; Time.FrameCount < end;)
            {
                Log.Information("Monkey: {Move:l}", MonkeyErrands.IsInTheOpen && dice.Next(100) < 55 ? errands.Run() : monkey.Act());
                p.Frames(monkey.Pick([1, 1, 2, 5, 15, 30, 45]));
                worlds.Add(Scenes.CurrentName);
                // An open screen may stop time for as long as it likes. Only frames at scale 0
                // with nothing open add up towards the limit, and one move that ends otherwise
                // starts the count afresh.
                if (Time.Scale > 0 || !MonkeyErrands.IsInTheOpen)
                    lastInMotion = Time.FrameCount;
                p.Expect(Time.FrameCount - lastInMotion < LongestStandstill, "time to run while nothing is open");
                ExpectNoDebts(p);
            }

            GetOut(p, monkey, dice);
            if (!RealTimeInfo.IS_IN_ROOM && Scenes.CurrentName == WorldManager.Village)
                ExpectTheSaveToAgree(p);
        }

        p.Step($"{monkey.DistinctButtons} kinds of button pressed in {string.Join(", ", worlds)}");
        p.Game.Close();
        // Read after the close, so it tells what the save held at the end and not what it held at
        // the last move.
        p.Remember("animals", Animals);
    }

    /// <summary>Rich or poor, strong or weak, as the dice fall.</summary>
    protected virtual void Begin(Player p, Random dice) => p.StartInVillage(save =>
    {
        // With plenty at 1 the player has 3,000 gold and 100 diamonds, with 100 it has 300,000 and
        // 10,000. The level is drawn separately, so a rich player may still be weak.
        var (plenty, level) = (dice.GetItems([1, 8, 100], 1)[0], dice.GetItems([3, 10, 20], 1)[0]);
        save.Give(ItemManager.Gold, 3000 * plenty).Give(ItemManager.Diamond, 100 * plenty).History(EPlayHistory.KillAnimal, 40)
            .Give(50001, 2).Give(50002).Hero(51001, level).Hero(51005).Hero(51009, inParty: false)
            .Wear(25002 + dice.Next(4), level).Wear(26002 + dice.Next(4), level);
        // Gives 1 to 1 + plenty of each item: one or two for the poor, up to 101 for the rich.
        foreach (var id in TableDataCustom.ItemConsume.Keys)
            save.Give(id, dice.Next(1, 2 + plenty));
        foreach (var id in TableDataCustom.ItemEquipment.Keys.Where(id => Items.RelicGrade(id) is not null && dice.Next(3) == 0))
            save.Give(id, dice.Next(1, 4));
        // Puts an item of every raid's entry needs in the bag. A raid without needs may have null
        // here, and Distinct keeps an item shared by several raids from being given repeatedly.
        foreach (var id in TableDataCustom.RaidInfo.Values.SelectMany(raid => raid.NeedItem ?? []).Distinct())
            save.Give(id);
    });

    // Whatever is open must give way to the back key or to its own buttons, and then the game must run.
    private static void GetOut(Player p, Monkey monkey, Random dice)
    {
        for (var move = 0; !(MonkeyErrands.IsInTheOpen && Time.Scale > 0); move++)
        {
            p.Expect(move < MovesToGetOut, "a way back to the play screen");
            // When nothing is open, time gets up to 10 seconds to start again, and a failure to do
            // so is caught by the next check. When something is open, a short pause is enough
            // before the next try at closing it.
            if (p.TryWaitUntil(() => MonkeyErrands.IsInTheOpen && Time.Scale > 0, MonkeyErrands.IsInTheOpen ? 10 : 0.3f))
                return;
            p.Expect(!MonkeyErrands.IsInTheOpen, "time to run while nothing is open");
            Log.Information("Monkey, leaving: {Move:l}", dice.Next(2) == 0 ? monkey.Strike(Key.Escape) : monkey.Act());
            // Lets the game take in the queued input before the loop looks again.
            p.Frames();
        }
    }

    private static void ExpectNoDebts(Player p)
    {
        var (items, characters) = (DataBase.user.item_info.items, DataBase.user.character_info.characters);
        // Find returns null when no count is below zero, and that is what is expected; otherwise
        // the failure shows the id of the first offender.
        p.ExpectEqual(null, items.Find(item => item.count < 0)?.item_id, "the item with a negative count");
        p.ExpectEqual(
            null,
            characters.Find(each => each.count < 0 || each.pet_list.Exists(pet => pet.count < 0))?.char_id,
            "the animal with a negative count");
        p.Expect(Wallet.Gold >= 0 && Wallet.Diamonds >= 0);
    }

    // In a room the save lags behind, and what recharges by the clock is only counted when it is asked for.
    private static void ExpectTheSaveToAgree(Player p)
    {
        foreach (var item in DataBase.user.item_info.items.Where(item => !TableDataCustom.ItemResource.ContainsKey(item.item_id)))
            p.ExpectEqual(item.count, ItemManager.Instance.GetCount(item.item_id), $"the count of item {item.item_id}");
        // An animal that the manager does not know counts as 0, so a saved entry with a count of 0
        // agrees with it.
        foreach (var animal in DataBase.user.character_info.characters)
            p.ExpectEqual(
                animal.count, CharacterManager.Instance.GetCharacter(animal.char_id)?.Count ?? 0, $"the count of {animal.char_id}");
        // The wallet shows one sum for two saved items: 300 of the one and 20 of the other must
        // read 320. An item missing from the save adds 0.
        p.ExpectEqual(Saved(ItemManager.Gold) + Saved(ItemManager.CashGold), Wallet.Gold);
        p.ExpectEqual(Saved(ItemManager.Diamond) + Saved(ItemManager.CashDiamond), Wallet.Diamonds);

        static long Saved(int itemId) => DataBase.user.FindItem(itemId)?.count ?? 0;
    }

    private static void LoadTheSave(Player p)
    {
        p.Step("the save loads");
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true }, 30);
        // Compared on the title screen, before Start lets play change anything. It is one string,
        // so a different order of the animals fails as well.
        p.ExpectEqual(p.Recall<string>("animals"), Animals);
        p.Press("Start");
        p.WaitUntil(() => WorldManager.Instance.IsLoadDone, 30);
        p.Wait(5);
    }
}

/// <summary>The monkey as a new player: it meets the title and every tutorial.</summary>
public sealed class FreshMonkeyScenario : MonkeyScenario
{
    /// <summary>
    /// With nothing prepared, the first moves meet whatever the game opens with. IsInTheOpen is
    /// false until there is a druid, so until then each move is the monkey's own and no errand is
    /// run.
    /// </summary>
    protected override void Begin(Player p, Random dice)
    {
    }
}
