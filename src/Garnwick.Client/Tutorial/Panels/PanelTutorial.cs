using Garnwick.Client.Managers;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tutorial;

/// <summary>The overlay of a running tutorial. It plays one row at a time, in real time.</summary>
public class PanelTutorial : Component
{
    public const string NoText = "-1";
    public const int NoSpeaker = -1;
    public const int GoOn = 1;
    public const int WaitForTouch = 2;
    public const float TouchDelay = 0.05f;

    /// <summary>The row is over and the next one is wanted.</summary>
    public event Action? RowFinished;

    public required TutorialMessenger tutorialMessenger { get; init; }

    public TutorialObject? tutorialObject { get; protected set; }

    protected IReadOnlyList<TutorialObject> tutorialObjects { get; private set; } = [];

    protected bool init { get; private set; }

    /// <summary>Clearing it ends <see cref="DoWaitToWait"/>.</summary>
    protected bool wait { get; set; }

    public virtual void Init() => (init, tutorialObjects) = (true, Object.GetAllInChildren<TutorialObject>(includeInactive: true));

    public virtual void EndTutorial()
    {
    }

    public virtual void PlayTutorial(TDataTutorial row)
    {
        if (!init)
            Init();
        StopAllRoutines();
        StartRoutine(DoTutorial(row));
    }

    public TutorialObject? GetObject(int id) => TutorialObject.ShowOnly(tutorialObjects, id);

    protected static bool HasText(TDataTutorial row) => row.Text_langId != NoText;

    protected virtual IEnumerator<Wait> DoTutorial(TDataTutorial row)
    {
        tutorialObject = GetObject(row.ObjectId);
        SetUp(row);
        if (HasText(row) && row.TextKind != NoSpeaker)
        {
            tutorialMessenger.Set(row.TextKind);
            yield return Wait.For(DoMessageBox(Localized.Text(row.Text_langId)));
        }
        else
        {
            tutorialMessenger.Hide();
        }

        yield return Wait.For(DoStep(row));
    }

    /// <summary>Prepares the row's step object, before anything is said.</summary>
    protected virtual void SetUp(TDataTutorial row)
    {
    }

    /// <summary>What the row's type asks for, after its speech. A row of an unknown type stays until another is played.</summary>
    protected virtual IEnumerator<Wait> DoStep(TDataTutorial row)
    {
        if (row.Type == WaitForTouch)
            yield return Wait.For(DoWaitToTouch(TouchDelay));
        if (row.Type is GoOn or WaitForTouch)
            PlayNextTutorial();
    }

    protected void PlayNextTutorial() => RowFinished?.Invoke();

    protected IEnumerator<Wait> DoMessageBox(string message) => tutorialMessenger.Say(message);

    protected IEnumerator<Wait> DoWaitToTouch(float delayTime)
    {
        tutorialObject?.objTouchToContinue?.SetActive(false);
        yield return Wait.RealSeconds(delayTime);
        tutorialObject?.objTouchToContinue?.SetActive(true);
        yield return Wait.For(Taps.Next());
    }

    protected IEnumerator<Wait> DoWaitToWait()
    {
        wait = true;
        yield return Wait.While(() => wait);
    }

    protected IEnumerator<Wait> DoWaitToEndAnimation()
    {
        while (tutorialObject?.tutorialAnimation is { IsPlaying: true })
            yield return Wait.Frame;
    }
}
