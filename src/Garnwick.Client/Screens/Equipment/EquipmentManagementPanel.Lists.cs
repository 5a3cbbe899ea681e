/*
 * Fills the scrolled list for the open tab with pieces, relics or outfits. OnChangeTab stores the
 * tab, resets the filter and the scroll, and calls BuildTab, which destroys the old cells and
 * makes new ones; RefreshEquipmentList runs the same build without the reset. The filter works on
 * the pieces alone and only hides cells, so changing it needs no new build. listEquipment and
 * listSkinSlot hold just the cells of the open tab.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentManagementPanel
{
    private const int NoTab = -1;

    private readonly List<EquipmentSlot> listEquipment = [];
    private readonly List<EquipmentSkinSlot> listSkinSlot = [];
    /// <summary>
    /// Starts at a value no tab has, so that opening tab 0 first is not taken for a tab already
    /// open.
    /// </summary>
    private int tabIndex = NoTab;
    private FilteringType filter;

    public enum FilteringType
    {
        All,
        Druid,
        Alpha,
        Normal,
        /// <summary>
        /// Counts the filters for the wrap in Filter, so a new one belongs before it.
        /// </summary>
        End,
    }

    /// <summary>The cells of the pieces or of the relics in the order they were made, whatever the order on the screen.</summary>
    public IReadOnlyList<EquipmentSlot> ListEquipment => listEquipment;

    private static List<TDataItemEquipment> Pieces =>
        TableDataCustom.ItemEquipment.Values.FindAll(row => row.EquipmentType is >= 0 and < OutfitPieces);

    public void ChangeTab(int tab)
    {
        OnChangeTab(tab);
        // uiTab was given OnChangeTab; if it calls it now, the tab is already the open one and
        // nothing is built twice.
        uiTab.OnClickTab(tab);
    }

    public void OnChangeTab(int tab)
    {
        if (tab == tabIndex)
            return;

        (tabIndex, filter, scrollRect.Progress) = (tab, FilteringType.All, 0);
        BuildTab();
    }

    /// <summary>Builds the tab again, keeping its filter and how far it is scrolled.</summary>
    public void RefreshEquipmentList()
    {
        BuildTab();
        CheckNoti();
    }

    public void RefreshFilterList()
    {
        if (tabIndex != EquipmentTab)
            return;

        textFilterName.Text = FilterName(filter);
        // A piece for which WhoGains answers All is seen only while the filter is All.
        foreach (var cell in listEquipment)
            cell.Object.SetActive(filter == FilteringType.All || filter == WhoGains(TableDataCustom.ItemEquipment[cell.ItemId].BuffType));
    }

    public void OnClickNextFiltering() => Filter((int)filter + 1);

    /// <summary>
    /// Adding End keeps the sum from going below 0: from All, 0 + 4 - 1 = 3 gives Normal; from
    /// Druid, 1 + 4 - 1 = 4 wraps to All.
    /// </summary>
    public void OnClickPrevFiltering() => Filter((int)filter + (int)FilteringType.End - 1);

    public void OnResetFiltering() => Filter((int)FilteringType.All);

    private static string FilterName(FilteringType type) => Localized.Text($"POPUP_EQUIPMENT_FILTER_{(int)type}");

    private static FilteringType WhoGains(int buffType) => buffType switch
    {
        (>= 20001 and <= 20005) or 40000 => FilteringType.Druid,
        >= 20101 and <= 20103 => FilteringType.Alpha,
        20201 or 20202 => FilteringType.Normal,
        _ => FilteringType.All,
    };

    private void Filter(int index)
    {
        filter = (FilteringType)(index % (int)FilteringType.End);
        RefreshFilterList();
    }

    private void BuildTab()
    {
        // Passes no cell while the old ones still exist, since after the loop below a kept cell
        // would be a destroyed one.
        OnClickSlot(0, null);
        // Walks a copy, as destroying an entry changes the children. The old entries must be gone
        // before new cells take their places from 0.
        foreach (var entry in scrollRect.Content.Children.ToList())
            entry.DestroyNow();
        listEquipment.Clear();
        listSkinSlot.Clear();

        if (tabIndex == RelicTab)
            scrollRect.Content.AsGrid(EquipmentSlot.TileSize, EquipmentSlot.TileSize, Gap.Small, 5).Padded(Gap.Small + 4);
        else
            scrollRect.Content.AsColumn(Gap.Small, stretch: true).Padded(Gap.Small);

        if (tabIndex == EquipmentTab)
            ListPieces();
        else if (tabIndex == RelicTab)
            ListRelics();
        else if (tabIndex == SkinTab)
            ListSkins();

        foreach (var (tab, page) in arrObjTopInfoPanel.Index())
            page.SetActive(tab == tabIndex);
        btnOnClickDetailInfo.SetActive(tabIndex == EquipmentTab);
        objGroupEquipmentFilter.SetActive(tabIndex == EquipmentTab);
        btnCombine.SetActive(tabIndex == RelicTab);
        textSubTitle.Text = Localized.Text($"POPUP_EQUIPMENT_SUBTITLE_{tabIndex}");
        textTabInfoMessage.Text = "<sprite=0>" + Localized.Text($"POPUP_EQUIPMENT_TABINFO_{tabIndex}");
        SetActiveRelicSelectMode(false);
    }

    private void ListPieces()
    {
        var available = 0;
        foreach (var row in Pieces)
        {
            var cell = EquipmentSlot.BuildCard(scrollRect.Content, $"Piece {row.Id}").Show(row.Id);
            (cell.onClickUpgrade, cell.onClickUnlock, cell.onClickSlot) = (Upgrade, UnlockEquipment, OnClickSlot);
            cell.SetNotiIcon(UserDataHelper.IsNotiIconActiveEquipment(row.Id));
            listEquipment.Add(cell);
            // Moves pieces that are held or ready to unlock to the front, in table order: if only
            // B and D of A, B, C, D are, the screen shows B, D, A, C.
            if (UserDataHelper.HaveItem(row.Id) || PermanentQuests.IsComplete(row.UnlockId))
                cell.Object.SiblingIndex = available++;
        }

        RefreshFilterList();
    }

    private void ListRelics()
    {
        var worn = 0;
        // False sorts before true, so held relics come first and the rest follow, each group by
        // Sort.
        foreach (var row in Outfit.OfType(Items.RelicType).OrderBy(row => !UserDataHelper.HaveItem(row.Id)).ThenBy(row => row.Sort))
        {
            var cell = EquipmentSlot.BuildTile(scrollRect.Content, $"Relic {row.Id}").Show(row.Id);
            cell.onClickSlot = OnClickRelicSlot;
            cell.SetNotiIcon(UserDataHelper.IsNotiIconActiveRelic(row.Id));
            listEquipment.Add(cell);
            // Worn relics then move in front of the others, in the order they are met.
            if (cell.IsEquipped)
                cell.Object.SiblingIndex = worn++;
        }
    }

    private void ListSkins()
    {
        foreach (var row in TableDataCustom.EquipmentSkinList.Values)
        {
            var outfit = scrollRect.Content.AddChild(new EquipmentSkinSlot());
            outfit.SetSkinId(row);
            // Has to follow SetSkinId, which makes the tiles that take the action. A single press
            // on a tile then wears the piece.
            outfit.OnClickEquip = OnEquip;
            listSkinSlot.Add(outfit);
        }
    }
}
