/*
 * Checks how text is read, wrapped, shrunk, revealed and drawn from glyph pages. Most tests set a
 * width or a text on a label under Root and read its measurements back, some without running a
 * frame because the label must answer at once. The glyph page test goes to the atlas directly,
 * since it depends on which calls fall into the same frame.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

public sealed class TextTests : WidgetTest
{
    [Theory]
    [InlineData("<color=#ffcd00>5</color>/<size=20>10</size>", "5/10")]
    [InlineData("<color=#ffcd0080><b>a</b></color></color><sprite=0>", "a")]
    [InlineData("1 < 2 > 0 <color=#zz>x<size=-4><", "1 < 2 > 0 <color=#zz>x<size=-4><")]
    public void TagsAreReadAndAnythingElseIsText(string text, string shown)
    {
        Assert.Equal(shown, Root.Label(text).PlainText);
        Assert.Equal(text, Root.Label(text).Literal().PlainText);
    }

    [Theory]
    [InlineData("one two", 1, false, false)]
    [InlineData("one two three four", 2, false, false)]
    [InlineData("a\nb", 2, false, false)]
    [InlineData("Incomprehensible", 1, true, false)]
    [InlineData("one two three four five six seven", 2, true, false)]
    [InlineData("a\nb\nc\nd\ne\nf", 6, true, true)]
    public void ASizedLabelWrapsThenShrinksThenOwnsUpToOverflowing(string text, int lines, bool shrunk, bool overflows)
    {
        var label = Root.Label(text).Sized(300, 104);
        Assert.Equal((shrunk, overflows), (label.DrawnFontSize < label.FontSize, label.Overflows));
        // Shrinking in finer or coarser steps may leave the seven words on two or three lines, so
        // both pass.
        Assert.InRange(label.LineCount, lines, shrunk && lines == 2 ? 3 : lines);
    }

    [Fact]
    public void AnUnsizedLabelFollowsItsTextAtOnce()
    {
        var label = Root.Label("short");
        var before = label.Size;
        label.Text = "a good deal longer";
        Assert.True(label.Width > 2 * before.X);

        label.Wide(before.X * 1.5f).RebuildLayout();
        // The unsized label was one line high, so its old height is the height of each wrapped
        // line.
        Assert.Equal(label.LineCount * before.Y, label.Height, 0.01f);
        Assert.True(label.LineCount > 1);
    }

    [Fact]
    public void TheTypewriterCountsNoTagsAndRunsWhileTimeStands()
    {
        Time.Scale = 0;
        var label = Root.Label("");
        var typing = label.Typewrite("ab<color=#ff0000>cd</color>", 1);
        Seconds(0.8);
        // Four visible characters in one second give 3.2 after 0.8 s, so three are shown. Counting
        // the 23 characters of tags would give 21.
        Assert.Equal(3, label.VisibleCharacters);
        typing.Kill(complete: true);
        Assert.True(label.VisibleCharacters >= 4);
    }

    [Fact]
    public void ACharacterThatNoFontHasIsKnownAsMissing()
    {
        Assert.True(Fonts.CanDraw("¡Añejo!\n"));
        Assert.False(Fonts.CanDraw("\U0010FFFE"));
        Assert.Contains(0x10FFFE, Fonts.MissingCharacters);
    }

    [Fact]
    public void AFullGlyphPageIsLetGoOfInTheFrameAfterTheNextPageStarts()
    {
        var glyph = Fonts.Find('W', FontWeight.Regular);
        // The last part of the key differs for each number, so every call needs a new image and
        // the page fills up.
        GlyphImage Draw(int nth) => GlyphAtlas.Get(new GlyphKey(glyph, 120, 0, nth / 10_000f));
        var full = Draw(0).Texture!;
        var letGo = 0;
        full.Disposed += _ => letGo++;

        var nth = 1;
        while (Draw(nth).Texture == full)
            nth++;
        Draw(nth + 1);
        // The frame in progress may still draw from the full page, so it must outlive the start of
        // the next one.
        Assert.Equal(0, letGo);

        Frames();
        Draw(nth + 2);
        Assert.Equal(1, letGo);
    }

    [FactWithEastAsianFont]
    public void HangulKanaAndHanComeFromTheSystemAndBreakBetweenCharacters()
    {
        var label = Root.Label("森の中で動物。").Wide(6.5f * TextStyle.Default.Size);
        label.RebuildLayout();
        // Six characters would fit, but the full stop may not begin a line and takes the one
        // before it along, which leaves five on the first.
        Assert.Equal(2, label.LineCount);
        Assert.Equal(5 * TextStyle.Default.Size, label.TextSize.X, 1f);
        Assert.Contains(SoftwareRenderer.Capture().Pixels.Where((_, index) => index % 4 == 0), red => red > 200);
    }

    private sealed class FactWithEastAsianFontAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run. Only one Korean character is looked up to decide.
        /// </summary>
        public FactWithEastAsianFontAttribute() =>
            Skip = SkiaSharp.SKFontManager.Default.MatchCharacter('가') is null ? "Needs a font for Korean, Japanese and Chinese." : null;
    }
}
