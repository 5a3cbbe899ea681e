using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Units;

/// <summary>
/// Colours and fades a unit's model. It counts its own timer and sleeps between flashes, because a big fight starts too many
/// flashes for a tween apiece.
/// </summary>
public sealed class UnitTint : Component
{
    private const float FlashDelay = 0.1f;
    private const float FlashSeconds = 0.3f;

    private static readonly Color HitColor = new(1, 0.2f, 0);

    private SortingGroup? figure;
    private List<SpriteRenderer> shadows = [];
    private Color basicColor = Color.White;
    private Color heldColor = Color.White;
    private float opacity = 1;
    private float sinceHit = float.PositiveInfinity;
    private bool isAtRest;

    /// <summary>Under every other colour; a ghost's is translucent.</summary>
    public Color Wash { get; init; } = Color.White;

    private Color Current => sinceHit < FlashDelay
        ? heldColor
        : Color.Lerp(basicColor, HitColor, 1 - Maths.Clamp01((sinceHit - FlashDelay) / FlashSeconds));

    public void SetModel(Rig model)
    {
        figure = model.Object.Require<SortingGroup>();
        shadows = model.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true).FindAll(part => part.SortLayer == SortLayer.Decal);
        isAtRest = false;
    }

    /// <summary>The colour it is set to, under any flash.</summary>
    public Color Color => basicColor;

    public void SetColor(Color color) => (basicColor, sinceHit, isAtRest) = (color, float.PositiveInfinity, false);

    public void SetOpacity(float value)
    {
        (opacity, isAtRest) = (value, false);
        foreach (var shadow in shadows)
            shadow.Alpha = value;
    }

    /// <summary>Each blow starts the flash over: the model keeps the colour it has for a moment, then turns red and fades back.</summary>
    public void Flash() => (heldColor, sinceHit, isAtRest) = (Current, 0, false);

    protected override void OnEnable()
    {
        SetColor(Color.White);
        SetOpacity(1);
    }

    protected override void OnLateUpdate()
    {
        if (isAtRest || figure is null)
            return;

        sinceHit += Time.Delta;
        isAtRest = sinceHit >= FlashDelay + FlashSeconds;

        var color = Current;
        figure.Tint = color.WithAlpha(color.A * opacity) * Wash;
    }
}
