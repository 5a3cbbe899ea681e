/*
 * Follows a start from the splash through the title into the village, then quits by the back key.
 * A reference to the loaded save and a count of scene loads, both taken before the step they
 * judge, show that nothing is loaded twice.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Title;
using Garnwick.Client.World.Loading;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer;

namespace Garnwick.Harness.Scenarios;

public sealed class TitleScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("splash");
        // Kept from before the title, since a second load would put another object in its place.
        var save = DataBase.user;
        new PreparedSave().WithoutTutorials();
        p.Wait(0.6f);

        p.Step("title");
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        // The backend loads its tables and then the save, so a save read again means both were.
        p.Expect(ReferenceEquals(save, DataBase.user), "the title to use the save that the start loaded, not to load it again");
        p.Wait(0.8f);

        p.Step("a double click loads the village once, with the bar only ever rising");
        var loads = 0;
        Scenes.Loaded += _ => loads++;
        p.Press("Start");
        // The second half of the double click; if it were acted on, loads would end at 2.
        p.Tap();
        var shown = 0f;
        p.WaitUntil(() =>
        {
            // Compared with the value from the previous poll, so a single step backwards fails
            // here.
            p.Expect(LoadingScreenManager.Instance.Progress >= shown);
            shown = LoadingScreenManager.Instance.Progress;
            return !LoadingScreenManager.Instance.IsProgressShown;
        });
        p.ExpectEqual((WorldManager.Village, 1, 100), (Scenes.CurrentName, loads, (int)shown));

        p.Step("the back key asks before quitting");
        p.Back();
        p.Press("Yes");
        p.WaitUntil(() => GameLoop.QuitRequested);
    }
}
