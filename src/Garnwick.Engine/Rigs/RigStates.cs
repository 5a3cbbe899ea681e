/*
 * Turns a motion that figures can share into the two animator layers of one figure. Fit gathers
 * the figure's part names and length unit, then converts each state, with Clip for the movement
 * and Transitions for changes that follow a parameter. Nothing is cached here; Rig.Build keeps the
 * result per shape.
 */
using Garnwick.Engine.Animation;
using Garnwick.Engine.Assets;

namespace Garnwick.Engine.Rigs;

/// <summary>Fits a shared motion to one figure, as the two layers of an animator.</summary>
internal static class RigStates
{
    private const float StillBelow = 0.3f;

    // Dying cuts short whatever blow was under way.
    private static readonly AnimationState Empty = new("Empty") { Trigger = "Dead", BlendIn = 0.12f };

    public static IReadOnlyList<AnimationState>[] Fit(RigMotion motion, RigShape shape)
    {
        var parts = shape.Front.Concat(shape.Back).Select(part => part.Name).Append(Rig.RootPart).Append(Rig.GroundPart).ToHashSet();
        // Keys hold x and y in hundredths of the figure's height: at height 200, a key of 10 moves
        // a part 20 drawing pixels. The scale given to Rig.Build is left out, because the view's
        // LocalScale applies it.
        var unit = shape.Height / 100 / Graphics.Sprite.PixelsPerUnit;
        AnimationState Convert(RigState state) => new(state.Name, Clip(state, parts, unit))
        {
            Trigger = state.Trigger,
            SpeedParameter = state.Speed,
            Next = state.Next,
            Transitions = Transitions(state, motion),
        };

        var layers = motion.States.ToLookup(state => state.Layer, Convert);
        // A lookup yields nothing for a layer without states, so the second layer is then just
        // Empty.
        return [layers[0].ToArray(), layers[1].Prepend(Empty).ToArray()];
    }

    private static AnimationClip Clip(RigState state, HashSet<string> parts, float unit) => new(state.Name, state.Length, state.Loops)
    {
        Events = [.. state.Steps.Select(at => new ClipEvent(at, Rig.FootstepEvent))],
        Tracks =
        [
            .. state.Tracks.Where(track => parts.Contains(track.Part)).Select(track =>
            {
                var factor = track.Channel is Channel.X or Channel.Y ? unit : 1;
                return new Track(track.Part, track.Channel, [.. track.Keys.Select(key => new Keyframe(key.At, key.Value * factor))]);
            }),
        ],
    };

    private static Transition[] Transitions(RigState state, RigMotion motion)
    {
        // The motion's first state must be the resting one: it leads to every state with a While
        // parameter at 0.3 or more, and those lead back below 0.3.
        var rest = motion.States[0];
        if (state.While is { } held)
            return [new Transition(rest.Name, animator => animator.GetFloat(held) < StillBelow)];

        return
        [
            .. motion.States.Where(other => state == rest && other.While is not null)
                .Select(other => new Transition(other.Name, animator => animator.GetFloat(other.While!) >= StillBelow)),
        ];
    }
}
