namespace Garnwick.Core.Settings;

/// <summary>Settings that more than one layer reads ("game.json").</summary>
public sealed record GameSettings
{
    public static GameSettings Current { get; set; } = new();

    /// <summary>Opens the cheat commands and the test scene.</summary>
    public bool Development { get; init; }
}
