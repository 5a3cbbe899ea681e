using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>Small celebrations for the interface. They play in real time and remove themselves.</summary>
public static class Sparkles
{
    /// <summary>A flash and a ring of stars flying out of the parent's middle.</summary>
    public static void Burst(SceneObject parent, Color color, float radius = 420, int count = 16)
    {
        var burst = parent.Box("Sparkles").Sized(0).Floating();
        var flash = burst.Image(Skin.Glow).Sized(radius * 2).Tinted(color);
        flash.IsAdditive = true;
        flash.TweenAlpha(0, 0.45f).InRealTime();
        for (var index = 0; index < count; index++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (index + Dice.Range(0f, 0.8f)) / count);
            var star = burst.Icon(Skin.Get("twinkle"), radius * Dice.Range(0.14f, 0.3f)).Tinted(index % 2 == 0 ? color : Color.White);
            star.TweenOffset(new Vector2(cos, sin) * radius * Dice.Range(0.6f, 1.1f), 0.8f).WithEase(Ease.OutQuart).InRealTime();
            star.TweenScale(0, 0.8f).WithEase(Ease.InQuad).InRealTime();
        }

        Tween.After(0.85f, () => burst.Destroy(), burst).InRealTime();
    }
}
