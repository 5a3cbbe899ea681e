using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Inventory;

/// <summary>Plays the tour of every screen in one language and writes each screen's widget tree.</summary>
public static class InventoryVerb
{
    public const string Tour = "every-screen";

    public static Verdict Run(string folder, string? shots)
    {
        // Files of an earlier run would pass for screens that this one no longer reaches.
        var written = Directory.CreateDirectory(folder);
        foreach (var old in written.EnumerateFiles("*.txt"))
            old.Delete();

        var verdict = PlayVerb.Run(new PlayRequest(Tour, shots, 960, null, 1, 0, written.FullName, EveryStep: false));
        var count = written.EnumerateFiles("*.txt").Count();
        return verdict.Held
            ? new Verdict(true, $"{count} widget trees in {written.FullName}")
            : verdict with { Summary = $"{verdict.Summary}; {count} widget trees written before that" };
    }
}
