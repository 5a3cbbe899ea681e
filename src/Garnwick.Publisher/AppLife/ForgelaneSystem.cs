using Garnwick.Publisher.Analytics;
using Garnwick.Publisher.Basics;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.AppLife;

/// <summary>Starts the trackers, and pauses the game while something else has the screen.</summary>
public static class ForgelaneSystem
{
    private static float scaleBeforePause = 1;

    public static bool IsGamePause { get; private set; }

    public static void InitAllSystem()
    {
        ForgelaneTrackerMgr.Instance.Init();
        ForgelaneTrackerMgr.Instance.GetPlugin().SetChargeRecordEnabled(true);
    }

    /// <summary>A repeated call is ignored: a second pause would remember the stopped clock.</summary>
    public static void SetGamePauseActive(bool pause)
    {
        if (pause == IsGamePause)
            return;

        IsGamePause = pause;
        if (pause)
        {
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT);
            (scaleBeforePause, Time.Scale) = (Time.Scale, 0);
        }
        else
        {
            Time.Scale = scaleBeforePause;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, LayerEnum.AUDIO_EVT);
        }
    }
}
