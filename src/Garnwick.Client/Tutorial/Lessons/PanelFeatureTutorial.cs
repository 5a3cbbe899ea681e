using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tutorial;

/// <summary>A lesson over a real screen. The player presses a stand-in, and the panel then presses the real control.</summary>
public abstract class PanelFeatureTutorial : PanelTutorial
{
    private const float AnswerPatience = 2;

    protected override void SetUp(TDataTutorial row)
    {
        if (HasText(row))
            tutorialObject?.SetText(Localized.Text(row.Text_langId));
    }

    /// <summary>Presses the real control and waits until its result clears the wait. A refusal has none, so the wait is short.</summary>
    protected IEnumerator<Wait> DoPress(Action press)
    {
        wait = true;
        press();
        var deadline = Time.RealNow + AnswerPatience;
        yield return Wait.While(() => wait && Time.RealNow < deadline);
    }

    /// <summary>The same, for a result that is raised on the event bus.</summary>
    protected IEnumerator<Wait> DoPress(Action press, eEvent result)
    {
        EventManager.Instance!.AddEvent(result, OnResult);
        yield return Wait.For(DoPress(press));
        EventManager.Instance!.RemoveEvent(result, OnResult);

        void OnResult(object?[] args) => wait = false;
    }
}
