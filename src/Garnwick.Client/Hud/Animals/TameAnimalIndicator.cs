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
        // Out and back to the right of its place: a half step in, four whole ones, and a half step home.
        var shake = new Sequence(this).Then(Nudge(ShakeReach, 0.03f));
        for (var i = 0; i < 4; i++)
            shake.Then(Nudge(i % 2 == 0 ? -ShakeReach : ShakeReach, 0.06f));
        shake.Then(Tween.To(banner, () => banner.X, x => banner.X = x, restX, 0.03f))
            .InRealTime()
            .OnComplete(() => (banner.Color, count.Color, IsShaking) = (bannerColor, countColor, false));
    }

    /// <summary>Moves the banner by an amount from wherever the step finds it.</summary>
    private Tween Nudge(float by, float seconds)
    {
        var from = 0f;
        return Tween.Run(banner, seconds, share => banner.X = from + (by * share)).OnStart(() => from = banner.X);
    }

    protected override void OnCreate()
    {
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, _ => UpdateUI());
        EventManager.Listen(this, eEvent.GAMESYSTEM_CANT_TAMING, _ => ShakeUI());
    }

    protected override void OnEnable() => UpdateUI();
}
