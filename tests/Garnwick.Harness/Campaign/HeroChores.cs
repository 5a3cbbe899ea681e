/*
 * Decides from the game's current state what the party needs, and carries it out by pressing the
 * screen's buttons. AreDue asks the same three questions that Do acts on, in the same order: a
 * hero to unlock, a better party, a level to buy. Nothing is stored between steps: the properties
 * are worked out anew at each use, so Do's loops end once the game's state leaves nothing to find.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>At the hero keeper's: unlocks, picks the strongest party, and raises it evenly.</summary>
public static class HeroChores
{
    private static readonly string[] KindTabs = ["Mammals", "Reptiles", "Insects"];

    private static IEnumerable<Hero> All =>
        TableDataCustom.CharacterInfo.Values.Where(row => row.Tier == 1).Select(row => new Hero(row));

    private static Hero? Unlockable => All.FirstOrDefault(hero => !hero.IsOwned && IsQuestDone(hero));

    // A newcomer is judged as it will be after a few cheap levels.
    private static List<int> BestParty =>
    [
        .. All.Where(hero => hero.IsOwned)
            .OrderByDescending(hero => Sight.Might(hero.Row.Id) * hero.HealthAt(Math.Max(hero.Level, 3)) / hero.Row.Hp)
            .Take(TableDataCustom.CommonGameData["Character_HeroPetCount"].Value01)
            .Select(hero => hero.Row.Id),
    ];

    public static bool AreDue(long keep) => Unlockable is not null || BestParty.Except(Hero.Party).Any() || NextToRaise(keep) is not null;

    /// <param name="p">The player, with the screen open.</param>
    /// <param name="keep">The gold to leave for other things.</param>
    public static void Do(Player p, long keep)
    {
        while (Unlockable is { } hero)
        {
            PressOnCard(p, hero.Row.Id, "Unlock");
            // Until the hero is owned, Unlockable would return the same one again.
            p.WaitUntil(() => hero.IsOwned);
            p.Wait(1.5f);
        }

        // Those leaving go first, so that a full party has room for those coming in.
        foreach (var id in Hero.Party.Except(BestParty))
            p.Press($"Party {id}");
        foreach (var id in BestParty.Except(Hero.Party))
            PressOnCard(p, id, "Equip");

        while (NextToRaise(keep) is { } hero)
        {
            PressOnCard(p, hero.Row.Id, "Upgrade");
            var level = hero.Level;
            p.Press("Level up");
            p.WaitUntil(() => hero.Level > level);
            p.Wait(0.6f);
            p.TryPress("Level reward");
            p.Leave();
        }
    }

    public static void ShowKindOf(this Player p, int animalId) => p.Press(KindTabs[TableDataCustom.CharacterInfo[animalId].Type]);

    private static void PressOnCard(Player p, int heroId, string button)
    {
        p.ShowKindOf(heroId);
        p.Press($"Hero {heroId}/{button}");
    }

    /// <summary>
    /// A hero without progress gives null here and counts as not done.
    /// </summary>
    private static bool IsQuestDone(Hero hero) => hero.Progress?.Status == (int)EQuestStatus.Complete;

    /// <summary>
    /// Picks the least gold per might: 300 gold at might 3 beats 200 at might 1. With 1000 gold and
    /// 400 to keep, prices up to 600 qualify.
    /// </summary>
    private static Hero? NextToRaise(long keep) => Hero.Party.Select(id => Hero.Find(id)!)
        .Where(hero => !hero.IsAtMaxLevel && IsQuestDone(hero) && hero.NextLevelPrice <= Wallet.Gold - keep)
        .MinBy(hero => hero.NextLevelPrice / Sight.Might(hero.Row.Id));
}
