/*
 * Reads gold and diamonds both from the held items and from the counters on screen, so that the
 * two can be compared.
 */
using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

public static class Wallet
{
    public static long Gold => Items.Held(ItemManager.Gold);

    public static long Diamonds => Items.Held(ItemManager.Diamond);

    /// <summary>The counters in front show these amounts, and so does a fresh load from the backend.</summary>
    public static void ExpectWallet(this Player p, long gold, long diamonds)
    {
        p.WaitUntil(
            () => p.Shown(ItemManager.Gold) == gold && p.Shown(ItemManager.Diamond) == diamonds, 3, $"{gold} gold, {diamonds} diamonds");
        // Loads the items anew before the second comparison, which therefore does not rest on the
        // amounts held before.
        ItemManager.Instance.LoadItem(null);
        p.ExpectEqual((gold, diamonds), (Gold, Diamonds));
    }

    /// <summary>
    /// Accepts the culture's group separators, so "1,250" reads as 1250 where the comma groups
    /// thousands.
    /// </summary>
    private static long Shown(this Player p, int itemId) =>
        long.Parse(p.Read($"Money {itemId}"), NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
}
