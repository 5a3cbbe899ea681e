using Garnwick.Client.Foundation;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tutorial;

/// <summary>Plays story lines while the game stands still. A script is a run of consecutive rows; the first missing id ends it.</summary>
public sealed class MessageManager : InGameSingleton<MessageManager>
{
    public const int NoScript = -1;

    private List<TutorialObject> tutorialObjects = [];
    private TutorialObject? tutorialObject;
    private Action? onComplete;
    private FieldPause? fieldPause;

    public required TutorialMessenger tutorialMessenger { get; init; }

    /// <summary>The row being played, or 0.</summary>
    public int currentScriptsId { get; private set; }

    public static MessageManager AddTo(SceneObject scene)
    {
        var canvas = new Canvas(nameof(MessageManager), CanvasOrders.Tutorial);
        var manager = canvas.Add(new MessageManager
        {
            tutorialMessenger = TutorialMessenger.AddTo(canvas),
        });
        scene.AddChild(canvas);
        return manager;
    }

    /// <summary>A script that is still playing gives way, and its caller is told when this one ends.</summary>
    public void StartScript(int scriptId, Action? onScriptComplete = null)
    {
        Time.Scale = 0;
        // In a field the room's timers stand still too, or auras and poison would strike a druid that cannot move.
        if (fieldPause is null && TableDataCustom.ScriptsData.Find(scriptId) is not null)
            fieldPause = FieldPause.HoldFor(Object);
        Action resume = Resume;
        onComplete = (currentScriptsId == 0 ? resume : onComplete ?? resume) + onScriptComplete;
        PlayScript(scriptId);
    }

    public void PlayScript(int id)
    {
        currentScriptsId = id;
        StopAllRoutines();
        if (TableDataCustom.ScriptsData.Find(id) is { } row)
        {
            StartRoutine(PlayRow(row));
            return;
        }

        EndScript();
        onComplete?.Invoke();
    }

    public void PlayNextScript() => PlayScript(currentScriptsId + 1);

    public void PlayBeforeScript() => PlayScript(currentScriptsId - 1);

    public void EndScript()
    {
        tutorialObject?.Object.SetActive(false);
        tutorialMessenger.Hide();
        (currentScriptsId, tutorialObject) = (0, null);
    }

    public TutorialObject? GetObject(int id) => TutorialObject.ShowOnly(tutorialObjects, id);

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialObjects = Object.GetAllInChildren<TutorialObject>(includeInactive: true);
    }

    private void Resume()
    {
        Time.Scale = 1;
        fieldPause?.End();
        fieldPause = null;
    }

    private IEnumerator<Wait> PlayRow(TDataScriptsData row)
    {
        tutorialObject = GetObject(row.ObjectId);
        if (row.Text_langId == PanelTutorial.NoText)
        {
            tutorialMessenger.Hide();
        }
        else
        {
            tutorialMessenger.Set(row.TextKind);
            yield return Wait.For(tutorialMessenger.Say(Localized.Text(row.Text_langId)));
        }

        if (row.Type == PanelTutorial.WaitForTouch)
        {
            yield return Wait.RealSeconds(PanelTutorial.TouchDelay);
            yield return Wait.For(Taps.Next());
        }

        if (row.Type is PanelTutorial.GoOn or PanelTutorial.WaitForTouch)
            PlayNextScript();
    }
}
