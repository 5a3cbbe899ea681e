namespace Garnwick.Client.Screens.Kit;

/// <summary>A progress or health bar with a text across it.</summary>
public sealed class Bar : Captioned
{
    private const float RimShare = 0.11f;

    public Bar(Color color, float width, float height)
        : base("Bar", Skin.BarTrack, "", Styles.Outlined(Math.Clamp(height * 0.66f, 30, 48)))
    {
        this.Sized(width, height);
        Level = this.Image(Skin.BarFill).Named("Level").Tinted(color).Fill(MathF.Max(height * RimShare, 3));
        Caption.Fill(Gap.Small, -Gap.Tiny).OneLine().MoveToLastSibling();
    }

    /// <summary>The coloured part.</summary>
    public Image Level { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Level.FillAmount;
        set => Level.FillAmount = value;
    }

    /// <summary>Fills the bar and writes "3/10" on it.</summary>
    public Bar Show(long current, long most)
    {
        (Value, Text) = (most > 0 ? (float)current / most : 0, FormattableString.Invariant($"{current}/{most}"));
        return this;
    }
}
