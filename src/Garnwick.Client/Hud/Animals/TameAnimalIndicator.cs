using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>Counts the player's animals against their slots, and shakes when a tame is refused for want of one.</summary>
public sealed class TameAnimalIndicator(Graphic banner, Label count) : Component
{
    private const float ShakeReach = 7;

    private static readonly Color Refused = Color.FromBytes(255, 91, 91);

    public bool IsShaking { get; private set; }

    public void UpdateUI() =>
        count.Text = FormattableString.Invariant($"{UserDataHelper.GetUserNormalCount()}/{UserDataHelper.GetUserNormalAnimalSlotCount()}");

    public void ShakeUI()
    {
        if (IsShaking || !IsRunning)
            return;

        IsShaking = true;
        var (restX, bannerColor, countColor) = (banner.X, banner.Color, count.Color);
        banner.Color = count.Color = Refused;
        Tween.Run(this, 0.3f, share => banner.X = restX + (ShakeReach * MathF.Sin(share * 5 * MathF.PI)))
            .WithEase(Ease.Linear)
            .InRealTime()
            .OnComplete(() => (banner.X, banner.Color, count.Color, IsShaking) = (restX, bannerColor, countColor, false));
    }

    protected override void OnCreate()
    {
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, _ => UpdateUI());
        EventManager.Listen(this, eEvent.GAMESYSTEM_CANT_TAMING, _ => ShakeUI());
    }

    protected override void OnEnable() => UpdateUI();
}
