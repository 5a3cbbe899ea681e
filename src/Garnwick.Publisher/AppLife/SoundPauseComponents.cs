using Garnwick.Engine.Audio;
using Garnwick.Publisher.Basics;
using Serilog;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.AppLife;

/// <summary>Holds its sounds still while the game is paused. Empty entries are skipped.</summary>
public class SoundPauseComponents(params AudioSource?[] sources) : Component
{
    public IReadOnlyList<AudioSource?> CAudiosources => sources;

    public virtual void RegisterEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, LayerEnum.AUDIO_EVT);
    }

    public virtual void UnRegisterEvents()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, LayerEnum.AUDIO_EVT);
    }

    public void SEND_GAME_PAUSE(int key, object?[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    public void SEND_GAME_LIVE(int key, object?[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    // A source cannot be slowed to a standstill here, so holding it is the engine's way to stop its sound in place.
    public void PauseSound() => SetPaused(true);

    public void RevertSound() => SetPaused(false);

    protected override void OnCreate() => RegisterEvents();

    protected override void OnDestroy() => UnRegisterEvents();

    private void SetPaused(bool paused)
    {
        foreach (var source in sources)
            source?.IsPaused = paused;
    }
}
