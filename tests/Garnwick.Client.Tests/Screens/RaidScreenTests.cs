/*
 * Checks the arithmetic behind raid and chat displays: which health line a boss is on and how full
 * it is, how a clear time is written, and how high a chat row becomes. The calculations are called
 * directly, with no stage.
 */
using Garnwick.Client.Screens.Chat;
using Garnwick.Client.Screens.Raids;
using Garnwick.Testing;
using Serilog.Events;

namespace Garnwick.Client.Tests.Screens;

public sealed class RaidScreenTests
{
    [Theory]
    [InlineData(2000, 20, 1)]
    [InlineData(1950, 20, 0.5f)]
    [InlineData(125, 2, 0.25f)]
    [InlineData(1, 1, 0.01f)]
    [InlineData(0, 0, 0)]
    public void TheBossBarEmptiesLineByLine(int health, int line, float fill)
    {
        var shown = HealthLines.Of(health, 2000, 20);
        Assert.Equal(line, shown.Line);
        Assert.Equal(fill, shown.Fill, 0.001f);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 stays below a minute.
    /// </summary>
    [Theory]
    [InlineData(125.7, "2 : 5")]
    [InlineData(124.9, "2 : 4")]
    [InlineData(59.99, "0 : 59")]
    [InlineData(600, "10 : 0")]
    public void TheClearTimeShowsWholeMinutesAndSecondsUnpadded(double seconds, string shown) =>
        Assert.Equal(shown, BossRaidResultPanel.ClearTimeText(seconds));

    [Theory]
    [InlineData(3, 20, 50)]
    [InlineData(3, 100, 200)]
    [InlineData(30, 2, 150)]
    [InlineData(40, 2, 150)]
    public void AChatRowIsAsHighAsItsTextNeedsHoweverLongTheName(int nameLength, int textLength, float height)
    {
        using var lines = new LogCapture(LogEventLevel.Debug);
        var log = new ChatLog();
        log.Add(new(ChatType.StringMessage) { senderName = new string('n', nameLength), message = new string('t', textLength) }, 1020);
        Assert.Equal(height, log.RowHeight(1));
        Assert.Contains(
            FormattableString.Invariant($"{34 * textLength} / {1020 - (34 * nameLength)} (1020 - {nameLength} * 34)"), lines.Lines);
    }

    [Theory]
    [InlineData("abc", "<color=#ffffff>tttttttttt</color>", 50)]
    [InlineData("", "<color=#ffffff>ttttt</color><color=#000000>ttttt</color>", 100)]
    public void AColourTagIsLeftOutOfARowsMeasureOnceWhoeverWroteIt(string sender, string message, float height)
    {
        // One tag pair is 23 characters. Without it, ten letters take 340 of 918 and fit one line;
        // of two pairs the second still counts, so 33 characters take 1122 of 1020 and need two
        // lines.
        var log = new ChatLog();
        log.Add(new(ChatType.StringMessage) { senderName = sender, message = message, IsSystem = sender == "" }, 1020);
        Assert.Equal(height, log.RowHeight(1));
    }
}
