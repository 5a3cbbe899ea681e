namespace Garnwick.Core.Settings;

/// <summary>Settings that more than one layer reads ("game.json").</summary>
public sealed record GameSettings
{
    public static GameSettings Current { get; set; } = new();

    /// <summary>Opens the cheat commands and the test scene.</summary>
    public bool Development { get; init; }

    /// <summary>The game's page in a store: an https address, or empty for none.</summary>
    public string StorePage { get; init; } = "";
}
