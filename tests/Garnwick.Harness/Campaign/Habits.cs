namespace Garnwick.Harness.Campaign;

/// <summary>
/// What a player does beyond what the game asks: how often the quest board is looked at, and whether the druid stays with the
/// herd through a fight or walks on and leaves it to fight alone.
/// </summary>
public sealed class Habits(TimeSpan boardEvery, int walksOnFromOneFightIn)
{
    private readonly Random dice = new(7);
    private TimeSpan? lastLook;

    /// <summary>Claims on every visit and stays with the herd.</summary>
    public static Habits Steady => new(TimeSpan.Zero, 0);

    /// <summary>Claims only now and then, going by the board's dot, and walks on from one fight in three.</summary>
    public static Habits Newcomer => new(TimeSpan.FromMinutes(25), 3);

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
