using static System.MathF;

namespace Garnwick.Client.Framework.Tweening;

public enum EaseType
{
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

/// <summary>Maps a tween's progress, 0 to 1, to the factor that it applies. The back and elastic kinds overshoot.</summary>
public static class TaliqEasing
{
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;
    private const float Elastic = Tau / 3;
    private const float ElasticInOut = Tau / 4.5f;

    public static float GetEase(EaseType type, float x, Func<float, float>? curve = null) => type switch
    {
        EaseType.EaseInBack => InBack(x, Back),
        EaseType.EaseOutBack => 1 - InBack(1 - x, Back),
        EaseType.EaseInOutBack => InOut(half => InBack(half, BackInOut), x),
        EaseType.EaseInExpo => InExpo(x),
        EaseType.EaseOutExpo => 1 - InExpo(1 - x),
        EaseType.EaseInOutExpo => InOut(InExpo, x),
        EaseType.EaseInElastic => InElastic(x),
        EaseType.EaseOutElastic => 1 - InElastic(1 - x),
        EaseType.EaseInOutElastic => InOut(half => -InExpo(half) * Sin(((10 * half) - 11.125f) * ElasticInOut), x),
        EaseType.EaseInCirc => InCirc(x),
        EaseType.EaseOutCirc => 1 - InCirc(1 - x),
        EaseType.EaseInOutCirc => InOut(InCirc, x),
        EaseType.EaseCustomCurve => curve?.Invoke(x) ?? x,
        _ => x,
    };

    private static float InOut(Func<float, float> easeIn, float x) => x < 0.5f ? easeIn(2 * x) / 2 : 1 - (easeIn(2 - (2 * x)) / 2);

    private static float InBack(float x, float overshoot) => x * x * (((overshoot + 1) * x) - overshoot);

    private static float InExpo(float x) => x == 0 ? 0 : Pow(2, (10 * x) - 10);

    private static float InElastic(float x) => x == 1 ? 1 : -InExpo(x) * Sin(((10 * x) - 10.75f) * Elastic);

    private static float InCirc(float x) => 1 - Sqrt(Max(0, 1 - (x * x)));
}
