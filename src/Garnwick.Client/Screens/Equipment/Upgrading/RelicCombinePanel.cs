/*
 * Lets the player pick three owned relics of one grade and spend them, with gold, on a combine
 * request. OnClickTab rebuilds the cells for a grade, and presses on them go through
 * SelectItemSlot and UnselectItemSlot, which change the shared selection and then redraw the
 * chosen places, odds and price. OnClickCombine sends the chosen ids, and its callback either
 * reports the error or hands over to ShowResult. The back key stays blocked from the request until
 * an error arrives or the result overlay closes, when the grade is loaded again.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>Turns three relics of one grade into one new relic, with luck of the next grade.</summary>
public sealed partial class RelicCombinePanel : Component
{
    public const int RelicsNeeded = 3;

    private const int NoRelic = -1;

    // One cell for each copy owned.
    private readonly List<ItemSlot> listItemSlot = [];
    /// <summary>
    /// Holds cells that are also in listItemSlot, in the order picked and at most RelicsNeeded of
    /// them. Call UpdateSelectedItemSlot after changing it.
    /// </summary>
    private readonly List<ItemSlot> listSelectedItemSlot = [];
    private int grade;

    private int RecipeId => grade + 1;

    private TDataItemRelicCombine? Recipe => TableDataCustom.ItemRelicCombine.Find(RecipeId);

    private bool IsSelectItem => listSelectedItemSlot.Count >= RelicsNeeded;

    /// <summary>
    /// Without a recipe the price is null, and a comparison with null is false, so the gold then
    /// counts as not enough.
    /// </summary>
    private bool IsEnoughGold => ItemManager.Instance.GetTotalGold() >= Recipe?.PriceItemValue;

    /// <param name="index">The grade.</param>
    public void OnClickTab(int index)
    {
        grade = index;
        // The selection points at the cells destroyed next, so it must be emptied as well.
        listSelectedItemSlot.Clear();
        listItemSlot.ForEach(cell => cell.DestroyNow());
        listItemSlot.Clear();
        foreach (var relic in Outfit.OfType(Items.RelicType).Where(row => row.Grade == grade))
        {
            for (var copy = 0; copy < ItemManager.Instance.GetCount(relic.Id); copy++)
                AddCell(relic.Id, copy);
        }

        objEmpty.SetActive(listItemSlot.Count == 0);
        btnAutoSelect.Interactable = Recipe is not null;
        UpdateSelectedItemSlot();
        Describe(null);
    }

    public void UpdateSelectedItemSlot()
    {
        foreach (var (place, slot) in arrSelectItemSlot.Index())
        {
            // Places past the last pick get null: with two chosen, place 2 shows NoRelic and no
            // unselect icon.
            var chosen = listSelectedItemSlot.ElementAtOrDefault(place);
            slot.SetItem(chosen?.ItemId ?? NoRelic, 0).SetActiveUnSelectIcon(chosen is not null);
        }

        var combine = Localized.Text("POPUP_EQUIPMENT_BTN_RELICS");
        if (IsSelectItem && Recipe is { } recipe)
        {
            textSuccessProbability.Text = FormattableString.Invariant($"{recipe.SuccessPer}%");
            btnCombine.ShowPrice($"{recipe.PriceItemValue:N0}", combine);
        }
        else
        {
            (textSuccessProbability.Text, btnCombine.Caption!.Text) = ("-", combine);
        }

        btnCombine.ShowReady(IsSelectItem && IsEnoughGold);
    }

    /// <summary>
    /// Works as a toggle: a chosen cell is released, a worn one is refused with a message, and a
    /// further pick does nothing once three are chosen.
    /// </summary>
    public void SelectItemSlot(ItemSlot slot)
    {
        if (slot.IsEquipped)
        {
            AlertManager.Instance.GenerateTextMessage(Localized.Text("POPUP_EQUIPMENT_RELICS_ERROR_0"));
        }
        else if (listSelectedItemSlot.Contains(slot))
        {
            UnselectItemSlot(slot);
        }
        else if (!IsSelectItem)
        {
            slot.SetFocus(true);
            listSelectedItemSlot.Add(slot);
            UpdateSelectedItemSlot();
            Describe(slot.ItemId);
            GameSoundManager.Instance.PlayButton();
        }
    }

    public void UnselectItemSlot(ItemSlot? slot)
    {
        if (slot is null || !listSelectedItemSlot.Remove(slot))
            return;

        slot.SetFocus(false);
        UpdateSelectedItemSlot();
        Describe(null);
    }

    public void OnClickAutoSelect()
    {
        // Chosen cells are left out because SelectItemSlot would release them. With one already
        // chosen, Take(2) fills the rest; with three, it takes none.
        listItemSlot
            .Where(cell => !cell.IsEquipped && !listSelectedItemSlot.Contains(cell))
            .Take(RelicsNeeded - listSelectedItemSlot.Count)
            .ToList()
            .ForEach(SelectItemSlot);
        GameSoundManager.Instance.PlayButton();
    }

    public void OnClickCombine()
    {
        if (!IsSelectItem || !IsEnoughGold)
        {
            // Missing relics are reported ahead of missing gold, so the gold text appears only
            // with three chosen.
            UIManager.Instance.OnToast(Localized.Text(IsSelectItem ? "Common_NotGold" : "ALERT_SYSTEM_NO_CONSUME_COMBINE"));
            return;
        }

        GameSoundManager.Instance.PlayButton();
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UIManager.Instance.isBlockBackButton = true;
        // A separate list of ids, since ShowResult empties the selection while still needing them.
        // Three copies of one relic give the same id three times.
        var ids = listSelectedItemSlot.ConvertAll(cell => cell.ItemId);
        ItemManager.Instance.ItemPieceCombine(RecipeId, ids, (error, isSuccess, changes, _) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error == 0)
            {
                ShowResult(ids, isSuccess, changes ?? []);
                return;
            }

            AlertManager.Instance.GenerateNetworkError(error);
            UIManager.Instance.isBlockBackButton = false;
        });
    }

    protected override void OnEnable() => uITab.OnClickTab(0);

    protected override void OnDisable() => EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);

    // The back key's manager outlives the scene, which may end in the middle of a result.
    protected override void OnDestroy() => UIManager.Instance.SetBlockBackButton(false);

    private void AddCell(int relicId, int copy)
    {
        var cell = list.Content.ItemSlot(EquipmentSlot.TileSize, name: $"Copy {copy} of {relicId}").WithBadges();
        cell.Silent();
        cell.Count.SetActive(false);
        // Only copy 0 of a worn relic is marked as equipped, so with three owned and one worn, two
        // can still be picked.
        cell.OnClick(() => SelectItemSlot(cell)).SetItem(relicId, 1).SetEquipped(copy == 0 && Outfit.IsWorn(relicId));
        if (cell.IsEquipped)
            cell.MoveToFirstSibling();
        listItemSlot.Add(cell);
    }

    private void Describe(int? relicId)
    {
        textItemTitle.Hidden(relicId is null).Text = Items.Name(relicId ?? NoRelic);
        textItemInfo.Text = relicId is { } id
            ? EquipmentDataHelper.GetEquipmentInfoString(id, 1)
            : Localized.Text("POPUP_EQUIPMENT_RELICS_SELECT");
    }

    private void ShowResult(List<int> consumed, bool isSuccess, List<ItemBaseInfo> changes)
    {
        // The first entry with a gain of at least 1 is taken as the new relic; with none, the
        // local relic ids stay untouched.
        var newRelic = changes.Find(change => change.Value >= 1)?.ItemId ?? NoRelic;
        if (newRelic != NoRelic)
        {
            equipmentPanel.AddLocalRelicId(newRelic);
            // An id is dropped only when no copy is left: spending three of four keeps it.
            consumed.FindAll(id => !UserDataHelper.HaveItem(id)).ForEach(equipmentPanel.RemoveLocalRelicId);
            UserDataHelper.SetLocalRelicNotiList(equipmentPanel.GetLocalRelicId());
        }

        listSelectedItemSlot.Clear();
        UpdateSelectedItemSlot();

        var overlay = RelicCombineAction.Build(Object);
        overlay.SetMaterialItem(consumed);
        overlay.SetResultItem(newRelic);
        overlay.SetResult(isSuccess);
        // Reloading the grade replaces the cells of spent relics, which stay in the list until the
        // overlay closes.
        overlay.onClose += () =>
        {
            OnClickTab(grade);
            UIManager.Instance.isBlockBackButton = false;
        };
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }
}
