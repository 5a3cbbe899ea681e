namespace Garnwick.Harness.Campaign;

/// <summary>
/// What a player does beyond what the game asks: how often the quest board is looked at, whether the druid stays with the
/// herd through a fight or walks on and leaves it to fight alone, and how full the herd is kept.
/// </summary>
public sealed class Habits(TimeSpan boardEvery, int walksOnFromOneFightIn, bool fillsEverySlot, bool buysTheCheapest = false)
{
    private readonly Random dice = new(7);
    private TimeSpan? lastLook;

    /// <summary>Claims on every visit, stays with the herd, and restocks once a quarter of the slots stand empty.</summary>
    public static Habits Steady => new(TimeSpan.Zero, 0, false);

    /// <summary>
    /// Claims only every 25 minutes, walks on from one fight in two before it ends, and buys the cheapest animal for every
    /// empty slot from the first visit on, when the shop has only the starter animals.
    /// </summary>
    public static Habits Newcomer => new(TimeSpan.FromMinutes(25), 2, true, buysTheCheapest: true);

    /// <summary>The share of the slots below which the herd is restocked.</summary>
    public float RestocksBelow => fillsEverySlot ? 1 : 0.75f;

    /// <summary>Whether the price decides which animal is bought, rather than how strong it is.</summary>
    public bool BuysTheCheapest => buysTheCheapest;

    /// <summary>Asked at each visit to the village.</summary>
    public bool LooksAtTheBoard(TimeSpan now)
    {
        if (now - lastLook < boardEvery)
            return false;
        lastLook = now;
        return true;
    }

    /// <summary>Asked as each fight begins.</summary>
    public bool WalksOnFromThisFight() => walksOnFromOneFightIn > 0 && dice.Next(walksOnFromOneFightIn) == 0;
}
