/*
 * Handles the field's timed and advert-backed offers: the well, the diamond ore, the return home
 * and the world events. Interface events that OnCreate listens to start the requests, and
 * AfterAdvert puts an advert in front of the reward for players who still see them. The well's
 * answer comes back in OnWellRecoveryResponseEvent, which stores the end of the cooldown in
 * UserDataHelper, and ShowAdsWell reads that time before it asks again.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Core.Timing;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Publisher.Adverts;

namespace Garnwick.Client.World.Session;

// What the field offers for a wait or an advert: the well and the world events.
public sealed partial class GameManager
{
    /// <summary>Runs <paramref name="reward"/> after an advert, or at once for a player who has bought them off.</summary>
    public static void AfterAdvert(GameEventManager.AdPlace place, Action reward)
    {
        if (UserDataHelper.HaveNoAds())
        {
            reward();
            return;
        }

        // The reward runs only from the completion callback. A failed advert runs the empty
        // failAction, so it gives nothing and shows no message from here.
        GameAdManager.Instance.ShowVideo(
            () =>
            {
                GameEventManager.Instance.SendEventAdComplete(place);
                reward();
            },
            failAction: () => { });
    }

    /// <summary>Goes home at once, past the return button's cooldown.</summary>
    private static void ReturnVillage()
    {
        UserDataHelper.isReturnRecovery = true;
        // Sent before the trip home, because the event reads the current scene name and the
        // player's position.
        SendFieldExit(FieldExitReason.Return);
        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
    }

    private static void ShowCoolingDown() =>
        AlertManager.Instance.GenerateTextMessage(Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR"));

    private static void OnUserCustomDataSyncDataEvent(UserCustomDataSyncData response)
    {
        // The end times are all stored before the events below are raised, so a listener that
        // reads them finds the new values.
        foreach (var kind in Enum.GetValues<CoolDownKind>())
        {
            LocalDispatch.Backend.TryReadEnd(kind, out var text);
            UserDataHelper.Instance!.SetDateTime(kind.ToString(), CoolDownEnd.Read(text, GameTimeManager.Instance.GetNowTime()));
        }

        EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WELL, response.MapRemainTime.GetValueOrDefault(UserDataHelper.Well));
        EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS);
    }

    private static void ShowAdsWell()
    {
        // An end time equal to now no longer blocks. Players without adverts are split off here,
        // although AfterAdvert handles them too, so that no advert-shown event is sent for someone
        // who sees none.
        if (UserDataHelper.Instance!.GetDateTime(UserDataHelper.Well) > GameTimeManager.Instance.GetNowTime())
            ShowCoolingDown();
        else if (UserDataHelper.HaveNoAds())
            RealTimeUnitEventHelper.SendWellRecoveryRequest();
        else
        {
            GameStaticUtil.SendEventAppFlyer_RewardAdShow();
            AfterAdvert(GameEventManager.AdPlace.Well, RealTimeUnitEventHelper.SendWellRecoveryRequest);
        }
    }

    /// <summary>
    /// The ore's guid is read when the reward runs, not when the advert starts.
    /// </summary>
    private static void ShowAdsDiamondOre() => AfterAdvert(
        GameEventManager.AdPlace.DiamondOre, () => RealTimeDiamondOreHelper.SendDiamondOreHit(DiamondOreManager.Instance!.DiamondOreGuid));

    private static void OnWellRecoveryResponseEvent(WellRecoveryResponse response)
    {
        // An answer that carries no result is no success.
        switch (response.Result?.ErrorCode)
        {
            case -1:
                AlertManager.Instance.GenerateNetworkError();
                break;
            case (int)ErrorCode.HaveCoolDown:
                ShowCoolingDown();
                break;
            case 0:
                GameSoundManager.Instance.PlayEffect("sfx_healing_well");
                UserManager.Instance.UpdatePlayHistory((int)EPlayHistory.UseWell, 1, null);
                EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WELL, response.RemainTime);
                // With a RemainTime of 600 the end lies ten minutes from now, and ShowAdsWell
                // refuses until then. The event above carries the seconds itself, as it is raised
                // before this time is stored.
                var end = GameTimeManager.Instance.GetNowTime().AddSeconds(response.RemainTime);
                UserDataHelper.Instance!.SetDateTime(UserDataHelper.Well, end);
                break;
        }
    }

    private static void StartWorldEventRequest()
    {
        const int NotReadyToStartWorldEvent = 16006;
        var map = MapManager.Instance;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UserManager.Instance.StartWorldEvent(map.SelectWorldEventId, map.WorldData!.Index, (code, started) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            // Code 0 without a started record counts as a failure too, so the event is raised only
            // when there is an id to send.
            if (code == NotReadyToStartWorldEvent)
                ShowCoolingDown();
            else if (code != 0 || started is null)
                AlertManager.Instance.GenerateNetworkError(code);
            else
                EventManager.Raise(eEvent.WORLD_EVENT_START_RES, started.id);
        });
    }
}
