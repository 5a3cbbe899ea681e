using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Units;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Foundation.Widgets;

/// <summary>Flashes the shading at the top and bottom of the screen red when the druid is hit.</summary>
public sealed class HitGradientHelper(Image imageTopGrad, Image imageBottomGrad) : Component
{
    public static readonly Color TopColor = Color.FromBytes(0, 11, 23);
    public static readonly Color BottomColor = Color.FromBytes(36, 28, 0);

    private static readonly Color HitColor = Color.FromBytes(119, 0, 0);

    // The shading may go before the scene does, so it lets go of the bar itself.
    protected override void OnStart()
    {
        if (HpBarManager.Instance is { } bars)
            bars.DruidMainHpBar.onHitPtclCallback += OnHit;
    }

    protected override void OnDestroy()
    {
        if (HpBarManager.Instance is { } bars)
            bars.DruidMainHpBar.onHitPtclCallback -= OnHit;
    }

    public void OnHit()
    {
        Flash(imageTopGrad, TopColor);
        Flash(imageBottomGrad, BottomColor);
    }

    private static void Flash(Image image, Color resting)
    {
        image.KillTweens();
        image.Color = HitColor;
        Tween.To(image, () => image.Color, value => image.Color = value, resting, duration: 0.5f).WithDelay(0.1f);
    }
}

/// <summary>Keeps a floating mark, such as a miss, over a point of the world. Its widget is anchored bottom left on a canvas.</summary>
public sealed class UIEffectAni(Widget rectMiss, float effectHight = 150) : Component
{
    private Vector3 spawnPosition;

    public void SetSpawnPosition(Vector3 position, Vector3 height)
    {
        spawnPosition = position;
        rectMiss.Offset = new Vector2(height.X, height.Y + effectHight);
    }

    protected override void OnLateUpdate()
    {
        if (CameraController.Instance is not { } camera || Object.GetInParent<Canvas>() is not { } canvas)
            return;
        camera.GetViewportFromWorldPosition(spawnPosition, out var viewport);
        Object.Require<Widget>().Offset = viewport * canvas.Size;
    }
}
