/*
 * Plays the basic tutorial row by row. SetUp stores the row's type in step and prepares the
 * screen, so it has to run before DoStep, which picks a coroutine by that type and plays the next
 * row when it ends. Coroutines and handlers meet in the inherited wait flag: a step raises it, and
 * a button or a game event lowers it. The event handlers compare step first, so that an event
 * meant for another row does not end the current one.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.MapObjects;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Serilog;

namespace Garnwick.Client.Tutorial;

/// <summary>Leads a new player through the village, into a first fight and home again. Only the pad that it asks for works.</summary>
public sealed partial class PanelTutorialBasic : PanelTutorial
{
    private const float ReadingTime = 2;

    private List<MapObjectEventTrigger> mapObjectEventTriggers = [];
    private MainUI? mainUI;
    private SceneObject? objBlockSreen;
    /// <summary>
    /// Type of the row being played; it changes as soon as the next row is set up.
    /// </summary>
    private BasicStep step;
    private bool waitClick;

    public override void Init()
    {
        base.Init();
        // Collected once and then switched off; DoWalkTo later wakes the pads of a single type. A
        // pad created after this is not in the list and stays outside the lesson's control.
        mapObjectEventTriggers = Stage.FindAll<MapObjectEventTrigger>();
        mapObjectEventTriggers.ForEach(trigger => trigger.Object.SetActive(false));
        mainUI = Stage.Find<MainUI>();
    }

    public override void EndTutorial()
    {
        // Switches on each collected pad, whatever its state was before Init.
        mapObjectEventTriggers.ForEach(trigger => trigger.Object.SetActive(true));
        mainUI?.SetUIForTutorialWorld(true);
    }

    public void SetMenuButtons(int info) => mainUI?.SetUIForTutorialWorld(info != 0);

    public void BlockScreen(bool active) => objBlockSreen?.SetActive(active);

    /// <summary>Allows one press a row.</summary>
    public bool IsWaitClick()
    {
        if (!waitClick)
        {
            Log.Information("[Tutorial] IsWaitClick Block");
            return false;
        }

        // Used up here and renewed by SetUp, so a quick second tap on the same row gets false and
        // cannot skip a row.
        waitClick = false;
        return true;
    }

    public void OnClickConfirm() => wait = false;

    public void OnClickToggleMenu() => wait = false;

    public void OnClickReturnHome() => wait = false;

    protected override void OnCreate()
    {
        EventManager.Listen(this, eEvent.UI_PANEL_ANIMAL_NORMAL, EventPanelAnimalNormal);
        EventManager.Listen(this, eEvent.UI_PANEL_SELECT_STAGE, EventPanelSelectStage);
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, EventItemRefreshCharacter);
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += OnAttackResponseEvent;
        RealTimeEventManager.Instance.userEventHelper.OnReturnHomeResponseEvent += OnReturnHomeRespone;
        UnitManager.Instance?.onTameRequestEvent += OnTameRequestEvent;
        // Looting shares the taming handler, so in ClearField either request takes one off
        // animalCount.
        UnitManager.Instance?.onRootRequestEvent += OnTameRequestEvent;
    }

    protected override void OnDestroy()
    {
        // Existing can be null at this point, hence the check that OnCreate does without.
        RealTimeEventManager.Existing?.unitEventHelper.OnAttackResponseEvent -= OnAttackResponseEvent;
        RealTimeEventManager.Existing?.userEventHelper.OnReturnHomeResponseEvent -= OnReturnHomeRespone;
        UnitManager.Instance?.onTameRequestEvent -= OnTameRequestEvent;
        UnitManager.Instance?.onRootRequestEvent -= OnTameRequestEvent;
    }

    protected override void SetUp(TDataTutorial row)
    {
        (step, waitClick) = ((BasicStep)row.Type, true);
        SetMenuButtons(row.MenuButtons);
        // Only a step object with reward slots gets here. The common game data takes precedence,
        // and the row's own values are the fallback.
        if (tutorialObject is { tutorialRewards.Count: > 0 })
            tutorialObject.SetTutorialReward(TableDataCustom.CommonGameData.Find("User_TutorialReward")?.Value02 ?? row.Values);
        // The "or" belongs to the pattern, so the check for a living view covers both types. The
        // target is the tameable animal that OnAttackResponseEvent stored when it fell.
        if (step is BasicStep.ShowFallen or BasicStep.ShowFallenAndResume && targetAnimalView.IsAlive())
            tutorialObject?.SetAnimalActionTarget(targetAnimalView);
        if (step == BasicStep.OpenMenu)
            mainUI?.Object.SetActive(true);
        if (HasText(row) && row.TextKind == NoSpeaker)
            tutorialObject?.SetText(Localized.Text(row.Text_langId));
    }

    protected override IEnumerator<Wait> DoStep(TDataTutorial row)
    {
        // A row without values gives an empty array, so types that read them depend on the table:
        // Buy needs two entries, and Battle reads up to the fifth.
        var values = row.Values ?? [];
        if (step is BasicStep.SelectForSale or BasicStep.Buy or BasicStep.SelectOwned or BasicStep.ShowSelling)
            yield return Wait.For(DoShowAnimalSlot(values[0], shopSlot: step is BasicStep.SelectForSale or BasicStep.Buy));

        // For the others a button of the step object plays the next row, or nothing does.
        var waiting = step switch
        {
            BasicStep.GoOn => Nothing(),
            BasicStep.Touch => DoWaitToRead(),
            BasicStep.Confirm or BasicStep.OpenMenu or BasicStep.ReturnHome => DoWaitToWait(),
            BasicStep.WalkToAnimals => DoWalkTo(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL),
            BasicStep.WalkToWorlds => DoWalkTo(eEvent.UI_SELECT_STAGE),
            BasicStep.Buy => DoBuy(values[1]),
            BasicStep.ShowSelling or BasicStep.ShowFallen or BasicStep.ShowFallenAndResume => DoWaitToTouch(TouchDelay),
            BasicStep.Battle => DoBattle(values),
            BasicStep.ClearField => DoClearField(values[0]),
            _ => null,
        };
        if (waiting is null)
            yield break;

        yield return Wait.For(waiting);
        // PlayNextTutorial can set up another row and overwrite step, so the type is kept for the
        // Battle check that follows the call.
        var finished = step;
        if (finished == BasicStep.ShowSelling)
            UIManager.Instance.RemoveEnd(false);
        else if (finished == BasicStep.ShowFallenAndResume)
            Time.Scale = 1;
        PlayNextTutorial();

        // The row after the fight runs with the field stopped.
        if (finished == BasicStep.Battle)
            Time.Scale = 0;
    }

    /// <summary>
    /// Ends at once, so GoOn moves straight to the next row; a null in the switch would stop there
    /// instead.
    /// </summary>
    private static IEnumerator<Wait> Nothing()
    {
        yield break;
    }

    private IEnumerator<Wait> DoWaitToRead()
    {
        // The prompt is hidden first, so that it does not invite a touch while the text is still
        // being animated.
        tutorialObject?.objTouchToContinue?.SetActive(false);
        yield return Wait.For(DoWaitToEndAnimation());
        yield return Wait.For(DoWaitToTouch(ReadingTime));
    }
}
