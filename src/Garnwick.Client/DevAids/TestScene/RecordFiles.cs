/*
 * Turns damage records or battle results into comma-separated lines under a header and saves them
 * in one folder. Both public methods go through Write, which creates the folder if needed and
 * picks a free number.
 */
namespace Garnwick.Client.DevAids;

/// <summary>Writes the test scene's results as numbered text files, and never over an earlier one.</summary>
public sealed class RecordFiles(string folder)
{
    public static RecordFiles Default => new(Path.Combine(Preferences.DataFolder ?? ".", "RecordDatas"));

    public string Folder => folder;

    /// <returns>The file's path.</returns>
    public string WriteDamage(IEnumerable<RecordData> records) =>
        Write("RecordFile", "*.txt", ["AnimalId,AnimalName,TotalDamage", .. records.Select(record => record.GetSaveDataToString())]);

    /// <inheritdoc cref="WriteDamage"/>
    public string WriteBattles(IEnumerable<BattleInfo> battles) =>
        Write("battle_", "battle_*.txt", ["BattleTime, AnimalCount, Win", .. battles.Select(battle => battle.GetSaveDataToString())]);

    private string Write(string stem, string counted, string[] lines)
    {
        // The count is just a first guess, and gaps are why the loop follows. With battle_01 and
        // battle_03 present, it tries 3, finds it taken and writes battle_04.
        var number = Directory.CreateDirectory(folder).GetFiles(counted).Length + 1;
        while (File.Exists(PathOf(number)))
            number++;
        File.WriteAllText(PathOf(number), string.Join('\n', lines) + "\n\n");
        return PathOf(number);

        string PathOf(int each) => Path.Combine(folder, FormattableString.Invariant($"{stem}{each:00}.txt"));
    }
}
