/*
 * Shows one item in a cell and passes its presses on to the owner. Show looks up the player's
 * record and hands it to SetData, which fills the tile, then the texts and the step of a card
 * through Describe, and last the worn state. What SetData stores in ItemId, isHave and IsEquipped
 * is what the presses and the card's tint read afterwards.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;
using Serilog;
using static System.FormattableString;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>One piece, relic or mount in a list: a bare tile, or a card with its bonus and the way to its next level.</summary>
public sealed partial class EquipmentSlot : Component
{
    /// <summary>
    /// The buttons call the OnClick methods below, which read these actions at the moment of the
    /// press, so an owner may set them after the cell is built. One left unset does nothing.
    /// </summary>
    public Action<int>? onClickUpgrade;
    public Action<int, EquipmentSlot>? onClickEquip;
    public Action<int, EquipmentSlot>? onClickUnlock;
    public Action<int, EquipmentSlot>? onClickSlot;

    private bool isHave;

    public int ItemId { get; private set; }

    public bool IsEquipped { get; private set; }

    public Button GetBtnEquip => itemSlot;

    public bool IsActiveNotiIcon => objNotiIcon.IsActiveSelf;

    /// <summary>
    /// An id missing in either table is logged, and the cell keeps the item it had.
    /// </summary>
    public void SetData(int itemId, ItemBaseInfo? itemInfo)
    {
        details?.HideSteps();
        if (!TableDataCustom.ItemList.ContainsKey(itemId))
        {
            Log.Error("ItemList {Id} is Null", itemId);
            return;
        }

        if (TableDataCustom.ItemEquipment.Find(itemId) is not { } row)
        {
            Log.Error("ItemEquipment {Id} is Null", itemId);
            return;
        }

        (ItemId, isHave) = (itemId, itemInfo is { Value: > 0 });
        // Only relics carry a count: a relic with a Value of 3 has 3 copies, while a weapon gives
        // 0 and its count is blanked below.
        var copies = row.EquipmentType == Items.RelicType ? itemInfo?.Value ?? 0 : 0;
        itemSlot.SetItem(itemId, copies);
        if (copies == 0)
            itemSlot.CountText("");
        if (!isHave)
            itemSlot.Picture.Color = CardLooks.Silhouette;
        if (details is not null)
            Describe(details, row, itemInfo?.ItemLevel ?? 0);
        // Comes last, since the card's tint is worked out from isHave as well as from this.
        SetEquipped(isHave && Outfit.IsWorn(itemId));
    }

    /// <summary>Shows the item as the player holds it now.</summary>
    public EquipmentSlot Show(int itemId)
    {
        SetData(itemId, ItemManager.Instance.GetItemInfo(itemId));
        return this;
    }

    public void SetNotiIcon(bool isShown) => objNotiIcon.SetActive(isShown);

    public void SetFocus(bool isFocused) => objFocusOutline.SetActive(isFocused);

    public void SetEquipped(bool isWorn)
    {
        IsEquipped = isWorn;
        itemSlot.SetEquipped(isWorn);
        CheckSlotImage();
    }

    public void CheckSlotImage() => details?.Card.Color = CardLooks.Tint(IsEquipped, isHave);

    public void OnClickSlot() => onClickSlot?.Invoke(ItemId, this);

    public void OnClickEquip() => onClickEquip?.Invoke(ItemId, this);

    public void OnClickUpgrade() => onClickUpgrade?.Invoke(ItemId);

    public void OnClickUnlock() => onClickUnlock?.Invoke(ItemId, this);

    private static void ShowUnlockQuest(Details card, TDataItemEquipment row)
    {
        var progress = QuestManager.Instance.GetQuestData(row.UnlockId);
        if (progress is null || TableDataCustom.QuestData.Find(row.UnlockId) is not { } quest)
        {
            card.UnlockCount.Text = "QUEST IS NULL";
            return;
        }

        var isComplete = progress.Status == (int)EQuestStatus.Complete;
        card.Unlock.SetActive(isComplete);
        card.Quest.SetActive(!isComplete);
        card.TargetIcon.Sprite = AnimalSlot.ThumbnailOf(quest.QuestEndId);
        card.TargetIcon.Color = Outfit.IsKnown(row.RaidInfo) ? Color.White : CardLooks.Silhouette;
        // Type 1 gives the sword and type 2 the heart; any other type gives no picture.
        card.QuestTypeIcon.Sprite = QuestTypeIcons.ElementAtOrDefault(quest.QuestType - 1);
        card.UnlockCount.Text = Invariant($"(<color=#D8B800>{progress.Value}</color>/{quest.QuestEndValue})");
    }

    private void Describe(Details card, TDataItemEquipment row, int level)
    {
        var name = Outfit.IsKnown(row.RaidInfo) ? Items.Name(row.Id) : "???";
        card.Title.Text = level == 0 ? $"Lv.-  {name}" : Invariant($"Lv.{level} {name}");

        // An item that is not held asks for the bonus of level 0, even if its record has a level.
        var bonus = EquipmentDataHelper.GetStatValue(row.Id, isHave ? level : 0);
        // With a format like "Attack {0}%" and a value text of 12, the 12 and its per cent sign
        // get this colour, and the rest keeps the outer one.
        var sentence = BonusTexts.Sentence(EquipmentDataHelper.GetEquipmentInfoStringFormat(row.Id), bonus, "#518809");
        card.Info.Text = $"<color=#7b5c55>{sentence}</color>";

        if (isHave)
            card.Upgrade.SetActive(row.EquipmentType != Items.RelicType);
        else
            ShowUnlockQuest(card, row);
    }
}
