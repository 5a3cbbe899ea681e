/*
 * Shows one outfit as a card: SetSkinId writes the title and builds a tile for each piece, and
 * RefreshUI brings those tiles and their badges up to date without building them again. The tiles
 * live until the next SetSkinId, which destroys them.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>One outfit: its name and its pieces.</summary>
public sealed class EquipmentSkinSlot : Image
{
    private const float PieceSize = 176;

    private readonly Label textSkinTitle;
    private readonly Widget pieces;
    private readonly List<EquipmentSlot> arrItemSlot = [];

    public EquipmentSkinSlot()
        : base(Skin.Card)
    {
        this.Named("Outfit").Tall(220);
        textSkinTitle = this.Label("", Styles.Heading with { Size = 48 }).DockLeft(370, Gap.Large, Gap.Medium).Aligned(Anchor.Left);
        pieces = this.Row(Gap.Small).At(Anchor.Right, -Gap.Medium, 4);
    }

    public IReadOnlyList<EquipmentSlot> Cells => arrItemSlot;

    /// <summary>What pressing a piece does. Set it after <see cref="SetSkinId"/>.</summary>
    public Action<int, EquipmentSlot> OnClickEquip
    {
        // The action goes straight into the tiles that exist now and is not kept here, so tiles
        // from a later SetSkinId start without it.
        set => arrItemSlot.ForEach(cell => cell.onClickSlot = value);
    }

    public void SetSkinId(TDataEquipmentSkinList row)
    {
        textSkinTitle.Text = Outfit.IsKnown(row.RaidInfo) ? Localized.Text(row.SkinLangId) : "???";
        pieces.DestroyChildren();
        arrItemSlot.Clear();
        // A row without a list of pieces gives an outfit with no tiles.
        arrItemSlot.AddRange((row.EquipmentId ?? []).Select(id => EquipmentSlot.BuildTile(pieces, $"Piece {id}", PieceSize).Show(id)));
        RefreshUI();
    }

    public void RefreshUI() =>
        arrItemSlot.ForEach(cell => cell.Show(cell.ItemId).SetNotiIcon(UserDataHelper.IsNotiIconActiveEquipSkin(cell.ItemId)));
}
