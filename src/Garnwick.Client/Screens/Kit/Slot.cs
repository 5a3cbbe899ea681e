using Garnwick.Client.Foundation.Sound;

namespace Garnwick.Client.Screens.Kit;

/// <summary>A framed square for an item or an animal. It lets the pointer through until it is given something to do.</summary>
public class Slot : Button
{
    public Slot(string name, float size)
        : base(name, Skin.SlotPlain)
    {
        (Size, BorderScale) = (new Vector2(size), MathF.Min(size / Skin.SlotPlain.Size.X, 1));
        var margin = size * 0.11f;
        Picture = this.Icon(null, size).Named("Icon").Fill(margin, margin * 0.9f, margin, margin * 1.1f);
        Count = this.Label("", Styles.Outlined(Math.Clamp(size * 0.21f, 34, 52))).Named("Count").OneLine().Aligned(Anchor.Right);
        Count.DockBottom(Count.FontSize * 1.2f, size * 0.07f, size * 0.09f);
        Focus = this.Image(Skin.SlotFocus).Named("Focus").Fill(-12, -12, -12, -6).Hidden();
        Focus.BorderScale = BorderScale;
    }

    public Image Picture { get; }

    public Label Count { get; }

    /// <summary>The ring around a chosen slot; hidden at first.</summary>
    public Image Focus { get; }

    /// <param name="icon">What it holds; none shows an empty socket.</param>
    /// <param name="count">Written in its corner.</param>
    /// <param name="grade">From 0 to 3, or none for the plain frame.</param>
    public Slot Show(Sprite? icon, string count = "", int? grade = null)
    {
        (Picture.Sprite, Count.Text) = (icon, count);
        Sprite = grade is { } index
            ? Skin.GradeSlots[Math.Clamp(index, 0, Skin.GradeSlots.Count - 1)]
            : icon is null ? Skin.SlotEmpty : Skin.SlotPlain;
        return this;
    }

    public override bool Contains(Vector2 point) => HasListeners && base.Contains(point);

    // Not through a sound component, whose listener would make an idle slot stop the pointer.
    protected override void OnClicked()
    {
        base.OnClicked();
        GameSoundManager.Instance.PlayButton();
    }
}
