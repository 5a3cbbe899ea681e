namespace Garnwick.Testing;

/// <summary>Lines that the backend writes to the error log in ordinary play; they do not mean that anything broke.</summary>
public static class OrdinaryServerLines
{
    /// <summary>A map's fog is empty until the client first saves it, which it does on leaving.</summary>
    public const string EmptyFog = "[ERROR][Server] Invalid Map data. map index : ";

    public static readonly string[] Prefixes =
    [
        EmptyFog,

        // A counter's rows include the later steps of chains, which the player does not hold yet.
        "[ERROR][Server] play history quest not found. ",

        // Written at every reset of a shop.
        "[ERROR][Server] Reset shop. ",

        // The quest screen lets a history quest be claimed by its counter alone, before the quest itself is complete.
        "[ERROR][Server] invalid quest status. ",
        "[ERROR][Server] not enough questEndItem in user db. ",
    ];

    public static bool IsOrdinary(string line) => Prefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal));
}
