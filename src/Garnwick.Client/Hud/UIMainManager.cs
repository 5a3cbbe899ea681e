/*
 * Watches for the death of the player's druid and leads the player from there back to the village.
 * The dead-player event registered in OnCreate runs GenerateSinglePlayResultScreen. In the game
 * field a delayed game-over message follows, and confirming it leaves the field. Anywhere else the
 * druid becomes a ghost at once, with no message. The two static methods just create panels for
 * world events; the caller fills them in.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Tweening;
using Garnwick.Publisher.Adverts;

namespace Garnwick.Client.Hud;

/// <summary>Raises the world-event panels, and deals with the death of the player's druid.</summary>
public sealed class UIMainManager(Widget hud) : InGameSingleton<UIMainManager>
{
    private const float GameOverDelay = 2;
    /// <summary>
    /// Longer than the 3.9 seconds (3.5 shown, 0.4 fading) that WorldEventResultPanel gives a
    /// defeat, so the message need not cover it.
    /// </summary>
    private const float GameOverDelayInEvent = 4;
    private const int TipCount = 5;

    public static WorldEventResultPanel GenerateWorldEventResultPanel() => WorldEventResultPanel.Create();

    public static WorldEventStartCountPanel GenerateWorldEventStartCountPanel() => WorldEventStartCountPanel.Create();

    public void GenerateSinglePlayResultScreen(object?[] args)
    {
        var map = MapManager.Instance;
        if (!map.IsInGameField())
        {
            // Outside the game field there is no failed event to report, no game-over message and
            // no death entry in the analytics.
            BecomeGhost();
            return;
        }

        var isInEvent = map.CurrentPlayingWorldEventId != MapManager.None;
        if (isInEvent)
            RealTimeWorldEventHelper.SendWorldEventFailed(map.CurrentPlayingWorldEventId);
        Tween.After(isInEvent ? GameOverDelayInEvent : GameOverDelay, ShowGameOver, this);

        // Runs at the moment of death, without waiting for the message: counts the fast-move
        // points that the fog no longer hides.
        var waypoints = map.GetFastMoveDictionary().Values.Count(waypoint => FogOfWarEffect.IsVisibleInMap(waypoint.Position));
        // The first argument counts as the killer if it is an int. Null, empty or differently
        // typed arguments log 0.
        EventLogManager.Instance.Event("druid_die", "fastmove_step", waypoints, "attack_animal", args is [int killer, ..] ? killer : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Listen(this, eEvent.GAMESYSTEM_PLAYER_DEAD, GenerateSinglePlayResultScreen);
    }

    private static void ShowGameOver()
    {
        GameSoundManager.Instance.PlayEffect("sfx_druid_dead_gameover");
        // D2 pads the number to two digits, so a roll of 3 reads TEXT_DEAD_TIP_03. A change of
        // TipCount needs matching texts.
        var (text, tip) = (Localized.Text("POPUP_GAMEOVER_SINGLE_TEXT"), Localized.Text($"TEXT_DEAD_TIP_{Dice.Range(1, TipCount + 1):D2}"));
        AlertManager.Instance.GenerateTextMessage(text, tip, LeaveField, isConfirmOnly: true, isDontDestory: true, disableBackKey: true)
            .SetTitleText(Localized.Text("POPUP_GAMEOVER_SINGLE_TITLE"));
    }

    private static void LeaveField()
    {
        // The exit is reported with its reason before the journey home starts, and the advert is
        // requested last.
        GameManager.SendFieldExit(FieldExitReason.Die);
        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
        GameAdManager.Instance.ShowInterstitial();
    }

    private void BecomeGhost()
    {
        // Without a session or a player there is no position to put a ghost at, so nothing
        // happens.
        if (GameManager.Instance is not { Player: { } druid } session)
            return;

        UnitManager.Instance!.GenerateGhostDruid(druid.Position);
        // Spectating needs somebody else to watch, hence more than one player object. The search
        // under the hud prevents a second spectator display after another death.
        if (session.DictPlayerObject.Count > 1 && hud.GetInChildren<SpectateUIManager>() is null)
            SpectateUIManager.AddTo(hud);
    }
}
