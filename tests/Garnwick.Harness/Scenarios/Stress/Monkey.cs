/*
 * Sends random clicks, drags, keys and text to the game through the input queue. Act throws one
 * die of a hundred and takes the first arm whose bound lies above it, so the gap between two
 * bounds is the chance of an arm: 48 percent for a plain click, 6 for a double one. Most pointer
 * moves aim through Choose, which favours kinds of button that were seldom picked, or else at a
 * random point. Each move returns a short description for the caller to log.
 */
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Uses the pointer and the keys at random, and faster than any hand. It prefers buttons that it has seldom pressed.</summary>
public sealed class Monkey(Player p, Random dice)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] StickKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left];

    /// <summary>
    /// Each entry strains something different: blank input, a negative number, one too large for an
    /// int, a broken format string, unbalanced markup, quotes and backslashes, wide letters, a
    /// surrogate pair and sheer length.
    /// </summary>
    private static readonly string[] Words =
    [
        "", " ", "Rowan", "-1", "99999999999", "{0}{1", "<size=900>big", "</color><b>", "\"a\",\\", "한글 名前", "\ud83e\udd8a",
        new('W', 300),
    ];

    /// <summary>
    /// Keyed by KindOf, so DistinctButtons counts kinds and not single widgets.
    /// </summary>
    private readonly Dictionary<string, int> presses = [];

    public int DistinctButtons => presses.Count;

    public static List<Widget> Pressable() =>
        [.. WidgetSearch.Shown().Where(widget => widget is Button && WidgetSearch.IsPressable(widget))];

    /// <returns>What it did.</returns>
    public string Act() => dice.Next(100) switch
    {
        < 48 => Click(frames: 1),
        < 54 => "double " + ClickTwice(frames: dice.Next(1, 4)),
        < 58 => "same-frame " + ClickTwice(frames: 0),
        < 62 => "same-frame " + Click(frames: 0) + " and " + Click(frames: 0),
        < 65 => "same-frame " + Click(frames: 0) + " and " + Strike(Key.Escape),
        < 68 => HoldThrough(),
        < 73 => Tap(Anywhere(), frames: 1),
        < 80 => Drag(),
        < 84 => Wheel(),
        < 90 => Strike(Key.Escape),
        < 93 => Strike(Pick(Keys)),
        < 96 => HoldKey(),
        < 98 => Type(),
        _ => LookAway(),
    };

    public string Click(int frames) => Choose() is { } button ? Click(button, frames) : Tap(Anywhere(), frames);

    /// <summary>
    /// Both events are queued without a frame between them, so the key goes down and up in the same
    /// batch of input.
    /// </summary>
    public string Strike(Key key)
    {
        InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = key });
        InputQueue.Post(new InputEvent(InputKind.KeyUp) { Key = key });
        return key.ToString();
    }

    /// <summary>
    /// An entry listed twice is twice as likely, which callers use as a weight. An empty list
    /// throws.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private static void Post(InputKind kind, Vector2 point) => InputQueue.Post(new InputEvent(kind) { Pixel = Overlay.ToPixels(point) });

    // Numbered cells count as one button, or the long lists would take all the attention.
    private static string KindOf(Widget button) => string.Concat(button.Path.Where(letter => !char.IsDigit(letter)));

    private Widget? Choose()
    {
        var kinds = Pressable().GroupBy(KindOf).ToList();
        // The lowest score wins. A kind never picked scores below 1 and one picked 99 times
        // anything up to 10, so the worn one usually loses but keeps a chance. With no button
        // shown MinBy gives null.
        var kind = kinds.MinBy(each => dice.NextDouble() * Math.Sqrt(1 + presses.GetValueOrDefault(each.Key)));
        if (kind is null)
            return null;
        presses[kind.Key] = presses.GetValueOrDefault(kind.Key) + 1;
        return Pick([.. kind]);
    }

    private string Click(Widget button, int frames)
    {
        // The path is read before the tap, because the frames that pass within it may close the
        // screen the button belongs to.
        var path = button.Path;
        Tap(button.CanvasBounds.Center, frames);
        return $"click {path}";
    }

    private string ClickTwice(int frames)
    {
        // The point is settled once, so the second tap lands on the same spot even if the first
        // has put something else there. With 0 frames both taps are queued together.
        var button = Choose();
        var (point, path) = (button?.CanvasBounds.Center ?? Anywhere(), button?.Path);
        Tap(point, frames);
        p.Frames(frames);
        Tap(point, frames);
        return $"click {path ?? "nothing"}";
    }

    private string Tap(Vector2 point, int frames)
    {
        Post(InputKind.PointerDown, point);
        p.Frames(frames);
        Post(InputKind.PointerUp, point);
        return $"tap {point}";
    }

    // The finger stays on a button while its screen may close under it.
    private string HoldThrough()
    {
        var button = Choose();
        var (point, path) = (button?.CanvasBounds.Center ?? Anywhere(), button?.Path);
        Post(InputKind.PointerDown, point);
        p.Frames(dice.Next(1, 90));
        var key = Strike(Pick([Key.Escape, Key.Space, Key.Enter]));
        p.Frames(dice.Next(0, 20));
        Post(InputKind.PointerUp, point);
        return $"hold {path ?? "nothing"} through {key}";
    }

    private string Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        // The factor is 0 or 1, so the drag ends at the second point or as far again beyond it:
        // from 0 to 10 it ends at 10 or 20, possibly off the screen. The returned text names the
        // second point in both cases.
        p.Drag(from, to + (to - from) * dice.Next(2));
        return $"drag from {from} to {to}";
    }

    private string Wheel()
    {
        // The upper bound is exclusive, so the turns run from -12 to 12.
        p.TurnWheel(Anywhere(), dice.Next(-12, 13));
        return "wheel";
    }

    private string HoldKey()
    {
        var key = Pick(StickKeys);
        p.PressKey(key, dice.NextSingle() * 2);
        return $"hold {key}";
    }

    private string Type()
    {
        var words = Pick(Words);
        // Text is listed twice, so composition, as from an input method, comes in one case out of
        // three.
        InputQueue.Post(new InputEvent(Pick([InputKind.Text, InputKind.Text, InputKind.Composition])) { Text = words });
        Strike(Pick([Key.Enter, Key.None]));
        return $"type {words}";
    }

    // As the window reports it, with the finger still down.
    private string LookAway()
    {
        // Decided once, because pause and resume must come in pairs. The finger goes down and is
        // never lifted by an event of its own; ReleaseAll has to do that. Coming back mirrors
        // going away: the pause ends before the focus returns.
        var minimises = dice.Next(2) == 0;
        Post(InputKind.PointerDown, Choose()?.CanvasBounds.Center ?? Anywhere());
        p.Frames(dice.Next(2));
        InputQueue.Post(new InputEvent(InputKind.ReleaseAll));
        GameLoop.NotifyFocus(false);
        if (minimises)
            GameLoop.NotifyPause(true);
        p.Frames(dice.Next(1, 120));
        if (minimises)
            GameLoop.NotifyPause(false);
        GameLoop.NotifyFocus(true);
        return minimises ? "minimise" : "lose the focus";
    }

    private Vector2 Anywhere() => Overlay.Area.At(new Vector2(dice.NextSingle(), dice.NextSingle()));
}
