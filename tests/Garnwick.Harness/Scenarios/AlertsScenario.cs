/*
 * Drives the alert, loading and notice managers directly and checks the outcome through the screen
 * and a shared string, answers, to which the callbacks write. Time.Scale stays 0 throughout, while
 * Player.Wait still moves on because it counts frames. The steps lean on each other: the busy
 * overlay must be up when the network error comes, and that error must still be open for OK to
 * close it.
 */
using Garnwick.App;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The alerts and waiting displays, all while the game is paused.</summary>
public sealed class AlertsScenario : Scenario
{
    /// <summary>
    /// Must lie outside the popups' panels, since a tap here stands for one on the background.
    /// </summary>
    private static readonly Vector2 Backdrop = new(60, 60);

    public override string FirstScene => GarnwickApp.EmptyScene;

    public override void Play(Player p)
    {
        var (alerts, loading, answers) = (AlertManager.Instance, LoadingScreenManager.Instance, "");
        Time.Scale = 0;

        p.Step("a question opens");
        var question = alerts
            .GenerateTextDialogue("Go back to the village with your animals?", "The trial will be lost.", () => answers += "yes ")
            .SetTitleText("Return")
            .SetCheckBox("Do not ask again", isChecked => answers += $"{isChecked} ");
        // Gives the opening animation time to end; the panel must then be at exactly full size.
        p.Wait(0.45f);
        p.ExpectEqual(Vector3.One, question.Popup.Panel!.LocalScale);

        p.Step("only a button answers it, and only once");
        p.Tap(Backdrop);
        p.Press("Check");
        p.Press("Yes");
        // A second answer from code, after the button's. Were it taken, answers would hold another
        // "yes ".
        question.Yes();
        // The order matters too: the tick is reported after the answer, not when the box is
        // pressed.
        p.ExpectEqual("yes True ", answers);

        p.Step("the back key closes a message without an answer, and the background answers it");
        alerts.GenerateTextMessage("Unanswered", () => answers = "wrong");
        p.Back();
        p.Expect(!p.Sees("Unanswered") && answers != "wrong");
        alerts.GenerateTextMessage("Your party is full.", () => answers = "ok");
        p.Wait(0.5f);
        p.Shot("message");
        p.Tap(Backdrop);
        p.ExpectEqual("ok", answers);

        p.Step("the loading screen fills");
        loading.SetActiveProgressLoadingScreen(true);
        // The fraction is dropped, not rounded: 65.9 must show as 65%.
        loading.SetProgressValue(65.9f);
        p.Wait(0.5f);
        p.Expect(p.Sees("65%"));

        p.Step("the busy overlay shows");
        loading.SetActiveLoading(true);
        p.Frames(2);

        p.Step("a network error ends it, and outlasts the back key and the scene");
        var error = alerts.GenerateNetworkError(404);
        p.Back();
        Scenes.Load(GarnwickApp.EmptyScene);
        p.Wait(0.5f);
        p.Expect(!loading.IsBusy && error.IsRunning && error.Message.EndsWith(" : ErrorCode[ 404 ]"));

        p.Step("a quest is announced");
        p.Press("OK");
        p.ExpectEqual(0, UIManager.Instance.listOpenUI.Count);
        loading.SetActiveProgressLoadingScreen(false);
        Stage.AddComponent(new QuestNoticeManager()).AddNotice(TableDataCustom.QuestData.Keys[^1]);
        p.Wait(1);
    }
}
