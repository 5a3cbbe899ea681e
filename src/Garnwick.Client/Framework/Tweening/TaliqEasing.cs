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
        EaseType.EaseInBack => GetEaseInBack(x),
        EaseType.EaseOutBack => GetEaseOutBack(x),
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

    public static float GetEaseInBack(float x) => InBack(x, Back);

    public static float GetEaseOutBack(float x) => 1 - InBack(1 - x, Back);

    public static float GetEaseInOutBack(float x) => InOut(half => InBack(half, BackInOut), x);

    public static float GetEaseInExpo(float x) => x == 0 ? 0 : Pow(2, (10 * x) - 10);

    public static float GetEaseOutExpo(float x) => 1 - GetEaseInExpo(1 - x);

    public static float GetEaseInOutExpo(float x) => InOut(GetEaseInExpo, x);

    public static float GetEaseInElastic(float x) => x == 1 ? 1 : -GetEaseInExpo(x) * Sin(((10 * x) - 10.75f) * Elastic);

    public static float GetEaseOutElastic(float x) => 1 - GetEaseInElastic(1 - x);

    public static float GetEaseInOutElastic(float x) =>
        InOut(half => -GetEaseInExpo(half) * Sin(((10 * half) - 11.125f) * ElasticInOut), x);

    public static float GetEaseInCirc(float x) => 1 - Sqrt(Max(0, 1 - (x * x)));

    public static float GetEaseOutCirc(float x) => 1 - GetEaseInCirc(1 - x);

    public static float GetEaseInOutCirc(float x) => InOut(GetEaseInCirc, x);

    public static float GetEaseCustomCurve(float x, Func<float, float>? curve) => curve?.Invoke(x) ?? x;

    private static float InOut(Func<float, float> easeIn, float x) => x < 0.5f ? easeIn(2 * x) / 2 : 1 - (easeIn(2 - (2 * x)) / 2);

    private static float InBack(float x, float overshoot) => x * x * (((overshoot + 1) * x) - overshoot);
}
