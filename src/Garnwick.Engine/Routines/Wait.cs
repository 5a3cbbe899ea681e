namespace Garnwick.Engine;

/// <summary>What a routine yields. No wait ends inside the call that began it, not even a zero one or a condition that holds.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;

    /// <summary>After the next collision step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>After this frame's drawing and destruction, in the order of asking.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Game time: stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs <paramref name="steps"/> as part of this routine, like a call: it starts at once and stops with its caller.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    Frame,
    FixedStep,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Nested,
}
