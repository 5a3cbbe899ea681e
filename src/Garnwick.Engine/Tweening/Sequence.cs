namespace Garnwick.Engine.Tweening;

/// <summary>Tweens on one time line. The sequence's own clock, loops and kill govern its steps.</summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    private readonly List<(float Start, Tween Step)> steps = [];
    private float length;
    private float shown;

    private protected override float Duration => length;

    /// <summary>After everything so far.</summary>
    public Sequence Then(Tween step) => At(length, step);

    public Sequence Then(Action action) => Then(After(0, action));

    public Sequence Pause(float seconds)
    {
        length += seconds;
        return this;
    }

    public Sequence At(float seconds, Tween step)
    {
        if (float.IsInfinity(step.TotalDuration))
            throw new ArgumentException("A step of a sequence cannot loop for ever; loop the sequence.", nameof(step));
        step.IsNested = true;
        steps.Add((seconds, step));
        length = MathF.Max(length, seconds + step.TotalDuration);
        return this;
    }

    private protected override void Rewind() => Show(-1);

    private protected override void Show(float time)
    {
        // Going back, later steps are undone first, so that the earliest one on a value has the last word.
        var rewinding = time < shown;
        shown = time;
        for (var i = steps.Count - 1; rewinding && i >= 0; i--)
            steps[i].Step.Seek(time - steps[i].Start);
        for (var i = 0; i < steps.Count && !IsDone; i++)
            steps[i].Step.Seek(time >= length ? steps[i].Step.TotalDuration : time - steps[i].Start);
    }
}
