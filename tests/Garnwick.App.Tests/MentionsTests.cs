/*
 * Feeds a snippet of code to a fresh set of mentions and asks about two names: one the code can
 * build, which must be covered, and one it cannot, which must not be.
 */
using Garnwick.Harness.Checks.Assets;

namespace Garnwick.App.Tests;

public sealed class MentionsTests
{
    [Theory]
    [InlineData("""Get("close", "open");""", "open", "opened")]
    [InlineData("""Get("close"); // Once "open".""", "close", "open")]
    [InlineData("""Get($"button_{Tone.Green}");""", "button_green", "button_mauve")]
    [InlineData("""Get(row.Icon + "_white");""", "rabbit_white", "unicorn_white")]
    [InlineData("""Get($"{kind}_{side}"); Get("coat");""", "coat", "kind_side")]
    [InlineData("""Get($"glyph_{(on ? "eye_open" : "eye")}");""", "glyph_eye_open", "glyph_eye_shut")]
    [InlineData("""Get($"shop_{icon}"); icon = $"box_{grade}";""", "shop_box_12", "shop_bag_12")]
    [InlineData("""Takes("step_0", 1, 2);""", "step_02", "step_12")]
    public void ANameIsCoveredOnlyIfTheCodeCanComeToIt(string code, string covered, string unused)
    {
        var mentions = new Mentions();
        // Stands for a name known from outside the code: with it, row.Icon + "_white" reaches
        // rabbit_white but not unicorn_white.
        mentions.Add(["rabbit"]);
        mentions.AddCode(code);

        Assert.True(mentions.Cover(covered));
        Assert.False(mentions.Cover(unused));
    }
}
