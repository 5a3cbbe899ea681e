/*
 * Shows the next upgrade step of one owned piece and carries it out. SetEquipmentItem finds the
 * step and fills the figures, odds and costs. OnClickUpgrade checks the costs and perhaps asks for
 * confirmation, and UpgradeProgress sends the request. Its answer leads to a short celebration or
 * to the result overlay, and both end in SetEquipmentItem again. The field step gates the whole
 * round: while it is null, a press does nothing.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Tweening;
using static System.FormattableString;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>Raises one piece by a level: what it gains, what it costs and how likely it is to work.</summary>
public sealed partial class EquipmentUpgradePanel : Component
{
    private const string SkipsConfirmationKey = "UpgradeCheck";
    /// <summary>
    /// Serves both as a chance in percent and as the full count of upgrade points.
    /// </summary>
    private const int Certain = 100;
    private const float RefillDelay = 0.3f;

    /// <summary>
    /// The costs on show. Each slot keeps the item id and the amount needed, which OnClickUpgrade
    /// compares with what is held.
    /// </summary>
    private readonly List<ItemSlot> listItemSlot = [];
    private int selectedItemId;

    // None at the last level, and from an upgrade until the refill, so that no press can act on the step just taken.
    private TDataEquipmentUpgrade? step;

    /// <summary>
    /// The piece must be in the equipment table and owned, as neither lookup is checked.
    /// </summary>
    public void SetEquipmentItem(int itemId)
    {
        selectedItemId = itemId;
        itemSlot.SetItem(itemId, 0);
        transItemSlotpivot.RemoveRows();
        listItemSlot.Clear();

        var (row, owned) = (TableDataCustom.ItemEquipment[itemId], ItemManager.Instance.GetItemInfo(itemId)!);
        // A level below 1 counts as 1. A piece at level 4 looks for the row with its id and Level
        // 5. At MaxLevel, or when no such row exists, step is null and the panel shows the piece
        // as finished.
        var current = Math.Max(owned.ItemLevel, 1);
        step = current < row.MaxLevel
            ? TableDataCustom.EquipmentUpgrade.Values.Find(each => each.EquipId == itemId && each.Level == current + 1)
            : null;

        // Must follow the choice of step, which decides whether the next values are shown.
        ShowBonuses(row, current);
        objMaxLevelMessage.SetActive(step is null);
        btnUpgrade.Interactable = step is not null;
        if (step is null)
        {
            level.Show(Invariant($"Lv.{owned.ItemLevel} (MAX)"), null);
            ShowOdds("- %", null);
            btnUpgrade.Caption!.Text = "MAX";
            return;
        }

        var points = (int)Math.Min(owned.UpgradePoint, Certain);
        level.Show(Invariant($"Lv.{owned.ItemLevel}"), Invariant($"Lv.{owned.ItemLevel + 1}"));
        // Full points override the table: with a SuccessPer of 40, 99 points show 40% and 100
        // points show 100%.
        ShowOdds(Invariant($"{(points == Certain ? Certain : step.SuccessPer)}%"), points);
        ShowCosts(step, row.UpgradeType);
    }

    public void AddItem(int itemId, int itemCount)
    {
        // Drops the unused cost columns, which ShowCosts passes on without checking.
        if (itemCount < 1)
            return;

        var (slot, count) = AddMaterialCell();
        var held = Items.Held(itemId);
        (count.Text, count.Color) = (Invariant($"{held} / {itemCount}"), held < itemCount ? ColorUtil.RedColor : ColorUtil.YellowColor);
        listItemSlot.Add(slot.SetItem(itemId, itemCount));
    }

    public void OnClickUpgrade()
    {
        if (step is null)
            return;

        // Holdings are read afresh at the press, not taken from the labels, which date from the
        // last fill.
        if (listItemSlot.Exists(cost => Items.Held(cost.ItemId) < cost.ItemValue))
        {
            UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_NO_CONSUME"));
        }
        else if (Preferences.GetInt(SkipsConfirmationKey) != 0)
        {
            UpgradeProgress();
        }
        else
        {
            AlertManager.Instance.GenerateTextDialogue(Localized.Text("POPUP_EQUIPMENT_UPGRADE_CONFIRM"), UpgradeProgress)
                .SetTitleText(Localized.Text("POPUP_EQUIPMENT_UPGRADE_TITLE"))
                .SetCheckBox(Localized.Text("POPUP_ALERT_NEVER_CHECK_AGAIN"), RememberNotToAsk);
        }
    }

    public void UpgradeProgress()
    {
        // Also stops a confirmation that arrives after the step has been taken. The chance is
        // copied because step is cleared before it is needed again.
        if (step is not { SuccessPer: var chance })
            return;

        // The back key and the screen stay blocked until the answer comes.
        UIManager.Instance.isBlockBackButton = true;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        ItemManager.Instance.ItemUpgrade(selectedItemId, (error, itemId, newLevel, _, isSuccess, _, _) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            // Stays blocked only when the overlay is about to play, and PlayResult then lifts it
            // at the end. An error or a certain step frees the key at once.
            UIManager.Instance.isBlockBackButton = error == 0 && chance != Certain;
            // After an error step is kept, so the player can press again.
            if (error != 0)
                return;

            step = null;
            if (chance == Certain)
                CelebrateSureStep();
            else
                PlayResult(isSuccess, itemId, newLevel);
            // The refill comes later, by timer or after the overlay, which gives the equipment
            // screen time to sum its totals again first.
            EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
            EventManager.Raise(eEvent.VILLAGE_REFRESH_HEALTH);
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        });
    }

    public void OnClickUpgradeSkip() => upgradeActionPanel.JumpTo(0.95f);

    public IEnumerator<Wait> CheckAnim(Action? onCallback)
    {
        yield return Wait.Frame;
        yield return Wait.While(() => upgradeActionPanel.IsPlaying);
        onCallback?.Invoke();
    }

    // The back key's manager outlives the scene, which may end in the middle of a result.
    protected override void OnDestroy() => UIManager.Instance.SetBlockBackButton(false);

    private static void RememberNotToAsk(bool isTicked)
    {
        // Leaving the box unticked writes nothing, so an earlier choice is not undone here.
        if (isTicked)
            Preferences.SetInt(SkipsConfirmationKey, 1);
    }

    private void CelebrateSureStep()
    {
        GameSoundManager.Instance.PlayEffect("sfx_ui_equipment_upgrade_high");
        Sparkles.Burst(itemSlot, Inks.Gold);
        // The button does nothing until this refill sets step again.
        Tween.After(RefillDelay, () => SetEquipmentItem(selectedItemId), this).InRealTime();
    }

    private void PlayResult(bool isSuccess, int itemId, int newLevel)
    {
        // Playback must start before the routine, which waits for as long as the overlay is
        // playing.
        upgradeActionPanel.SetResult(isSuccess, itemId, newLevel);
        StartRoutine(CheckAnim(() =>
        {
            UIManager.Instance.isBlockBackButton = false;
            SetEquipmentItem(itemId);
        }));
    }

    private void ShowBonuses(TDataItemEquipment row, int current)
    {
        // The next value is worked out at the last level too, but only shown when there is a step.
        var (now, next) = (EquipmentDataHelper.GetStatValue(row.Id, current), EquipmentDataHelper.GetStatValue(row.Id, current + 1));
        bonus.Caption.Text = BonusTexts.NameOf(row.BuffType);
        bonus.Show(BonusTexts.Percent(now), step is null ? null : BonusTexts.Percent(next));
        // Without the equipment screen as a parent there is no total to read, so that line is left
        // as it was.
        if (Object.GetInParent<EquipmentManagementPanel>()?.GetTotalBuffValueInt(row.BuffType) is not { } sum)
            return;

        total.Caption.Text = Localized.Text($"TEXT_BUFF_EQUIPMENT_UPGRADE_INFO_TOTAL_{row.BuffType}");
        // The sum already contains this piece's present bonus, so only the difference is added: a
        // sum of 500 with the piece going from 40 to 55 gives 515.
        total.Show(BonusTexts.Percent(sum), step is null ? null : BonusTexts.Percent(sum + next - now));
    }

    private void ShowOdds(string chance, int? points)
    {
        textUpgradeProbability.Text = chance;

        // At the last level the dash keeps the colour the chance had.
        if (points is { } held)
            textUpgradeProbability.Color = held == Certain ? ColorUtil.GetColor(238, 183, 71, 255) : ColorUtil.GetColor(230, 223, 207, 255);
        // Null points, passed at the last level, show as a dash.
        textUpgradeProbabilityPointInfo.Text = Localized.Text("POPUP_EQUIPMENT_UPGRADE_BLESSING", (object?)points ?? "-");
    }

    private void ShowCosts(TDataEquipmentUpgrade costs, int set)
    {
        AddItem(costs.ConsumeResourceType, costs.ConsumeResourceValue);
        (int[]? IdBySet, int Count)[] materials =
        [
            (costs.ConsumeType1, costs.ConsumeValue1), (costs.ConsumeType2, costs.ConsumeValue2), (costs.ConsumeType3, costs.ConsumeValue3),
            (costs.ConsumeType4, costs.ConsumeValue4), (costs.RaidConsumeType1, costs.RaidConsumeValue1),
        ];
        // Each material column lists one item id per set, and the piece's UpgradeType picks the
        // entry. A missing array or entry gives -1, which matters only if the count is at least 1.
        foreach (var (idBySet, count) in materials)
            AddItem(idBySet?.ElementAtOrDefault(set) ?? -1, count);
        btnUpgrade.Caption!.Text = Localized.Text("POPUP_EQUIPMENT_UPGRADE_BTN");
    }
}
