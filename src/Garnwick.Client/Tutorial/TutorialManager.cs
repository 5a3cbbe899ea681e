using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tutorial;

/// <summary>Plays the tutorials. Each is a run of consecutive rows of the tutorial table; the first missing id ends it.</summary>
public sealed partial class TutorialManager : InGameSingleton<TutorialManager>, ITutorialGuide, IBlocksBackKey
{
    private const int FirstSavePoint = 2;
    private const float BattleDistance = 15;

    private TutorialKind tutorialKind;

    /// <summary>The last save point of the basic tutorial.</summary>
    public static int Progress => UserManager.Instance.userData?.tutorialInfo.tutorialId ?? 0;

    /// <summary>Runs each time a row has been handed to the panel, and when there was no row to hand over.</summary>
    public Action? callbackStartTutorial { get; set; }

    public int testTutorialId { get; set; } = Lesson.All[TutorialKind.Basic].FirstRow;

    public PanelTutorial? panelTutorial { get; private set; }

    public bool IsPlayingTutorial { get; private set; }

    /// <summary>The row being played, or 0.</summary>
    public int CurrentTutorial { get; private set; }

    public bool BlocksBackKey => CurrentTutorial != 0;

    public static void AddTo(PlayScene scene) => scene.Add(new TutorialManager());

    /// <summary>Where the basic tutorial's battle takes place, some way up the path.</summary>
    public static Vector3 BattlePlace => MapManager.Instance.GetPlayerSpawnPos() + ViewAxes.Offset(0, BattleDistance);

    /// <summary>Calls the wild group of the basic tutorial's battle.</summary>
    public static void SpawnMonster(int animalId, int count, int tameCount, int hero) =>
        UnitManager.Instance!.GenerateGroup(animalId, count, tameCount, heroCount: hero, spawnPos: BattlePlace);

    /// <summary>Starts the basic tutorial, or takes it up at its last save point.</summary>
    public void PlayTutorial()
    {
        if (Progress >= GameStaticUtil.TutorialEndId)
            return;

        var first = TableDataCustom.Tutorial.Values.FirstOrDefault()?.Id ?? Lesson.All[TutorialKind.Basic].FirstRow;
        StartTutorial(TutorialKind.Basic, Progress < FirstSavePoint ? first : Progress);
    }

    /// <param name="kind">Which tutorial.</param>
    /// <param name="tutorialId">The row of the basic tutorial; the others always begin at their first.</param>
    public void StartTutorial(TutorialKind kind, int tutorialId = 0)
    {
        if (Stage.FindByName(nameof(PlayScene.UICanvas)) is not { } canvas || !Lesson.All.TryGetValue(kind, out var lesson))
        {
            callbackStartTutorial?.Invoke();
            return;
        }

        tutorialKind = kind;
        if (panelTutorial is null)
        {
            panelTutorial = lesson.BuildPanel();
            panelTutorial.RowFinished += PlayNextTutorial;
            canvas.AddChild(panelTutorial.Object);
        }

        if (lesson.Pauses)
        {
            Time.Scale = 0;
            // In a field the room's timers stand still with it, as for a screen that stops play: else the dazed animals that
            // the lesson on a full herd makes room for would be gone by its end.
            if (panelTutorial.Object.Get<FieldPause>() is null)
                panelTutorial.Object.Add<FieldPause>();
        }
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        PlayTutorial(kind == TutorialKind.Basic ? tutorialId : lesson.FirstRow);
    }

    public void PlayTutorial(int id)
    {
        if (panelTutorial is not { } panel)
            return;

        CurrentTutorial = id;
        if (TableDataCustom.Tutorial.Find(id) is not { } row)
        {
            EndTutorial();
            callbackStartTutorial?.Invoke();
            return;
        }

        IsPlayingTutorial = true;
        if (panel is not PanelTutorialBasic basic || row.SavePoint <= 0)
        {
            HandOver();
            return;
        }

        basic.BlockScreen(true);
        SavePoint(row.SavePoint, (error, _) =>
        {
            basic.BlockScreen(false);
            if (error == 0)
                HandOver();
            else
                ShowSaveFailure();
        });

        void HandOver()
        {
            panel.PlayTutorial(row);
            callbackStartTutorial?.Invoke();
        }
    }

    public void PlayNextTutorial() => PlayTutorial(CurrentTutorial + 1);

    public void PlayBeforeTutorial() => PlayTutorial(CurrentTutorial - 1);

    public void TestTutorialStep() => StartTutorial(TutorialKind.Basic, testTutorialId);

    public void EndTutorial()
    {
        if (panelTutorial is null)
            return;

        IsPlayingTutorial = false;
        panelTutorial.EndTutorial();
        Disarm(tutorialKind);
        if (Lesson.All[tutorialKind].Counter is not { } counter)
            SavePoint(GameStaticUtil.TutorialEndId, (_, rewards) => EndWithRewards(rewards));
        else if (UserDataHelper.PlayHistory(counter) != 0)
            DestoryTutorial();
        else
            UserManager.Instance.UpdatePlayHistory((int)counter, 1, _ => DestoryTutorial());
    }

    public void DestoryTutorial()
    {
        Time.Scale = 1;
        panelTutorial?.Object.SetActive(false);
        panelTutorial?.Object.Destroy();
        (panelTutorial, CurrentTutorial) = (null, 0);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }
}
