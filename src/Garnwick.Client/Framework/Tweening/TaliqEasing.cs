/*
 * Turns the even progress of a tween into an eased factor, where 0 stands for the start value and
 * 1 for the end value. TweenObject calls GetEase on each frame of a play, and GetEase picks the
 * formula by kind. The formulas keep no state and share only the constants. The last step of a
 * play can hand in a progress a little above 1, and TweenObject puts the end value in place of a
 * factor that is not finite.
 */
using static System.MathF;

namespace Garnwick.Client.Framework.Tweening;

public enum EaseType
{
    /// <summary>
    /// The first member and so the default: a tween without SetEase runs evenly.
    /// </summary>
    EaseNone,
    EaseOutBack,
    EaseInBack,
    EaseInOutBack,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,
    EaseCustomCurve,
}

/// <summary>
/// Maps a tween's progress, 0 to 1, to the factor that it applies. The back and elastic kinds overshoot. A progress outside 0 to 1 is
/// taken as it is, so the circle kinds may give no number there.
/// </summary>
public static class TaliqEasing
{
    private const float Back = 1.70158f;
    private const float BackPlusOne = 2.70158f;
    /// <summary>
    /// Back times 1.525, which makes up for each half of the in-out curve having half the height.
    /// </summary>
    private const float BackInOut = 2.5949094f;
    private const float BackInOutPlusOne = 3.5949094f;
    private const float TwiceBackInOutPlusOne = 7.189819f;
    /// <summary>
    /// A third of a full turn in radians (2π/3); ElasticInOut is a full turn divided by 4.5.
    /// </summary>
    private const float Elastic = 2.0943952f;
    private const float ElasticInOut = 1.3962635f;

    /// <summary>
    /// The curve matters only for EaseCustomCurve. EaseNone and undefined values reach the last arm
    /// and give the progress back.
    /// </summary>
    public static float GetEase(EaseType type, float x, Func<float, float>? curve = null) => type switch
    {
        EaseType.EaseOutBack => GetEaseOutBack(x),
        EaseType.EaseInBack => GetEaseInBack(x),
        EaseType.EaseInOutBack => GetEaseInOutBack(x),
        EaseType.EaseInExpo => GetEaseInExpo(x),
        EaseType.EaseOutExpo => GetEaseOutExpo(x),
        EaseType.EaseInOutExpo => GetEaseInOutExpo(x),
        EaseType.EaseInElastic => GetEaseInElastic(x),
        EaseType.EaseOutElastic => GetEaseOutElastic(x),
        EaseType.EaseInOutElastic => GetEaseInOutElastic(x),
        EaseType.EaseInCirc => GetEaseInCirc(x),
        EaseType.EaseOutCirc => GetEaseOutCirc(x),
        EaseType.EaseInOutCirc => GetEaseInOutCirc(x),
        EaseType.EaseCustomCurve => GetEaseCustomCurve(x, curve),
        _ => x,
    };

    /// <summary>
    /// Passes the end and returns: it peaks near 1.1 at x = 0.58.
    /// </summary>
    public static float GetEaseOutBack(float x) => 1 + (BackPlusOne * Pow(x - 1, 3)) + (Back * Pow(x - 1, 2));

    /// <summary>
    /// The mirror of the out kind: it dips to about -0.1 at x = 0.42 before it rises.
    /// </summary>
    public static float GetEaseInBack(float x) => (BackPlusOne * x * x * x) - (Back * x * x);

    /// <summary>
    /// Both halves give 0.5 at x = 0.5, so the curve has no jump there.
    /// </summary>
    public static float GetEaseInOutBack(float x) => x < 0.5f
        ? Pow(2 * x, 2) * ((TwiceBackInOutPlusOne * x) - BackInOut) / 2
        : ((Pow((2 * x) - 2, 2) * ((BackInOutPlusOne * ((2 * x) - 2)) + BackInOut)) + 2) / 2;

    /// <summary>
    /// The power never reaches 0: at x = 0 it would give 2^-10, about 0.001, so the start is set by
    /// hand.
    /// </summary>
    public static float GetEaseInExpo(float x) => x == 0 ? 0 : Pow(2, (10 * x) - 10);

    /// <summary>
    /// Only exactly 1 is caught; the formula alone would stop at about 0.999.
    /// </summary>
    public static float GetEaseOutExpo(float x) => x == 1 ? 1 : 1 - Pow(2, -10 * x);

    public static float GetEaseInOutExpo(float x) => x switch
    {
        0 => 0,
        1 => 1,
        < 0.5f => Pow(2, (20 * x) - 10) / 2,
        _ => (2 - Pow(2, 10 - (20 * x))) / 2,
    };

    /// <summary>
    /// The power swells while the sine swings, so the widest swing the wrong way, about -0.35,
    /// comes late, at x = 0.85.
    /// </summary>
    public static float GetEaseInElastic(float x) => x switch
    {
        0 => 0,
        1 => 1,
        _ => Pow(2, (10 * x) - 10) * Sin(((10 * x) - 10.75f) * -Elastic),
    };

    /// <summary>
    /// Swings widest early, to about 1.35 at x = 0.15, then settles on 1.
    /// </summary>
    public static float GetEaseOutElastic(float x) => x switch
    {
        0 => 0,
        1 => 1,
        _ => (Pow(2, -10 * x) * Sin(((10 * x) - 0.75f) * Elastic)) + 1,
    };

    public static float GetEaseInOutElastic(float x)
    {
        if (x is 0 or 1)
            return x;
        var a = 20 * x;
        // At x = 0.5, a is 10 and w is -π/2, so the sine is -1 and both branches below give 0.5.
        var w = (a - 11.125f) * ElasticInOut;
        return x < 0.5f ? -0.5f * Pow(2, a - 10) * Sin(w) : (0.5f * Pow(2, 10 - a) * Sin(w)) + 1;
    }

    /// <summary>
    /// Has no value above 1, where the root is of a negative number. At 0.6 it gives 1 - 0.8 = 0.2.
    /// </summary>
    public static float GetEaseInCirc(float x) => 1 - Sqrt(1 - Pow(x, 2));

    public static float GetEaseOutCirc(float x) => Sqrt(1 - Pow(x - 1, 2));

    /// <summary>
    /// Two quarter circles that meet at 0.5: 0.3 gives 0.1 and 0.7 gives 0.9.
    /// </summary>
    public static float GetEaseInOutCirc(float x) => x < 0.5f
        ? (1 - Sqrt(1 - Pow(2 * x, 2))) / 2
        : (Sqrt(1 - Pow(2 - (2 * x), 2)) + 1) / 2;

    /// <summary>Without a curve the progress is its own factor.</summary>
    public static float GetEaseCustomCurve(float x, Func<float, float>? curve) => curve?.Invoke(x) ?? x;
}
