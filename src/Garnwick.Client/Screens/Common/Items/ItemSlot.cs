using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Common;

/// <summary>One item: its icon and count in a frame of its grade, with the marks that the equipment screens need.</summary>
public class ItemSlot(string name, float size) : Slot(name, size)
{
    private readonly float markSize = MathF.Max(size * 0.3f, 48);
    private Image? equipped;
    private Image? minus;

    public int ItemId { get; private set; }

    public long ItemValue { get; private set; }

    /// <summary>The count goes in as {0}; an empty format writes the bare digits.</summary>
    public string CountFormat { get; set; } = "{0}";

    /// <summary>A label of the caller's that is given the item's name.</summary>
    public Label? NameLabel { get; set; }

    /// <summary>A label of the caller's that is given the name with the count under it.</summary>
    public Label? FullLabel { get; set; }

    public Label? GradeBadge { get; private set; }

    public Image? TypeBadge { get; private set; }

    public Image? BuffBadge { get; private set; }

    public Image TransIcon => Picture;

    public bool IsEquipped => equipped?.IsActiveSelf == true;

    /// <summary>Adds the corner marks for a relic's grade, an outfit's set and its bonus. Call it before <see cref="SetItem"/>.</summary>
    public ItemSlot WithBadges(bool buff = false)
    {
        GradeBadge = this.Label("", Styles.Outlined(markSize * 0.8f)).Named("Grade").Sized(markSize).At(Anchor.TopLeft, 6, -6);
        TypeBadge = this.Icon(null, markSize).Named("Type").At(Anchor.TopLeft, 4, -4);
        BuffBadge = buff ? this.Icon(null, markSize * 0.85f).Named("Buff").At(Anchor.BottomLeft, 8, 14) : null;
        return this;
    }

    /// <summary>The frame stays plain: a relic's grade is told by its badge alone, and an unknown item by its missing icon.</summary>
    public ItemSlot SetItem(int itemId, long count)
    {
        (ItemId, ItemValue) = (itemId, count);
        var grade = Items.RelicGrade(itemId);
        var digits = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Show(IconFor(itemId), CountFormat.Length == 0 ? digits : string.Format(System.Globalization.CultureInfo.InvariantCulture, CountFormat, digits));
        Sprite = Skin.SlotPlain;
        Picture.Color = Color.White;
        Picture.SetActive(Picture.Sprite is not null);
        NameLabel?.Text = Items.Name(itemId);
        FullLabel?.Text = FormattableString.Invariant($"{Items.Name(itemId)}\n{count}");

        var equipment = TableDataCustom.ItemEquipment.Find(itemId);
        GradeBadge?.Text = grade is >= 0 and < 4 ? Items.GradeLetters[grade.Value].ToString() : "";
        TypeBadge?.Sprite = equipment is { EquipmentType: not (Items.RelicType or Items.MountType) }
            ? Items.KindIcon(equipment.UpgradeType)
            : null;
        BuffBadge?.Sprite = equipment?.BuffType switch
        {
            >= 20001 and <= 20005 => Glyphs.Sword,
            >= 20101 and <= 20103 => Glyphs.Heart,
            >= 20201 and <= 20202 => Glyphs.Star,
            _ => null,
        };
        return this;
    }

    /// <summary>An atlas that is not there leaves the icon that the slot showed before.</summary>
    private Sprite? IconFor(int itemId)
    {
        if (TableDataCustom.ItemList.Find(itemId) is not { } row)
            return null;
        return SpriteAtlasManager.Instance.TryGetSpriteAtlas(Items.AtlasOf(row), out _) ? Items.Icon(itemId) : Picture.Sprite;
    }

    public void CountText(string text) => Count.Text = text;

    public void CountColor(Color color) => Count.Color = color;

    public void SetFocus(bool on) => Focus.SetActive(on);

    public void SetEquipped(bool on) => ShowMark(ref equipped, on, Tone.Green, Glyphs.Check);

    public void SetActiveUnSelectIcon(bool on) => ShowMark(ref minus, on, Tone.Red, Glyphs.Minus);

    public bool GetIsActiveMinusIcon() => minus?.IsActiveSelf == true;

    private void ShowMark(ref Image? mark, bool on, Tone tone, Sprite glyph)
    {
        if (on && mark is null)
        {
            mark = this.Image(Skin.RoundButton(tone)).Sized(markSize).At(Anchor.TopRight, 4, 4);
            mark.Icon(glyph, markSize * 0.64f);
        }

        mark?.SetActive(on);
    }
}
