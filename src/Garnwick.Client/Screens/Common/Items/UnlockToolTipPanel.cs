/*
 * Shows the progress of a slot-opening quest and lets the player claim its reward. Each time the
 * bubble is enabled, OnShown picks the quest, writes its text and sets the state of the button. A
 * press sends the claim for the quest kept in selectedQuest, and OnAnswer then either reports the
 * error or raises the refresh events and calls onCompleteUnlock.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Common;

/// <summary>A bubble that shows the quest for the next animal slot, and claims it.</summary>
public sealed class UnlockToolTipPanel : Bubble
{
    private readonly Button unlock;
    private QuestData? selectedQuest;

    public UnlockToolTipPanel()
        : base("UnlockTip", width: 560)
    {
        Balloon.Blocking().Caption.Style = Styles.Light;
        Balloon.Color = Tail.Color = Inks.Faint;
        unlock = Balloon.TextButton("Unlock", Localized.Text("HUD_UNLOCK_SLOT"), OnClickUnlockNormalSlot, Tone.Gold).Compact(360);
    }

    public Action? onCompleteUnlock { get; set; }

    public void OnClickUnlockNormalSlot()
    {
        if (selectedQuest is not { } quest)
            return;

        RealTimeInRoomHelper.CallWebAPI(() =>
        {
            // Raised inside the callback, so the loading screen goes up only when the claim is
            // sent; OnAnswer lowers it before looking at the error, so a failure does not leave it
            // up.
            LoadingScreenManager.Instance.SetActiveLoading(true);
            QuestManager.Instance.RewardQuest((int)EQuestPeriod.Permanence, quest.QuestId, (error, _, _) => OnAnswer(error), false);
        });
    }

    protected override void OnShown()
    {
        base.OnShown();
        foreach (var row in TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == (int)EQuestGroup.SlotOpen))
        {
            var quest = QuestManager.Instance.GetQuestData(row.Id);
            // Quests in any other state are passed over; the first open or complete one in table
            // order is shown.
            if (quest is null || (EQuestStatus)quest.Status is not (EQuestStatus.Open or EQuestStatus.Complete))
                continue;

            selectedQuest = quest;
            // Capped at the goal: a value of 7 against a goal of 5 reads 5/5.
            var progress = Math.Min(quest.Value, row.QuestEndValue);
            Balloon.Text = Localized.Text(row.Name, Items.Name(row.QuestEndId), row.QuestEndValue)
                + FormattableString.Invariant($"\n(<color=#ffcd00>{progress}</color>/{row.QuestEndValue})");
            break;
        }

        // With no quest selected the comparison is with null and gives false, so the button is
        // disabled and its caption dimmed.
        unlock.Interactable = selectedQuest?.Status == (int)EQuestStatus.Complete;
        unlock.Caption!.Color = unlock.Caption.Color with { A = unlock.Interactable ? 1 : 0.5f };
    }

    private void OnAnswer(int error)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (error != 0)
        {
            AlertManager.Instance.GenerateNetworkError(error);
            return;
        }

        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        onCompleteUnlock?.Invoke();
    }
}
