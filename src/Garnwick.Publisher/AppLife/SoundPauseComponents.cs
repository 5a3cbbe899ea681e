/*
 * Silences a set of audio sources while the game is paused. The component subscribes on creation
 * and unsubscribes on destruction; ForgelaneSystem sends both events on the audio layer when the
 * pause state changes, and the handlers set the pitch of each source.
 */
using Garnwick.Engine.Audio;
using Garnwick.Publisher.Basics;
using Serilog;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.AppLife;

/// <summary>Holds its sounds still while the game is paused. Empty entries are skipped.</summary>
public class SoundPauseComponents(params AudioSource?[] sources) : Component
{
    public IReadOnlyList<AudioSource?> CAudiosources => sources;

    /// <summary>
    /// An override that adds subscriptions needs the matching removals in UnRegisterEvents.
    /// </summary>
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

    /// <summary>
    /// The key arrives combined with its layer, here 2 * 65536 + 1000 = 132072, so it does not
    /// equal PAUSE_GAME.
    /// </summary>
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

    public void PauseSound() => SetPitch(0);

    /// <summary>
    /// Sets pitch 1 whatever the source had before the pause.
    /// </summary>
    public void RevertSound() => SetPitch(1);

    protected override void OnCreate() => RegisterEvents();

    protected override void OnDestroy() => UnRegisterEvents();

    private void SetPitch(float pitch)
    {
        foreach (var source in sources)
        {
            if (source is null)
                continue;
            source.Pitch = pitch;
        }
    }
}
