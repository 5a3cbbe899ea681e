using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Animation;

/// <summary>A motion of named parts. All times in it are shares of its length, so one motion can serve at any length.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loops = false)
{
    public IReadOnlyList<Track> Tracks { get; init; } = [];

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>For motion that tracks cannot give, such as a widget's: called with the animator and the share played.</summary>
    public Action<Animator, float>? Show { get; init; }
}

public readonly record struct ClipEvent(float At, string Name);

/// <summary>What a track changes. Offsets add to a part's rest pose and factors multiply it, so layers combine.</summary>
public enum Channel
{
    X,
    Y,

    /// <summary>Degrees anticlockwise.</summary>
    Angle,
    ScaleX,
    ScaleY,
    Opacity,
}

/// <param name="Ease">How the value arrives from the key before.</param>
public readonly record struct Keyframe(float At, float Value, Ease Ease = Ease.InOutSine);

/// <summary>One channel of every object called <paramref name="Part"/> below the animator; "" is the animator's own object.</summary>
public sealed record Track(string Part, Channel Channel, params Keyframe[] Keys)
{
    public float ValueAt(float share)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].At <= share)
            next++;
        if (next == 0 || next == Keys.Length)
            return next == 0 ? Keys[0].Value : Keys[^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.Apply((share - from.At) / (to.At - from.At)));
    }
}
