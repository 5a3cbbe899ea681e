using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Raids;

/// <summary>One place of a party: a member's name, marked as the master's or another's, or nobody.</summary>
public sealed class SearchRoomInfoMemberSlot : Image
{
    private static readonly Color NameColor = Color.Hex(0xCFB47F);

    private readonly Image icon;
    private readonly Label textName;

    public SearchRoomInfoMemberSlot(string name, float height)
        : base(Skin.Dark)
    {
        Name = name;
        icon = this.Tall(height).Icon(null, 68).Named("Icon").At(Anchor.Left, Gap.Medium);
        textName = this.Label("", Styles.Light with { Color = NameColor }).Named("Name").Literal().Aligned(Anchor.Left).OneLine();
        textName.Fill(108, 0, Gap.Medium, 0);
        SetEmpty();
    }

    public void SetName(string name) => textName.Text = name;

    public void SetOwner(bool isOwner) => (icon.Sprite, Alpha) = (isOwner ? Glyphs.Star : Skin.Get("portrait_druid"), 1);

    public void SetEmpty() => (icon.Sprite, textName.Text, Alpha) = (null, "", 0.35f);
}
