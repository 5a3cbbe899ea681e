/*
 * Carries out what the player does with a piece or a relic: wear, take off, unlock. Requests go
 * out through CharacterManager or PermanentQuests, and their callbacks stop at an error other than
 * 0. On success Refresh builds the lists again, so cells from before it must not be used
 * afterwards. Relics take two presses: OnClickRelicSlot picks one and opens select mode, then
 * OnClickRelicEquip sends it to the pressed place through Wear.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentManagementPanel
{
    private const int NoRelicSlot = -1;

    // By equipment type.
    private static readonly string[] WearSounds =
        ["sfx_ui_equipment_weapon", "sfx_ui_equipment_armor", "sfx_ui_equipment_mask", "sfx_ui_equipment_relic"];

    public void OnEquip(int itemId, EquipmentSlot? slot) => Wear(itemId, slot, NoRelicSlot, EquippedItemSlot.Empty);

    public void OnClickRelicSlot(int itemId, EquipmentSlot? slot)
    {
        // Remove is true only for a relic still on the notice list, so the list is saved and the
        // event raised once, not at each press.
        if (relicIds.Remove(itemId))
        {
            slot?.SetNotiIcon(false);
            UserDataHelper.SetLocalRelicNotiList(relicIds);
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        }

        OnClickSlot(itemId, slot);
        // Only a relic that is held and not yet worn is offered to the slots; any other press ends
        // the mode.
        SetActiveRelicSelectMode(slot is not null && UserDataHelper.HaveItem(itemId) && !IsEquip(itemId));
    }

    public void SetActiveRelicSelectMode(bool active)
    {
        // The outfit places come first in the list, and the relic slots follow them.
        foreach (var slot in arrEquippedItemSlot.Skip(OutfitPieces))
            slot.SetActiveSelctMode(active);
    }

    /// <summary>Puts the selected relic into a relic slot, in place of the one that is there.</summary>
    public void OnClickRelicEquip(int equippedItemId, int orderId)
    {
        if (selectedSlot is not null)
            Wear(selectedSlot.ItemId, selectedSlot, orderId, equippedItemId);
    }

    public void UnEquipment(int itemId)
    {
        if (ItemManager.Instance.GetItemInfo(itemId) is null || TableDataCustom.ItemEquipment.Find(itemId) is not { } row)
            return;

        LoadingScreenManager.Instance.SetActiveLoading(true);
        CharacterManager.Instance.UnEquipItemToCharacter(itemId, (error, _) =>
        {
            // Stands before the error check, so that a refused request also takes the loading
            // screen away.
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0)
                return;

            PlayWearSound(row);
            Refresh();
            OwnDruid.TakeOff(row);
        });
    }

    public void UnlockEquipment(int itemId, EquipmentSlot slot)
    {
        if (TableDataCustom.ItemEquipment.Find(itemId) is not { } row || !PermanentQuests.IsComplete(row.UnlockId))
            return;

        PermanentQuests.Claim(row.UnlockId, isUpgradable: false, (error, _, rewards) =>
        {
            if (error != 0)
                return;

            // Lifted out of the list, which is built anew below, it stands where the cell stood.
            UnlockEffect.Play("fx_get_equip", "sfx_ui_equipment_get", slot.Frame, isLifted: true, isSoundAlways: true);
            // Rewards that are not equipment are left out, as only pieces go on the notice list.
            var pieces = rewards.Select(reward => reward.ItemId)
                .Where(id => TableDataCustom.ItemList.Find(id)?.ItemType == (int)EItemType.Equipment);
            UserDataHelper.SetLocalEquipSkinNotiList([.. UserDataHelper.GetLocalEquipSkinNotiList(), .. pieces]);
            Refresh();
            UpdateTotalBuffInfo();
            EventManager.Raise(eEvent.VILLAGE_REFRESH_HEALTH);
        });
    }

    private static void PlayWearSound(TDataItemEquipment row)
    {
        // A type outside 0 to 3 finds no entry and stays silent.
        if (WearSounds.ElementAtOrDefault(row.EquipmentType) is { } sound)
            GameSoundManager.Instance.PlayEffect(sound);
    }

    // The relic slot travels with the request, so that a refused one leaves nothing behind for the next.
    private void Wear(int itemId, EquipmentSlot? slot, int relicSlot, int replacedRelic)
    {
        if (!UserDataHelper.HaveItem(itemId) || TableDataCustom.ItemEquipment.Find(itemId) is not { } row)
            return;

        // Pressing what is already worn only selects it and sends no request.
        if (IsEquip(itemId))
        {
            OnClickSlot(itemId, slot);
            return;
        }

        LoadingScreenManager.Instance.SetActiveLoading(true);
        CharacterManager.Instance.EquipItemToCharacter(itemId, row.EquipmentType, relicSlot, (error, _) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0)
                return;

            PlayWearSound(row);
            var unworn = UserDataHelper.GetLocalEquipSkinNotiList();
            // Reads the badge before Refresh replaces the cell, and saves the list only if the id
            // was on it.
            if (slot?.IsActiveNotiIcon == true && unworn.Remove(itemId))
                UserDataHelper.SetLocalEquipSkinNotiList(unworn);
            OwnDruid.PutOn(row, replacedRelic);
            Refresh();

            // The list was built anew, and the pressed cell went with the old one.
            var cells = listEquipment.Concat(listSkinSlot.SelectMany(outfit => outfit.Cells));
            // Only the open tab has cells in these lists, so joining both serves every tab. If
            // none holds the item, a null cell is passed.
            OnClickSlot(itemId, cells.FirstOrDefault(cell => cell.ItemId == itemId));
        });
    }
}
