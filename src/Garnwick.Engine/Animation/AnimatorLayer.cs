/*
 * Keeps one layer's current state, its progress and the clip it is blending away from. Advance
 * moves progress on, raises the clip's events and then may take a transition through Enter, which
 * Fire also uses. Pose mixes Previous and Current by Weight.
 */
namespace Garnwick.Engine.Animation;

/// <summary>One layer's place in its state machine. The first state is where it begins.</summary>
internal sealed class AnimatorLayer(IReadOnlyList<AnimationState> states)
{
    private float blendLength;
    private float blendLeft;

    public IReadOnlyList<AnimationState> States => states;

    public AnimationState Current { get; private set; } = states[0];

    public float Progress { get; private set; }

    /// <summary>The clip being blended out, at the progress where it was left.</summary>
    public (AnimationClip? Clip, float Progress) Previous { get; private set; }

    /// <summary>The current state's share of the pose.</summary>
    public float Weight => blendLeft <= 0 ? 1 : 1 - (blendLeft / blendLength);

    public AnimationState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
                return states[i];
        }

        return null;
    }

    public void Enter(AnimationState state, float progress = 0, float? blend = null)
    {
        Previous = (Current.Clip, Progress);
        (Current, Progress) = (state, progress);
        // With a blend of 0, Weight returns 1 before it can divide by zero.
        blendLeft = blendLength = blend ?? state.BlendIn;
    }

    public void Fire(string trigger)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Trigger == trigger)
                Enter(states[i]);
        }
    }

    public void Advance(Animator animator, float seconds)
    {
        var (state, before) = (Current, Progress);
        var speed = state.SpeedParameter is { } parameter ? animator.GetFloat(parameter, unset: 1) : 1;
        blendLeft -= seconds;
        // Progress counts clip lengths and is not wrapped here: 2.5 is halfway through a third
        // loop. Without a clip, one length is a second.
        var after = Progress += seconds * speed / (state.Clip?.Length ?? 1);
        for (var i = 0; i < state.Clip?.Events.Count; i++)
        {
            // The next time this event is due, counting loops.
            var marker = state.Clip.Events[i];
            // For a mark at 0.25 and progress going from 1.2 to 1.3, due is 1 + 0.25 = 1.25, so it
            // is raised. The end is excluded, leaving a mark exactly there to the next call.
            var due = state.Clip.Loops ? MathF.Ceiling(before - marker.At) + marker.At : marker.At;
            if (before <= due && due < after)
                animator.Raise(marker.Name);
        }

        // If raising an event has already changed the state, that change stands.
        if (ReferenceEquals(Current, state) && Successor(animator) is { } next)
            Enter(Find(next) ?? throw new InvalidOperationException($"The state \"{state.Name}\" leads to the unknown \"{next}\"."));
    }

    private string? Successor(Animator animator)
    {
        for (var i = 0; i < Current.Transitions.Count; i++)
        {
            if (Current.Transitions[i].When(animator))
                return Current.Transitions[i].To;
        }

        // Next waits for one full pass, even of a looping clip.
        return Progress >= 1 ? Current.Next : null;
    }
}
