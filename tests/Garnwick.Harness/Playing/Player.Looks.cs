namespace Garnwick.Harness.Playing;

public sealed partial class Player
{
    // The presses that one look leads to, such as a tap made of its two halves, come within this span of it.
    private static readonly TimeSpan OneLook = TimeSpan.FromSeconds(0.5);

    private DateTimeOffset nextLook;
    private DateTimeOffset lookEnds;

    /// <summary>How long the player goes between looks at the screen; zero for one who is always looking.</summary>
    public TimeSpan LookEvery { get; private set; }

    /// <summary>
    /// Until disposed, the player looks at the screen and acts at most once in this span of play: a press, drag, key or walk
    /// waits for the next look, and whatever the game does in between, a popup left standing or a fight, goes on meanwhile.
    /// </summary>
    public IDisposable LookingEvery(TimeSpan span)
    {
        (LookEvery, nextLook) = (span, game.Clock.GetUtcNow());
        return new Scope(() => LookEvery = TimeSpan.Zero);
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
        return true;
    }

    /// <summary>Waits, with hands off, for the next look.</summary>
    public void Look()
    {
        while (!Glances())
            game.Frames();
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
