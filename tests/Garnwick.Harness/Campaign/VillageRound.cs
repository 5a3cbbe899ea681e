/*
 * Plays one round of village errands by walking to pads, pressing what a person would press and
 * waiting for the game to follow. DoChores sets the order, which matters because the errands draw
 * on the same gold: animals first, then heroes, the smith, and heroes again with what is left.
 * Visit wraps the errands done in a panel, from the walk there to leaving it.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Sites;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>A visit to the village: collect, restock the herd, and share the gold between the heroes and the smith.</summary>
public sealed class VillageRound(Player p, Legs legs, Chronicle chronicle, Habits habits)
{
    private const int AnimalShop = 4;
    private const int MountProduct = 22001;

    // A person reads the cards and weighs one against another; the script would be through in an instant.
    private const float ThinkingSeconds = 30;

    private TDataShopProductList? BestAnimal
    {
        // Worked out afresh at each reading, so the choice follows the gold: with 1000, nothing
        // above 250 is considered. A product tied to a quest counts only once the quest's value
        // reaches its end value; a quest without progress data compares as false and rules it out.
        get
        {
            var offered = TableDataCustom.ShopProductList.Values
                .Where(row => row.ShopId == AnimalShop && row.BuyPrice <= Wallet.Gold / 4)
                .Where(row => TableDataCustom.QuestData.Find(row.QuestId) is not { } quest
                    || QuestManager.Instance.GetQuestData(quest.Id)?.Value >= quest.QuestEndValue);
            return habits.BuysTheCheapest ? offered.MinBy(row => row.BuyPrice) : offered.MaxBy(row => Sight.Might(row.ItemId01));
        }
    }

    /// <summary>
    /// The cast cuts off the fraction: 10 slots at 0.75 give 7, so the herd is thin at 6 or fewer.
    /// </summary>
    private bool IsHerdThin => UserDataHelper.GetUserNormalCount() < (int)(UserDataHelper.GetUserNormalAnimalSlotCount() * habits.RestocksBelow);

    public void DoChores()
    {
        p.Wait(ThinkingSeconds);
        // Asked once, so that the claims before and after the chores go together; the second
        // collects what the chores have completed.
        var claims = habits.LooksAtTheBoard(chronicle.Now);
        if (claims)
            p.ClaimQuests();
        if (!UserDataHelper.IsUnlockMount() && Wallet.Diamonds >= TableDataCustom.ShopProductList[MountProduct].BuyPrice)
            BuyMount();
        p.BuyChests();
        if (IsHerdThin && BestAnimal is not null)
            Visit<AnimalNormalManagementPanel>("animals", Restock);
        // Taken after the animals are paid for. From 1000 gold the heroes are told to keep 500,
        // and if more than 250 is left after the smith, they may have it all.
        var half = Wallet.Gold / 2;
        if (HeroChores.AreDue(keep: half))
            Visit<AnimalHeroManagementPanel>("heroes", () => HeroChores.Do(p, keep: half));
        if (SmithChores.AreDue)
            Visit<EquipmentManagementPanel>("equipment", () => SmithChores.Do(p));
        if (Wallet.Gold > half / 2 && HeroChores.AreDue(keep: 0))
            Visit<AnimalHeroManagementPanel>("heroes", () => HeroChores.Do(p, keep: 0));
        if (claims)
            p.ClaimQuests();
    }

    public void SetOutFor(string world)
    {
        WalkToPad("worlds");
        p.SetOutFor(world);
    }

    public void WalkToPad(string pad)
    {
        // A failed walk is tried again after settling; the expectation fails on the sixth failure
        // in a row.
        for (var tries = 0; !legs.WalkTo(Travel.PadPosition(pad), 0.8f, 20); tries++)
        {
            p.Expect(tries < 5, $"a way to the pad \"{pad}\"");
            p.Settle();
        }
    }

    private void BuyMount()
    {
        WalkToPad(VillagePad.Mount);
        p.Press("Interact");
        p.Press("ShopPackagePopup/Buy");
        p.Press($"Mount {GameStaticUtil.GoatMountId}");
        p.Leave();
        p.Settle();
    }

    private void Restock()
    {
        var chosen = 0;
        while (IsHerdThin && BestAnimal is { } product)
        {
            var count = UserDataHelper.GetUserNormalCount();
            // The card is pressed only when the choice changes, since the same product can be
            // bought again from where the panel stands.
            if (product.ItemId01 != chosen)
            {
                chosen = product.ItemId01;
                p.ShowKindOf(chosen);
                p.Press($"Shop {chosen}");
            }

            p.Press("Deal/Buy");
            // The loop's condition reads the herd's count, so the purchase must show there before
            // the next round.
            p.WaitUntil(() => UserDataHelper.GetUserNormalCount() > count);
            p.Wait(0.5f);
        }
    }

    private void Visit<T>(string pad, Action chores) where T : class
    {
        WalkToPad(pad);
        p.Press("Interact");
        p.WaitFor<T>();
        p.HearOutLesson();
        // The panel may be gone once the lesson is heard out, and the chores need it open.
        if (Stage.Find<T>() is null)
            p.Press("Interact");
        p.Wait(0.5f);
        chores();
        p.Leave();
        p.Settle();
    }
}
