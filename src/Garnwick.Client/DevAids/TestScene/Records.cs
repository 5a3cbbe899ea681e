namespace Garnwick.Client.DevAids;

/// <summary>The outcome of one simulated battle.</summary>
/// <param name="battleTime">Seconds of game time.</param>
/// <param name="winGame">Whether no wild animal was left.</param>
/// <param name="animalCount">The druid's animals that were left.</param>
public sealed record BattleInfo(double battleTime, bool winGame, int animalCount)
{
    public string GetSaveDataToString() => FormattableString.Invariant($"{battleTime:##.##}, {animalCount}, {winGame}");
}

/// <summary>The hits of one second.</summary>
public readonly record struct SecondData(IReadOnlyList<int> damages)
{
    public int TotalDamage() => damages.Sum();

    public string DamagesToString() => string.Concat(damages.Select(damage => FormattableString.Invariant($"{damage}, ")));
}

/// <summary>The damage that one kind of attacker has done, second by second.</summary>
public sealed record RecordData(int animalId)
{
    private readonly List<int> damages = [];
    private readonly List<SecondData> secondDamage = [];

    public void AddDamage(int damage) => damages.Add(damage);

    public void SaveToSecond()
    {
        secondDamage.Add(new SecondData([.. damages]));
        damages.Clear();
    }

    public string GetSaveDataToString() =>
        string.Join('\n', secondDamage.Select(second => FormattableString.Invariant($"{animalId},,{second.TotalDamage()}")));
}
