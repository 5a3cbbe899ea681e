/*
 * Plays up to three optional channels on one widget, each given as a Leg between two states.
 * Channels turns every configured leg into an action that takes a share, 0 for From and 1 for To,
 * and playing, reversing and jumping all work through those actions. The tweens are owned by this
 * component, so a jump or a disabling stops them together.
 */
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>Scales, moves or fades its widget between two states, for decoration. It runs in real time, as the panels it decorates do.</summary>
public sealed class LittleEffect : Component
{
    public bool AutoPlay { get; init; }

    public float Duration { get; init; } = 1;

    public float Delay { get; init; }

    public Leg<Vector3>? Scale { get; init; }

    public Leg<Vector2>? Move { get; init; }

    public Leg<float>? Fade { get; init; }

    private Widget Widget => Object.Require<Widget>();

    private IEnumerable<(Action<float> Show, Ease Ease, bool PingPong)> Channels
    {
        get
        {
            if (Scale is { } scale)
                yield return (share => Widget.LocalScale = Vector3.Lerp(scale.From, scale.To, share), scale.Ease, scale.PingPong);
            if (Move is { } move)
                yield return (share => Widget.Offset = Vector2.Lerp(move.From, move.To, share), move.Ease, move.PingPong);
            if (Fade is { } fade)
                yield return (share => Widget.Opacity = float.Lerp(fade.From, fade.To, share), fade.Ease, fade.PingPong);
        }
    }

    public void PlayEffect()
    {
        // Brings the widget back after HideEffect when there is no Fade leg; with one, ResetEffect
        // then sets the opacity to its From.
        Widget.Opacity = 1;
        ResetEffect();
        // The delay applies only to the way out: with Duration 1 and Delay 0.5, a ping-pong leg
        // ends after 2.5 s.
        foreach (var (show, ease, pingPong) in Channels)
            Tween.Run(this, Duration, show).WithEase(ease).WithDelay(Delay).InRealTime().OnComplete(pingPong ? () => RunBack(show, ease) : null);
    }

    public void PlayInverseEffect()
    {
        EndEffect();
        foreach (var (show, ease, _) in Channels)
            RunBack(show, ease);
    }

    public void ResetEffect() => JumpTo(0);

    public void EndEffect() => JumpTo(1);

    public void HideEffect() => Widget.Opacity = 0;

    public bool IsShow() => Widget.Opacity != 0;

    protected override void OnEnable()
    {
        if (AutoPlay)
            PlayEffect();
    }

    protected override void OnDisable() => this.KillTweens();

    /// <summary>
    /// Feeds the mirrored share, so a tween at 0.25 shows the state at 0.75 and the run ends at
    /// From.
    /// </summary>
    private void RunBack(Action<float> show, Ease ease) => Tween.Run(this, Duration, share => show(1 - share)).WithEase(ease).InRealTime();

    private void JumpTo(float share)
    {
        // A tween left running would overwrite the state set below on its next step.
        this.KillTweens();
        foreach (var channel in Channels)
            channel.Show(share);
    }

    public sealed record Leg<T>(T From, T To, Ease Ease = Ease.OutQuad, bool PingPong = false);
}
