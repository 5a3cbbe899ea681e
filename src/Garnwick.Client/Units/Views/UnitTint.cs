using Garnwick.Engine.Rigs;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units;

/// <summary>
/// Colours, fades and squashes a unit's model. It counts its own timers and sleeps between them, because a big fight starts too many
/// flashes for a tween apiece.
/// </summary>
public sealed class UnitTint : Component
{
    private const float FlashDelay = 0.1f;
    private const float FlashSeconds = 0.3f;
    private const float FlinchSeconds = 0.22f;
    private const float FlinchDepth = 0.14f;
    private const float GrowSeconds = 0.25f;

    private static readonly Color HitColor = new(1, 0.2f, 0);

    private SortingGroup? figure;
    private List<SpriteRenderer> shadows = [];
    private Color basicColor = Color.White;
    private Color heldColor = Color.White;
    private float opacity = 1;
    private float sinceHit = float.PositiveInfinity;
    private float sinceArrival = float.PositiveInfinity;
    private bool isAtRest;

    /// <summary>Under every other colour; a ghost's is translucent.</summary>
    public Color Wash { get; init; } = Color.White;

    /// <summary>How much a hit shows. A boss is hit so often that a full flash would never leave it.</summary>
    public float Flinching { get; set; } = 1;

    private Color Current => sinceHit < FlashDelay
        ? heldColor
        : Color.Lerp(basicColor, HitColor, Flinching * (1 - Maths.Clamp01((sinceHit - FlashDelay) / FlashSeconds)));

    public void SetModel(Rig model)
    {
        figure = model.Object.Require<SortingGroup>();
        shadows = model.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true).FindAll(part => part.SortLayer == SortLayer.Decal);
        isAtRest = false;
    }

    public void SetColor(Color color) => (basicColor, sinceHit, isAtRest) = (color, float.PositiveInfinity, false);

    public void SetOpacity(float value)
    {
        (opacity, isAtRest) = (value, false);
        foreach (var shadow in shadows)
            shadow.Alpha = value;
    }

    /// <summary>Each blow starts the flash over: the model keeps the colour it has for a moment, then turns red and fades back.</summary>
    public void Flash() => (heldColor, sinceHit, isAtRest) = (Current, 0, false);

    /// <summary>Springs up from the ground, for a unit that turns up in plain sight.</summary>
    public void Arrive() => (sinceArrival, isAtRest) = (0, false);

    protected override void OnEnable()
    {
        SetColor(Color.White);
        SetOpacity(1);
        Arrive();
    }

    protected override void OnLateUpdate()
    {
        if (isAtRest || figure is null)
            return;

        sinceHit += Time.Delta;
        sinceArrival += Time.RealDelta;
        isAtRest = sinceHit >= FlashDelay + FlashSeconds && sinceArrival >= GrowSeconds;

        var color = Current;
        figure.Tint = color.WithAlpha(color.A * opacity) * Wash;

        var squash = sinceHit < FlinchSeconds ? Flinching * FlinchDepth * MathF.Sin(sinceHit / FlinchSeconds * MathF.PI) : 0;
        var growth = sinceArrival < GrowSeconds ? MathF.Max(0.01f, Ease.OutBack.Apply(sinceArrival / GrowSeconds)) : 1;
        figure.Object.LocalScale = new Vector3(1 + squash, 1 - squash, 1) * growth;
    }
}
