/*
 * Copies the shipped content folders to a scratch folder, breaks one piece of text in one map
 * there and runs the maps check on the copy, so the shipped files stay as they are. A row gives
 * the text to replace, its faulty form, a pattern for the message and whether the fault must name
 * a line.
 */
using Garnwick.Core.Content;
using Garnwick.Harness;
using Garnwick.Harness.Checks.Maps;

namespace Garnwick.App.Tests;

/// <summary>Seeds one fault at a time into a copy of one shipped map.</summary>
public sealed class MapCheckTests
{
    [Theory]
    [InlineData("Ingame_Village", "site pad mail -3.2,-3.6", "site pad mail -20,0", "cannot be walked to", true)]
    [InlineData("Ingame_Village", "put mailbox", "put letterbox", "no scenery \"letterbox\"", true)]
    [InlineData("Ingame_Village", "site pad worlds", "site well", "lacks the site Pad worlds", false)]
    [InlineData("IngameWorld_Tutorial", "paint thicket outside glade", "paint thicket oval 0,30 3", "walk off its edge", false)]
    [InlineData("IngameWorld_Tutorial", "site spawn", "animals 77 glade\nsite spawn", "no area 77", false)]
    [InlineData("IngameWorld_Raid_Ravezu", "site arrival 0,6", "site arrival 0,-7", "not all of that is clear", true)]
    [InlineData("IngameWorld_001", "site event 2 38,-92", "site event 2 -30,-30", "inside an obstacle|not found tameable", true)]
    public void A_fault_is_reported_with_its_file_and_line(string world, string sound, string faulty, string message, bool hasLine)
    {
        using var copy = new ScratchFolder();
        var file = $"maps/{world}.map";
        foreach (var folder in new[] { "tables", "text", "config", "maps" })
        {
            var target = Directory.CreateDirectory(Path.Combine(copy.Path, folder));
            foreach (var each in new DirectoryInfo(Path.Combine(ContentFolder.Shipped.Root, folder)).GetFiles())
            {
                // Of the maps, just the one under test comes along.
                if (each.Extension != ".map" || each.Name == $"{world}.map")
                    each.CopyTo(Path.Combine(target.FullName, each.Name));
            }
        }

        var source = File.ReadAllText(Path.Combine(copy.Path, file));
        // Newlines before the text, plus one: text on the first line has none before it and gives
        // 1. If the map no longer holds the text, the index is -1 and the slice throws, so a stale
        // row fails here.
        var line = source.AsSpan(0, source.IndexOf(sound, StringComparison.Ordinal)).Count('\n') + 1;
        File.WriteAllText(Path.Combine(copy.Path, file), source.Replace(sound, faulty));

        // Single also fails when one seeded fault brings a second complaint about the same map.
        var fault = Assert.Single(new MapsCheck(copy.Path).Run(), fault => fault.File == $"content/{file}");
        Assert.Matches(message, fault.Message);
        Assert.Equal(hasLine ? $"{line}" : null, fault.Row);
    }
}
