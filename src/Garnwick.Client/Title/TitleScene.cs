using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Templates;

namespace Garnwick.Client.Title;

/// <summary>Starts the backend, loads everything the player has, and waits for the click that leads to the village.</summary>
public sealed partial class TitleScene : Component
{
    private const string Music = "bgm_title";
    private const float MusicFade = 0.6f;
    private const float SettleSeconds = 0.5f;
    private const float BlinkSeconds = 0.8f;

    private readonly TitleView view;
    private bool isLeaving;

    private TitleScene(SceneObject scene) => view = new TitleView(scene, OnChangeScene, OnClickLoginGuest);

    public bool IsReady => view.objOnGameReadyGruop.IsActive;

    public static void Build(SceneObject scene) => scene.AddChild(nameof(TitleScene)).Add(new TitleScene(scene));

    /// <summary>Goes back to the title from anywhere, with no screen left open.</summary>
    public static void Reload()
    {
        Scenes.Load(GameStaticUtil.TitleSceneName);
        UIManager.Instance.RemoveAll();
        LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(false);
    }

    public void Init()
    {
        view.textVersion.Text = GameStaticUtil.GetGameVersion(true);
        view.objLoginButtonGroup.SetActive(false);
        view.objOnGameReadyGruop.SetActive(false);
        Screen.TargetFrameRate = Math.Max(Screen.TargetFrameRate, Screen.PlainFrameRate);
        LocalizationManager.Instance.InitLanguage(LocalizationManager.ShippedLanguages);
        RestoreRegion();
        InitSessionErrorHandler();
        InitBackKeyEvent();

        var sound = GameSoundManager.Instance;
        sound.StopBGM(MusicFade);
        sound.StopDayBGM(MusicFade);
        sound.PlayEffect(Music);
    }

    public void OnReadyToGameStart()
    {
        view.textStatusMessage.Text = "";
        RaidUnlockCheckManager.Instance.RefreshRaidUnlockCacheData();
        view.objOnGameReadyGruop.SetActive(true);
        view.textTapToStart.Text = Localized.Text("TITLE_TAP_TO_START");
        view.textTapToStart.Alpha = 0;
        view.textTapToStart.TweenAlpha(1, BlinkSeconds).WithEase(Ease.InOutQuart).Looping(backAndForth: true);
        ItemManager.Instance.SetItemClassify([.. TableDataCustom.CharacterInfo.Values.Select(row => row.Id)], null);
        NoticeManager.Instance.toastPosition = Vector3.Zero;
        if (LocalDispatch.Backend.TakeSaveLoss() is not SaveLoss.None and var loss)
            TellSaveLost(loss);
    }

    public void OnChangeScene() => GameStaticUtil.CheckHealth(() =>
    {
        // A double click would otherwise start the village's load twice.
        if (isLeaving)
            return;
        isLeaving = true;
        GameSoundManager.Instance.PlayEffect("sfx_ui_popup_return");
        WorldManager.Instance.LoadWorld(WorldManager.Village);
    });

    protected override void OnStart() => StartRoutine(Begin());

    // The title music plays as an effect, which nothing else would stop: it would lie over the village's music.
    protected override void OnDestroy() => GameSoundManager.Instance.StopEffect(Music);

    // The framework's dialogs click with the kit's sound, through the framework's own player.
    private static void BringFrameworkSound()
    {
        var sound = SoundManager.Instance;
        sound.buttonSoundKey = KitControls.ClickSound;
        sound.SettingAudioClip([KitControls.ClickSound]);
    }

    private IEnumerator<Wait> Begin()
    {
        LocalDispatch.Backend.Init();
        Time.Scale = 1;
        Init();
        WorldManager.Instance.CheckUnloadVaildScene();
        GameSoundManager.Instance.SetVolumeBGM(UserDataHelper.BGMStatus ? 0 : AudioGroup.Silence);
        GameSoundManager.Instance.SetVolumeSFX(UserDataHelper.SFXStatus ? 0 : AudioGroup.Silence);
        BringFrameworkSound();
        _ = TaliqManagement.Instance;
        yield return Wait.RealSeconds(SettleSeconds);

        // A room that was not left still holds its loot, which must be in the save before the caches are loaded.
        if (RealTimeNetwork.IsInRoom)
        {
            RealTimeNetwork.OutRoom();
            yield return Wait.Until(() => !RealTimeNetwork.IsInRoom);
        }

        var loading = LoadingScreenManager.Instance;
        loading.SetActiveLoading(false);
        StartNetWorkCheck();
        view.textStatusMessage.Text = "";
        loading.SetProgressValue(100);
        loading.SetActiveProgressLoadingScreen(false);
    }
}
