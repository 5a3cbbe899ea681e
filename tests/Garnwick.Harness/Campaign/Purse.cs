/*
 * Collects and spends through the game's own buttons. ClaimQuests opens the quest board only if
 * NextClaim finds something to claim, and BuyChests goes through the shop, where each purchase
 * closes its own screen so that the shop is in front again for the next.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Claims what the quests pay, takes the free chests, and once there is a mount spends diamonds on more.</summary>
public static class Purse
{
    private const int RubyChest = 21003;

    private static readonly int[] FreeChests = [21005, 21006];

    public static void ClaimQuests(this Player p)
    {
        if (NextClaim() is null)
            return;
        p.Press("Quests");
        // Asked afresh after each claim, goals before milestones, so the loop ends only when no
        // quest can be rewarded.
        while (NextClaim() is { } button)
        {
            p.Press(button);
            p.Wait(1);
            if (Stage.Find<GetRewardPanel>() is not null)
                p.CollectRewards();
        }

        p.Press("QuestManagementPanel/Close");
    }

    public static void BuyChests(this Player p)
    {
        p.Press("Shop");
        p.Wait(1);
        // The filter is lazy: the second chest is looked for only after the first has been bought
        // and its screen closed.
        foreach (var product in FreeChests.Where(id => p.Sees($"Product {id}")))
            Buy(p, product);
        // At most one of these is bought on each visit, however many diamonds are left.
        if (UserDataHelper.IsUnlockMount() && Wallet.Diamonds >= TableDataCustom.ShopProductList[RubyChest].BuyPrice)
            Buy(p, RubyChest);
        p.Leave();
    }

    /// <summary>Closes the screen in front.</summary>
    public static void Leave(this Player p)
    {
        p.Wait(0.5f);
        p.Back();
        p.Wait(0.5f);
    }

    private static void Buy(Player p, int product)
    {
        p.Press($"Product {product}/Buy");
        p.Press("PurchasePopup/Buy");
        p.CollectRewards();
        p.Leave();
    }

    private static string? NextClaim() =>
        QuestBook.Goals().Find(quest => quest.IsCanReward) is { } goal ? $"Quest {goal.Row.Id}/Claim"
        : QuestBook.Milestones().Find(quest => quest.IsCanReward) is { } milestone ? $"Milestone {milestone.Row.Id}/Reward"
        : null;
}
