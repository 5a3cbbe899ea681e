using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Fog;
using Garnwick.Core.Tables;
using Serilog;

namespace Garnwick.Client.World.Loading;

public sealed partial class WorldManager
{
    private const float MusicFade = 0.6f;
    private const float RecoveryDelay = 0.4f;

    /// <summary>The player has come home, and the loading screen is fading.</summary>
    public event Action? VillageEntered;

    /// <param name="sceneName">A key of the world table. It may come from the room, so anything else is refused.</param>
    public void LoadWorld(string sceneName)
    {
        if (!TableDataCustom.WorldData.ContainsKey(sceneName) || !Scenes.Exists(sceneName))
        {
            Log.Error("There is no world {World}.", sceneName);
            return;
        }

        GameSoundManager.Instance.StopBGM(MusicFade);
        GameSoundManager.Instance.StopDayBGM(MusicFade);
        SpriteAtlasManager.Instance.ClearSprites();
        LoadSceneName = sceneName;
        LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(true, () =>
        {
            StopAllRoutines();
            StartRoutine(ChangeWorld());
        });
        IsLoadDone = false;

        // Read while the screen fades in, the fog is saved and the scene is built.
        BeginMapData(sceneName);
    }

    private static void ShowProgress(float percent) => LoadingScreenManager.Instance.SetProgressValue(percent);

    /// <summary>Starts some work and waits for it to call back.</summary>
    private static Wait Finish(Action<Action> work)
    {
        var isDone = false;
        work(() => isDone = true);
        return Wait.Until(() => isDone);
    }

    private IEnumerator<Wait> ChangeWorld()
    {
        if (FogOfWarEffect.Instance is { } oldFog)
        {
            ShowProgress(10);

            // A save that is asked for during another is dropped along with its callback.
            yield return Wait.While(() => oldFog.IsSaving);
            yield return Finish(oldFog.SaveMiniMapFog);
        }

        ShowProgress(20);
        if (WorldObjectLoadManager.Instance is { } oldStreamer)
            yield return Finish(oldStreamer.UnloadAll);
        ShowProgress(25);

        ShowProgress(40);
        var load = prevHandler = Scenes.Load(LoadSceneName);
        yield return Wait.Until(() => load.IsDone);
        ShowProgress(80);

        // The reading has run beside the fade, the fog save and the scene load. The streamer takes it next, and takes it in the
        // same frame however busy the machine is, so that a world comes up the same way each time.
        CollectMapData();
        if (WorldObjectLoadManager.Instance is { } streamer)
            yield return Finish(streamer.StartLoad);

        ShowProgress(85);
        if (FogOfWarEffect.Instance is { } fog)
            yield return Finish(fog.CallLoadFog);

        ShowProgress(95);
        UserManager.Instance.WorldEventInfo(TableDataCustom.WorldData[LoadSceneName].Index, _ =>
        {
            CheckTutorial();
            EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WORLDEVENT);
        });
    }

    private void CheckTutorial()
    {
        if (Stage.Find<IWorldSession>() is not { } session)
        {
            GameStart(null);
            return;
        }

        session.CheckTutorialInVillage(() => GameStart(session));
        session.CheckTutorialInWorld();
    }

    private void GameStart(IWorldSession? session)
    {
        IsLoadDone = true;
        ShowProgress(98);
        if (session is null)
            RevealWorld();
        session?.CreatePlayerDruid(isForceGenerate: false, onSpawnDruid: () =>
        {
            RevealWorld();
            EventManager.Raise(eEvent.REFRESH_MAP_DATA);
            EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        });
        AnnounceWorld();
    }

    private static void RevealWorld()
    {
        ShowProgress(100);
        LoadingScreenManager.Instance.SetActiveLoading(false);
        LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(false, null);
    }

    private void AnnounceWorld()
    {
        var world = TableDataCustom.WorldData[LoadSceneName];
        var sound = GameSoundManager.Instance;
        if (world.Id == Village)
        {
            sound.PlayBGM(GameSoundManager.BGM.Village, MusicFade);
            sound.PlayWorldDayBGM(GameSoundManager.DayBGM.Cave, MusicFade);
            TaliqUtility.WaitCallEvent(RecoveryDelay, () => VillageEntered?.Invoke());
        }
        else if (world.RaidBossCharacterId == MapManager.None)
        {
            sound.PlayWorldBGM(0, MusicFade);
            var isNight = DayManager.Instance is { IsNight: true };
            sound.PlayWorldDayBGM(isNight ? GameSoundManager.DayBGM.Night : GameSoundManager.DayBGM.Day, MusicFade);
            GameEventManager.Instance.SendEventFieldEnter(world.Index);
        }
        else
        {
            sound.PlayRaidFieldBGM(0, MusicFade);
        }
    }
}
