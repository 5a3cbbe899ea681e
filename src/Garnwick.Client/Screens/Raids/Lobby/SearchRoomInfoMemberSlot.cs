using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Raids;

/// <summary>One place of a party: a member's name, marked as the master's or another's, or nobody.</summary>
public sealed class SearchRoomInfoMemberSlot : Image
{
    private static readonly Color NameColor = Color.Hex(0xCFB47F);

    private readonly Image? icon;
    private readonly Label textName;

    /// <param name="hasIcons">Whether the place marks the master and the other members.</param>
    public SearchRoomInfoMemberSlot(string name, float height, bool hasIcons = true)
        : base(Skin.Dark)
    {
        Name = name;
        icon = hasIcons ? this.Tall(height).Icon(null, 68).Named("Icon").At(Anchor.Left, Gap.Medium) : null;
        textName = this.Tall(height).Label("", Styles.Light with { Color = NameColor }).Named("Name").Literal().Aligned(Anchor.Left).OneLine();
        textName.Fill(hasIcons ? 108 : Gap.Large, 0, Gap.Medium, 0);
        SetEmpty();
    }

    public void SetName(string name) => textName.Text = name;

    public void SetOwner(bool isOwner) => icon?.Sprite = isOwner ? Glyphs.Star : Skin.Get("portrait_druid");

    public void SetEmpty()
    {
        icon?.Sprite = null;
        textName.Text = "";
    }
}
