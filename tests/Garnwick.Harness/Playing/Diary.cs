/*
 * Kept as JSON in the data folder: PlayOnce saves it after a play that held, and the next process
 * loads it.
 */
using System.Text.Json;

namespace Garnwick.Harness.Playing;

/// <summary>What a scenario carries across a restart.</summary>
public sealed class Diary
{
    private const string FileName = "scenario-diary.json";

    /// <summary>
    /// A restart begins its clock at this moment plus the scenario's time away.
    /// </summary>
    public DateTimeOffset Closed { get; set; }

    public int Steps { get; set; }

    public Dictionary<string, JsonElement> Notes { get; init; } = [];

    public static Diary Load(string folder) => JsonSerializer.Deserialize<Diary>(File.ReadAllText(Path.Combine(folder, FileName)))!;

    public void Save(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
}
