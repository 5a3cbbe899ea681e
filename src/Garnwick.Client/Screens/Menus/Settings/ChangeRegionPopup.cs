using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Transport.Settings;

namespace Garnwick.Client.Screens.Menus;

/// <summary>Picks the real-time region. Its panel stays flat behind the busy overlay until every region has been pinged.</summary>
public sealed class ChangeRegionPopup : Component
{
    private readonly ScreenWindow window;
    private readonly Widget list;
    private readonly Choice<string> choice = new(UserDataHelper.GetSelectedRegionMatchId());

    private ChangeRegionPopup(ScreenWindow window)
    {
        this.window = window;
        (window.Popup.AutoOpen, window.Popup.Type) = (false, PopupActionType.VERTICAL);
        window.Frame.Panel.LocalScale = new Vector3(1, 0, 1);
        list = window.Body.Column(Gap.Medium, stretch: true);
        window.Body.Divider();
        window.Body.Row().TextButton("Confirm", Localized.Text("Common_Confirm"), OnClickConfirm, Tone.Gold);
        // Its sound comes back with the button's sound component when the popup wakes.
        window.Frame.Close.ClearListeners();
        window.Frame.Close.Clicked += OnClickConfirm;
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(ChangeRegionPopup), Localized.Text("POPUP_SETTING_REGION"));
        window.Root.Add(new ChangeRegionPopup(window));
        return window.Root;
    }

    public void OnClickConfirm()
    {
        window.Close();
        if (!choice.IsChanged)
            return;

        UserDataHelper.SetSelectedRegionMatchId(choice.Picked);
        RealTimeConfig.MATCH_ID = choice.Picked;
        EventManager.Raise(eEvent.REFRESH_UI_SETTING_POPUP);
    }

    public IEnumerator<Wait> RTRegionCheck(IReadOnlyList<string> regions)
    {
        var stored = UserDataHelper.GetSelectedRegionMatchId();
        HashSet<string> measured = [];
        yield return Wait.For(RegionPings.Measure(regions, (region, ping) =>
        {
            if (measured.Add(region))
                choice.Add(list.AddChild(new ChangeRegionSlot(region, ping)), region);
        }));

        // The stored choice is the one in use from here on. Without one the region the client was using stays: an empty one
        // would name no region on the settings screen or the raid list, only a missing text.
        if (stored != "")
            RealTimeConfig.MATCH_ID = stored;
        UserDataHelper.SetSelectedRegionMatchId(RealTimeConfig.MATCH_ID);
        window.Popup.OpenUI();
        SetBusy(false);
    }

    protected override void OnStart()
    {
        SetBusy(true);
        MatchingManager.Instance.GetRTRegions((error, regions) =>
        {
            if (error == 0 && regions is not null)
            {
                StartRoutine(RTRegionCheck(regions));
                return;
            }

            // Without a list there is nothing to choose: a flat popup left behind would be open and unseen.
            SetBusy(false);
            window.Close();
        });
    }

    private static void SetBusy(bool isBusy)
    {
        UIManager.Instance.SetBlockBackButton(isBusy);
        LoadingScreenManager.Instance.SetActiveLoading(isBusy);
    }
}
