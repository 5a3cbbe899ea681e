/*
 * Runs the equipment screen: its selected slot, its worn pieces, its notice marks and the popups
 * it opens. OnStart opens the first tab, subscribes the refresh methods to the global events and
 * then calls them once itself. Later changes arrive through those events or through Refresh.
 * Popups go through Open, which has the list rebuilt when they close.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>Everything the druid can wear and what it gives: pieces to upgrade, relics and outfits.</summary>
public sealed partial class EquipmentManagementPanel : Component
{
    public const int EquipmentTab = 0;
    public const int RelicTab = 1;
    public const int SkinTab = 2;

    /// <summary>
    /// Relic places follow the outfit's in arrEquippedItemSlot, so this is also the index of the
    /// first relic place.
    /// </summary>
    private const int OutfitPieces = 3;
    private const int RelicSlots = 3;

    // The relics that the player has not looked at yet.
    private readonly List<int> relicIds = UserDataHelper.GetLocalRelicList();
    private EquipmentSlot? selectedSlot;

    /// <summary>The preview's; none until the screen has started.</summary>
    public DruidEquipment? GetDruidEquipment => druid.Equipment;

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller sees later additions and removals.
    /// </summary>
    public List<int> GetLocalRelicId() => relicIds;

    public void AddLocalRelicId(int relicId)
    {
        // Remove takes out only the first match, so an id is not added twice.
        if (!relicIds.Contains(relicId))
            relicIds.Add(relicId);
    }

    public void RemoveLocalRelicId(int relicId) => relicIds.Remove(relicId);

    public bool IsEquip(int itemId) => Outfit.IsWorn(itemId);

    /// <summary>
    /// Leaves the bonus totals alone. Those are summed again on ITEM_REFRESH_RESOURCE.
    /// </summary>
    public void Refresh()
    {
        RefreshEquipmentList();
        RefreshEquippedItem();
        UpdateEquippedBonusInfo();
    }

    public void OnClickSlot(int itemId, EquipmentSlot? slot)
    {
        // The old slot loses its focus before the new one gains it, so clicking the same slot
        // twice leaves it focused. A null slot just clears the selection, and InfoCheck then shows
        // the general hint.
        selectedSlot.OrNull()?.SetFocus(false);
        selectedSlot = slot;
        slot?.SetFocus(true);
        InfoCheck();
    }

    public void InfoCheck()
    {
        var itemId = selectedSlot?.ItemId;
        textEquipName.Hidden(itemId is null).Text = itemId is null ? "" : Items.Name(itemId.Value);
        // A piece that isn't owned is described as it would be at level 1.
        textEquipInfo.Text = itemId is { } id
            ? EquipmentDataHelper.GetEquipmentInfoString(id, ItemManager.Instance.GetItemInfo(id)?.ItemLevel ?? 1)
            : Localized.Text("POPUP_EQUIPMENT_INFO");
    }

    public void RefreshEquippedItem(params object?[] args)
    {
        druid.Dress();
        // Every slot is emptied before the worn pieces are put in, so a piece taken off leaves
        // nothing behind.
        foreach (var slot in arrEquippedItemSlot)
        {
            (slot.onClickAction, slot.onClickSelectModeAction) = (null, OnClickRelicEquip);
            slot.SetEquipmentItem(EquippedItemSlot.Empty);
        }

        foreach (var worn in Outfit.Worn.Where(worn => worn.equipType != Items.MountType))
        {
            var isRelic = worn.equipType == Items.RelicType;
            // Other pieces use their type as the index, while a relic with equipOrder 1 goes to 3
            // + 1 = 4. An index beyond the array is skipped.
            if (arrEquippedItemSlot.ElementAtOrDefault(isRelic ? OutfitPieces + worn.equipOrder : worn.equipType) is not { } slot)
                continue;

            slot.SetEquipmentItem(worn.equipItemId);
            slot.onClickAction = isRelic ? UnEquipment : null;
        }
    }

    public void CheckNoti(params object?[] args)
    {
        var pieces = Pieces.ConvertAll(row => row.Id);
        arrNoti[EquipmentTab].SetActive(pieces.Exists(UserDataHelper.IsNotiIconActiveEquipment));
        arrNoti[RelicTab].SetActive(Outfit.OfType(Items.RelicType).Exists(row => UserDataHelper.IsNotiIconActiveRelic(row.Id)));
        arrNoti[SkinTab].SetActive(pieces.Exists(UserDataHelper.IsNotiIconActiveEquipSkin));
    }

    public void Upgrade(int itemId)
    {
        // SetEquipmentItem looks the piece up in both places without a check, so it must be owned
        // and in the table.
        if (ItemManager.Instance.GetItemInfo(itemId) is null || !TableDataCustom.ItemEquipment.ContainsKey(itemId))
            return;

        var panel = EquipmentUpgradePanel.Build();
        // Opened before it is filled, because the upgrade panel finds this screen among its
        // parents to read the total bonus.
        Open(panel.Object);
        panel.SetEquipmentItem(itemId);
    }

    public void OnClickCombine()
    {
        SetActiveRelicSelectMode(false);
        Open(RelicCombinePanel.Build(this).Object);
    }

    protected override void OnStart()
    {
        uiTab.OnClickTab(EquipmentTab);
        EventManager.Listen(this, eEvent.REFRESH_NOTICE_ICON, CheckNoti);
        EventManager.Listen(this, eEvent.ITEM_REFRESH_RESOURCE, RefreshEquippedItem);
        EventManager.Listen(this, eEvent.ITEM_REFRESH_RESOURCE, UpdateTotalBuffInfo);
        // The events only report later changes, so the first state is filled in by hand.
        CheckNoti();
        UpdateTotalBuffInfo();
        UpdateEquippedBonusInfo();
        RefreshEquippedItem();
    }

    protected override void OnDisable() => EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);

    private void Open(SceneObject panel)
    {
        panel.Require<PopupAction>().Closed += RefreshEquipmentList;
        Object.AddChild(panel);
    }
}
