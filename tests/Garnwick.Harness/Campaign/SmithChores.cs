/*
 * Spends gold and relics on the equipment screen, which must be open before Do is called. Do
 * unlocks pieces first, then turns to the relic tab and last to forging. Each loop asks the game's
 * data again after every press, because each deed changes what is owned, worn or affordable.
 * AreDue tells beforehand whether there is anything to unlock, forge or wear; spare relics alone
 * are no reason to come.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>At the smith's: unlocks pieces, forges the cheapest step first, combines spare relics and wears the best.</summary>
public static class SmithChores
{
    private const int RelicSlots = 3;
    private const int CombinedGrades = 3;

    public static IEnumerable<TDataItemEquipment> Pieces =>
        TableDataCustom.ItemEquipment.Values.Where(row => row.EquipmentType < (int)EquipmentType.Relic);

    public static IEnumerable<TDataItemEquipment> Relics => Outfit.OfType((int)EquipmentType.Relic).Where(IsOwned);

    private static TDataItemEquipment? Unlockable =>
        Pieces.FirstOrDefault(row => !IsOwned(row) && UserDataHelper.IsNotiIconActiveEquipment(row.Id));

    /// <summary>
    /// Among equal grades the worn ones come first, so relics are not swapped for others no better.
    /// </summary>
    private static List<int> BestRelics =>
        [.. Relics.OrderByDescending(row => (row.Grade, Outfit.IsWorn(row.Id))).Take(RelicSlots).Select(row => row.Id)];

    public static bool AreDue => Unlockable is not null || NextToForge() is not null || !BestRelics.TrueForAll(Outfit.IsWorn);

    public static bool IsOwned(TDataItemEquipment row) => UserDataHelper.HaveItem(row.Id);

    /// <summary>
    /// The piece must be owned, or there is no item to read.
    /// </summary>
    public static int LevelOf(TDataItemEquipment row) => Math.Max(1, ItemManager.Instance.GetItemInfo(row.Id)!.ItemLevel);

    /// <param name="p">The player, with the screen open.</param>
    public static void Do(Player p)
    {
        while (Unlockable is { } piece)
        {
            p.Press($"Piece {piece.Id}/Unlock");
            p.WaitUntil(() => IsOwned(piece));
            p.Wait(1.5f);
        }

        p.Press("Tab 1");
        // Worn before combining, so that a copy of each of the best is not counted as spare, and
        // again afterwards for what the combining brought.
        WearRelics(p);
        Combine(p);
        WearRelics(p);

        p.Press("Tab 0");
        while (NextToForge() is { } piece)
            Forge(p, piece);
    }

    /// <summary>
    /// Compares the price of the next step: a piece at level 4 is judged by its step to level 5.
    /// Null when no owned piece is marked as ready.
    /// </summary>
    private static TDataItemEquipment? NextToForge() => Pieces
        .Where(row => IsOwned(row) && UserDataHelper.IsNotiIconActiveEquipment(row.Id))
        .MinBy(row => TableDataCustom.EquipmentUpgrade.Values.Find(step => step.EquipId == row.Id && step.Level == LevelOf(row) + 1)!
            .ConsumeResourceValue);

    private static void Forge(Player p, TDataItemEquipment piece)
    {
        var gold = Wallet.Gold;
        p.Press($"Piece {piece.Id}/Upgrade");
        p.Press("Forge");
        p.Wait(0.5f);
        if (p.TryPress(Localized.Text("POPUP_ALERT_NEVER_CHECK_AGAIN")))
            p.Press("Yes");
        // The drop in gold shows that the forging went through.
        p.WaitUntil(() => Wallet.Gold < gold);
        p.Frames(2);
        // While the back button is blocked, Leave could not close the screen.
        if (UIManager.Instance.isBlockBackButton)
            p.Press("Continue");
        p.Leave();
    }

    private static void WearRelics(Player p)
    {
        var best = BestRelics;
        foreach (var relic in best.Where(id => !Outfit.IsWorn(id)))
        {
            // The first slot without one of the best relics. One is always free, since at most
            // three are best and this one is not yet worn.
            var slot = Enumerable.Range(0, RelicSlots)
                .First(order => !Outfit.Worn.Exists(worn => worn.equipOrder == order && best.Contains(worn.equipItemId)));
            p.Press($"Relic {relic}");
            p.Press($"Relic slot {slot}");
            p.WaitUntil(() => Outfit.IsWorn(relic));
            p.Wait(1);
        }
    }

    private static void Combine(Player p)
    {
        if (!Enumerable.Range(0, CombinedGrades).Any(IsWorthCombining))
            return;
        p.Press("Combine");
        // Goes from the lowest grade up, so that what one grade yields can count towards the next.
        for (var grade = 0; grade < CombinedGrades; grade++)
        {
            while (IsWorthCombining(grade))
            {
                p.Press($"RelicCombinePanel/Tab {grade}");
                p.Press("Auto");
                p.Press("Fuse");
                p.Press("Continue");
                p.Wait(0.5f);
            }
        }

        p.Leave();
    }

    /// <summary>
    /// With 4 held and one of them worn, 3 are spare.
    /// </summary>
    private static long SpareCopies(TDataItemEquipment relic) => Items.Held(relic.Id) - (Outfit.IsWorn(relic.Id) ? 1 : 0);

    /// <summary>
    /// Needs enough spare copies, fewer than three kinds of relic already above the next grade, and
    /// twice the price in gold, so that at least half the gold is left for forging.
    /// </summary>
    private static bool IsWorthCombining(int grade) =>
        Relics.Where(row => row.Grade == grade).Sum(SpareCopies) >= RelicCombinePanel.RelicsNeeded
        && Relics.Count(row => row.Grade > grade + 1) < RelicSlots
        && TableDataCustom.ItemRelicCombine[grade + 1].PriceItemValue * 2 <= Wallet.Gold;
}
