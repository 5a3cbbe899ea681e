namespace Garnwick.Engine.Animation;

/// <summary>A state of one animator layer. States hold no progress, so any number of animators can share them.</summary>
/// <param name="Clip">Null for a state that shows nothing.</param>
public sealed record AnimationState(string Name, AnimationClip? Clip = null)
{
    /// <summary>The trigger that enters this state from any other, or restarts it.</summary>
    public string? Trigger { get; init; }

    /// <summary>The float that multiplies its speed; 1 while that is unset.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The state that follows when the clip has played once; with none, a clip that does not loop holds its last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Tested in order each frame.</summary>
    public IReadOnlyList<Transition> Transitions { get; init; } = [];

    /// <summary>Seconds over which its pose takes over. The state itself is current at once.</summary>
    public float BlendIn { get; init; } = 0.08f;
}

public sealed record Transition(string To, Func<Animator, bool> When);

/// <param name="NormalizedTime">Plays of the clip so far: it goes on past 1.</param>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length);
