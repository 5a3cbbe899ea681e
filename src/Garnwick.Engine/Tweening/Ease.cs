/*
 * Shapes the progress of a tween. Apply returns the two ends unchanged and works out every other
 * ease from the in-curve of its family, which In computes, with Bounce behind the last one. The
 * family is found by arithmetic on the enum's numbers, so the order of the members is part of the
 * logic: Linear first, then in, out and in-out for each family.
 */
namespace Garnwick.Engine.Tweening;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress to eased progress; exactly 0 at 0 and 1 at 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // The formulas need not hit the ends exactly: InExpo at 0 would give 2^-10, about 0.001.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);

        // The eases come in threes (in, out, in-out); the last two are mirror images of the first.
        var variant = ((int)ease - 1) % 3;
        // OutCubic is 8, so its variant is 1 and its family 7, InCubic; at t = 0.5 it gives 1 -
        // 0.125 = 0.875.
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - (In(family, 2 - (2 * t)) / 2),
        };
    }

    /// <summary>
    /// The result may leave the range 0 to 1: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        // Four parabolas that meet at height 1: at x = 2, both 0.5² + 0.75 and 0.25² + 0.9375 are
        // 1.
        var x = 2.75f * t;
        var (centre, floor) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((x - centre) * (x - centre)) + floor;
    }
}
