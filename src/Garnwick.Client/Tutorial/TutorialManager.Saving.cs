/*
 * Stores how far the basic tutorial has come and closes it. PlayTutorial hands over a row with a
 * save point only once SavePoint reports success. EndTutorial saves the end id through the same
 * method, and EndWithRewards then shows what came back and removes the panel.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Title;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.User;

namespace Garnwick.Client.Tutorial;

// The basic tutorial's save points, and the reward at its end.
public sealed partial class TutorialManager
{
    /// <summary>Stores progress that is new. Calls back with the error code and with the rewards that are not money.</summary>
    public static void SavePoint(int id, Action<int, List<ItemBaseInfo>?> callback)
    {
        // With progress at 5, ids up to 5 call back at once with no error and null rewards, and
        // send no update.
        if (Progress >= id)
        {
            callback(0, null);
            return;
        }

        UserManager.Instance.TutorialUpdate(id, (error, rewards) =>
        {
            // Progress reads this record, so moving it on after a failed update would make a retry
            // skip the save.
            if (error == 0)
                UserManager.Instance.ReplaceUserData(new UserTutorialInfo { tutorialId = id });
            callback(error, rewards?.FindAll(reward => reward.ItemId is not (ItemManager.Gold or ItemManager.Diamond)) ?? []);
        });
    }

    private void EndWithRewards(List<ItemBaseInfo>? rewards)
    {
        if (rewards is [_, ..])
        {
            // Stays 0 when no reward has an item box as its parent.
            var box = rewards.Find(reward => TableDataCustom.ItemBox.ContainsKey(reward.ParentItemId))?.ParentItemId ?? 0;
            GetRewardPanel.Show(rewards, box, () => EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE));
        }

        DestoryTutorial();
    }

    private void ShowSaveFailure() => AlertManager.Instance.GenerateTextMessage(
        GameStaticUtil.GetBaseLocalizedValue("POPUP_ALERT_UNSIGNED_ERROR"),
        () =>
        {
            IsPlayingTutorial = false;
            TitleScene.Reload();
        },
        isConfirmOnly: true).SetText(GameStaticUtil.GetBaseLocalizedValue("Common_Confirm"));
}
