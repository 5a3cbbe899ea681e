using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Kit;
using static System.FormattableString;

namespace Garnwick.Client.Units;

/// <summary>A health bar: the druid's fixed one, or one that floats over an animal for a while after each change.</summary>
public sealed class HpBar : BaseSceneBehaviour
{
    public const int Small = 0;

    /// <summary>A field boss's, with its numbers on it.</summary>
    public const int Large = 1;

    private const float ShownSeconds = 1.5f;
    private const float FadeSeconds = 0.8f;

    private static readonly Vector2[] Sizes = [new(116, 24), new(330, 50)];
    private static readonly float[] CaptionSizes = [20, 33];

    private readonly Bar bar;
    private readonly WorldFollower? follower;
    private UnitBaseView? unit;
    private bool firstSetting = true;
    private float sinceChange;

    private HpBar(Bar bar, WorldFollower? follower) => (this.bar, this.follower) = (bar, follower);

    public event Action? onHitPtclCallback;

    /// <summary>Plays its "Hit" state at each blow; a bar built without one only tells <see cref="onHitPtclCallback"/>.</summary>
    public Animator? hitAnimator { get; init; }

    public Widget Widget => (Widget)Object;

    public float Value => bar.Value;

    public string Text => bar.Text;

    public static HpBar BuildStatic()
    {
        var root = new Widget("DruidHpBar").Sized(520, 64);
        var bar = root.Bar(Inks.Green, 520, 64).Fill();
        root.Icon(Glyphs.Heart, 92).CenteredOn(Anchor.Left, 6, 0);
        return root.Add(new HpBar(bar, null));
    }

    public static HpBar BuildFloating()
    {
        var follower = new WorldFollower { Name = nameof(HpBar) };
        return follower.Add(new HpBar(follower.Bar(Inks.Red, Sizes[Small].X, Sizes[Small].Y), follower));
    }

    public void SetUnit(UnitBaseView view)
    {
        unit = view;
        if (follower is null)
            return;

        follower.Target = view.Object;
        SetHpBarType(Small);
        Reset();
        Object.SetActive(false);
    }

    /// <summary>Green for the players' side, red for the enemy's; any other layer keeps the fill it has.</summary>
    public void SetHpBarColorType(UnitLayerType layer) => bar.Level.Color = layer switch
    {
        UnitLayerType.Player => Inks.Green,
        UnitLayerType.Enemy => Inks.Red,
        _ => bar.Level.Color,
    };

    public void SetHpBarType(int index)
    {
        var variant = Math.Clamp(index, Small, Large);
        bar.Size = Sizes[variant];
        // Small, the numbers are small too, so that four figures of each still fit; a shield's figures in brackets may shrink them further.
        bar.Caption.Style = Styles.Outlined(CaptionSizes[variant]);
        bar.Caption.LeastScale = 0.4f;
    }

    /// <param name="height">From the unit's feet, in world units.</param>
    public void SetHeight(float height) => follower?.WorldOffset = UnitSpace.FigureUp * height;

    public void Reset() => SetHeight(0);

    /// <summary>For a bar without a unit.</summary>
    public void SetHealth(int hp, int max) => Show(max > 0 ? (float)hp / max : 0, hp, max, shield: 0);

    public void UpdateUI()
    {
        if (unit is null)
            return;

        Show(unit.HealthRatio, unit.HealthCurrent, unit.HealthMax, unit.Shield);

        // The first news of a unit's health is no change worth showing.
        if (follower is not null && !firstSetting && UnitSpace.IsOnScreen(unit.Position))
        {
            (sinceChange, follower.Opacity) = (0, 1);
            Object.SetActive(true);
        }

        firstSetting = false;
    }

    public void HitPtcl()
    {
        hitAnimator?.Play("Hit", 0, 0);
        onHitPtclCallback?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (follower is null)
            return;

        sinceChange += Time.Delta;
        follower.Opacity = 1 - Maths.InverseLerp(ShownSeconds, ShownSeconds + FadeSeconds, sinceChange);
        if (follower.Opacity == 0)
            Object.SetActive(false);
    }

    // A maximum of 0 would make the fill no number at all; it is shown empty.
    private void Show(float ratio, int hp, int max, int shield)
    {
        bar.Value = ratio;
        bar.Text = shield == 0 ? Invariant($"{hp} / {max}") : Invariant($"{hp} / {max} ({shield})");
    }
}
