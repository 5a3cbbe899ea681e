using Garnwick.Engine.Audio;
using Garnwick.Publisher.Basics;
using Serilog;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.AppLife;

/// <summary>Holds its sounds still while the game is paused.</summary>
public sealed class SoundPauseComponents(params AudioSource?[] sources) : Component
{
    public void PauseSound() => SetPaused(true);

    public void RevertSound() => SetPaused(false);

    protected override void OnCreate()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, OnGamePause, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, OnGameLive, LayerEnum.AUDIO_EVT);
    }

    protected override void OnDestroy()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, OnGamePause, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, OnGameLive, LayerEnum.AUDIO_EVT);
    }

    private void OnGamePause(int key, object?[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    private void OnGameLive(int key, object?[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    private void SetPaused(bool paused)
    {
        foreach (var source in sources)
            source?.IsPaused = paused;
    }
}
