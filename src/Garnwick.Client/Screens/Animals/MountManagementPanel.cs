/*
 * Runs the mount screen: a preview of the druid, the slot of the ridden mount, a description and a
 * grid of mounts. Build creates the window and the panel, and OnStart runs Opening, which fills
 * all of these. A press on a cell leads to EquipMount and one on the ridden slot to UnEquipMount;
 * both raise the loading screen, send a request and end in OnChanged. OnChanged lowers the loading
 * screen and, on success, redraws the preview, selection, slot and cells.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Animals;

/// <summary>The stable's screen: getting on and off a mount.</summary>
public sealed class MountManagementPanel : Component
{
    /// <summary>
    /// The window is stacked from these: the showcase takes the first 900, the info plate the next
    /// 260 after a small gap, and the grid starts a little beyond 1160. A change to either height
    /// moves what lies beneath it.
    /// </summary>
    private const float ShowcaseHeight = 900;
    private const float InfoHeight = 260;
    private const float CellSize = 240;

    private readonly DruidPreview uiDruidView;
    private readonly EquippedItemSlot equippmentSlot;
    private readonly Label textMountTitle;
    private readonly Label textMountContent;
    private readonly Widget transContentPivot;
    private readonly List<EquipmentSlot> listMountSlot = [];
    /// <summary>
    /// The cell that has the focus, or null while the general text is shown.
    /// </summary>
    private EquipmentSlot? selectedEquipSlot;

    private MountManagementPanel(ScreenWindow window)
    {
        var showcase = window.Body.AddChild(new Showcase(ShowcaseHeight));
        showcase.Inside.Icon(Skin.Get("portrait_mountkeeper"), 400).At(Anchor.Bottom, -380, 90).Scaled(-1, 1);
        uiDruidView = showcase.Inside.AddChild(new DruidPreview(zoom: 220, rides: true)).At(Anchor.Bottom, 60, 100);
        equippmentSlot = showcase.AddChild(new EquippedItemSlot("Ridden", 200, isRemovable: true) { onClickAction = UnEquipMount })
            .At(Anchor.BottomRight, -Gap.Large, Gap.Large);

        var info = window.Body.Plate("Info").DockTop(InfoHeight, ShowcaseHeight + Gap.Small)
            .AsColumn(0, Anchor.Center, stretch: true).Padded(Gap.Large, Gap.Small);
        textMountTitle = info.Label("", Styles.Title with { Color = Inks.Gold }).Tall(88).OneLine();
        textMountContent = info.Label("", Styles.Light).Tall(136);
        transContentPivot = window.Body.Box("List").Fill(0, ShowcaseHeight + InfoHeight + Gap.Large - Gap.Tiny, 0, 0).ScrollWell().Content
            .AsGrid(CellSize, CellSize, Gap.Small, 4).Padded(Gap.Medium);
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.FullScreen(nameof(MountManagementPanel), Localized.Text("POPUP_MOUNTS_TITLE"));
        return window.Root.Add(new MountManagementPanel(window)).Object;
    }

    /// <summary>
    /// A mount that is already worn or not owned is only selected, so its name and text can be read
    /// without a request. An owned one is selected after the server has accepted it, which is why
    /// the slot travels along to OnChanged.
    /// </summary>
    public void EquipMount(int itemId, EquipmentSlot slot)
    {
        if (Outfit.IsWorn(itemId) || !UserDataHelper.HaveItem(itemId))
        {
            SelectSlot(slot);
        }
        else if (TableDataCustom.ItemEquipment.Find(itemId) is { } row)
        {
            // Raised only once a request is certain to follow, because OnChanged is what lowers it
            // again.
            LoadingScreenManager.Instance.SetActiveLoading(true);
            CharacterManager.Instance.EquipItemToCharacter(itemId, row.EquipmentType, -1, (error, _) => OnChanged(error, slot));
        }
    }

    /// <summary>
    /// Does nothing for an item that is not owned or has no equipment row. On success the selection
    /// is cleared, as no cell is passed on.
    /// </summary>
    public void UnEquipMount(int itemId)
    {
        if (!UserDataHelper.HaveItem(itemId) || !TableDataCustom.ItemEquipment.ContainsKey(itemId))
            return;

        LoadingScreenManager.Instance.SetActiveLoading(true);
        CharacterManager.Instance.UnEquipItemToCharacter(itemId, (error, _) => OnChanged(error, null));
    }

    public void SelectSlot(EquipmentSlot? slot)
    {
        // The old cell loses its focus before the new one gains it, so selecting the same cell
        // twice still leaves it focused.
        selectedEquipSlot?.SetFocus(false);
        selectedEquipSlot = slot;
        slot?.SetFocus(true);
        textMountTitle.Hidden(slot is null).Text = slot is null ? "" : Items.Name(slot.ItemId);
        // Without a slot the general stable text appears. With one, its item id must have a row in
        // ItemEquipment, as there is no fallback for a missing one.
        textMountContent.Text = slot is null
            ? Localized.Text("POPUP_MOUNTS_INFO")
            : Localized.Text(TableDataCustom.ItemEquipment[slot.ItemId].ItemInfo_langId);
    }

    /// <summary>
    /// When no worn entry is of the mount type, the search gives null and the slot is set to Empty.
    /// </summary>
    public void RefreshUIEquppedSlot() =>
        equippmentSlot.SetEquipmentItem(Outfit.Worn.Find(worn => worn.equipType == Items.MountType)?.equipItemId ?? EquippedItemSlot.Empty);

    /// <summary>
    /// Adds cells without removing earlier ones, so it is meant to run once for a panel; later
    /// changes go through RefreshUIMountSlotList.
    /// </summary>
    public void GenerateMountSlotList()
    {
        // A mount that has no ItemList row, or whose row is not in use, is left out.
        var mounts = Outfit.OfType(Items.MountType).Where(row => TableDataCustom.ItemList.Find(row.Id)?.IsUse == true);
        // False sorts before true, so owned mounts come first and the rest keep their order. If
        // only 2 and 3 of mounts 1, 2, 3 are owned, the list reads 2, 3, 1.
        foreach (var row in mounts.OrderBy(row => !UserDataHelper.HaveItem(row.Id)))
        {
            var cell = EquipmentSlot.BuildTile(transContentPivot, $"Mount {row.Id}", CellSize).Show(row.Id);
            cell.onClickSlot = EquipMount;
            listMountSlot.Add(cell);
        }
    }

    /// <summary>
    /// Redraws each cell in place with the item it already holds. The owned-first order is not
    /// worked out again.
    /// </summary>
    public void RefreshUIMountSlotList() => listMountSlot.ForEach(cell => cell.Show(cell.ItemId));

    /// <summary>Rebuilds the preview.</summary>
    public void refreshsd() => uiDruidView.Dress();

    protected override void OnStart() => StartRoutine(Opening());

    // The druid is hidden for the first frame and dressed once it has been laid out.
    private IEnumerator<Wait> Opening()
    {
        uiDruidView.SetActive(false);
        RefreshUIEquppedSlot();
        GenerateMountSlotList();
        SelectSlot(null);
        yield return Wait.EndOfFrame;
        uiDruidView.SetActive(true);
        refreshsd();
    }

    /// <summary>
    /// Leaving the screen makes the badges check their conditions anew.
    /// </summary>
    protected override void OnDisable() => EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);

    /// <summary>
    /// Shared end of both requests. The loading screen goes down before the error is looked at, so
    /// a refused request does not leave it up; the rest of the screen then stays as it was.
    /// </summary>
    private void OnChanged(int error, EquipmentSlot? slot)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (error != 0)
            return;

        OwnDruid.ChangeMount();
        refreshsd();
        SelectSlot(slot);
        RefreshUIEquppedSlot();
        RefreshUIMountSlotList();
    }
}
