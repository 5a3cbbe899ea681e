namespace Garnwick.Harness.Playing;

public sealed partial class Player
{
    // The presses that one look leads to, such as a tap made of its two halves, come within this span of it.
    private static readonly TimeSpan OneLook = TimeSpan.FromSeconds(0.5);

    private readonly HashSet<Widget> seen = [];
    private Func<bool> holdsStill = () => false;
    private DateTimeOffset nextLook;
    private DateTimeOffset lookEnds;

    /// <summary>How long the player goes between looks at the screen; zero for one who is always looking.</summary>
    public TimeSpan LookEvery { get; private set; }

    /// <summary>
    /// Until disposed, the player looks at the screen and acts at most once in this span of play: a press, drag, key or walk
    /// waits for the next look, and whatever the game does in between, a popup left standing or a fight, goes on meanwhile.
    /// </summary>
    /// <param name="holdsStill">
    /// Whether the screen stands still between looks, as a menu does: there, each button that a look saw may be pressed once
    /// on what was read, without another look, for as long as it can still be pressed.
    /// </param>
    public IDisposable LookingEvery(TimeSpan span, Func<bool>? holdsStill = null)
    {
        (LookEvery, nextLook, this.holdsStill) = (span, game.Clock.GetUtcNow(), holdsStill ?? (() => false));
        return new Scope(() => (LookEvery, this.holdsStill) = (TimeSpan.Zero, () => false));
    }

    /// <summary>Whether the player is looking now. A look that is due is taken, and the next comes a span later.</summary>
    public bool Glances()
    {
        var now = game.Clock.GetUtcNow();
        if (LookEvery == TimeSpan.Zero || now < lookEnds)
            return true;
        if (now < nextLook)
            return false;
        (nextLook, lookEnds) = (now + LookEvery, now + OneLook);
        seen.Clear();
        if (holdsStill())
            seen.UnionWith(WidgetSearch.Shown().Where(WidgetSearch.IsPressable));
        return true;
    }

    /// <summary>Waits, with hands off, for the next look.</summary>
    public void Look()
    {
        while (!Glances())
            game.Frames();
    }

    /// <summary>Waits for the next look, unless the last one saw this widget on a screen that has stood still since.</summary>
    public void LookFor(Widget widget)
    {
        if (LookEvery > TimeSpan.Zero && holdsStill() && WidgetSearch.IsPressable(widget) && seen.Remove(widget))
            lookEnds = game.Clock.GetUtcNow() + OneLook;
        else
            Look();
    }

    /// <summary>The back key closes the screen in front without another look, if it is the one that the last look saw.</summary>
    private void LookBeforeClosing()
    {
        if (LookEvery > TimeSpan.Zero && holdsStill() && seen.Any(WidgetSearch.IsPressable))
            lookEnds = game.Clock.GetUtcNow() + OneLook;
        seen.Clear();
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
