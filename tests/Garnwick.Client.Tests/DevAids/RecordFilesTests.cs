/*
 * Writes damage and battle records into a temporary folder and compares the text and the numbered
 * names of the files.
 */
using Garnwick.Client.DevAids;

namespace Garnwick.Client.Tests.DevAids;

public sealed class RecordFilesTests : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// A new instance at each use, so the numbering must come from what is in the folder.
    /// </summary>
    private RecordFiles Files => new(Path.Combine(temp.Path, "records"));

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheFilesHaveTheirFormats()
    {
        var (squirrel, idle) = (new RecordData(50005), new RecordData(50000));
        squirrel.AddDamage(300);
        squirrel.AddDamage(40);
        // Closes a second: 300 and 40 become one row of 340, and the next second, without damage,
        // a row of 0. The idle animal never closes one and gets no row.
        squirrel.SaveToSecond();
        squirrel.SaveToSecond();
        idle.AddDamage(7);

        Assert.Equal("AnimalId,AnimalName,TotalDamage\n50005,,340\n50005,,0\n\n\n", File.ReadAllText(Files.WriteDamage([squirrel, idle])));
        Assert.Equal(
            "BattleTime, AnimalCount, Win\n12.5, 4, True\n.5, 0, False\n, 1, True\n\n",
            File.ReadAllText(Files.WriteBattles([new(12.5, true, 4), new(0.5, false, 0), new(0.004, true, 1)])));
    }

    [Fact]
    public void AGapInTheNumbersCostsNoFile()
    {
        var first = Files.WriteBattles([]);
        Files.WriteBattles([]);
        Assert.EndsWith("RecordFile03.txt", Files.WriteDamage([]));

        // The next battle file takes 03, neither the freed 01 nor the 02 still in use.
        File.Delete(first);
        Assert.EndsWith("battle_03.txt", Files.WriteBattles([]));
    }
}
