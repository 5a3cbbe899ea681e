using Garnwick.Client.Title;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A step that the game cannot do without ends in an alert; one that it can do without does not hold up the title.</summary>
public sealed class FailedStartScenario : Scenario
{
    public override Action<Player>[] Restarts => [WithoutMail, WithoutQuestUpdate];

    public override void Play(Player p)
    {
        p.Step("the items fail to load");
        Refuse<ItemInfoRequest>(p, "ItemDataLoad errorCode: 7");
        p.WaitUntil(() => p.Sees("(I:7)"));
        p.Wait(0.5f);

        p.Step("OK quits");
        p.Press("OK");
        p.WaitUntil(() => GameLoop.QuitRequested);
    }

    private static void WithoutMail(Player p)
    {
        p.Step("the mail fails to load");
        Refuse<MailBoxInfoRequest>(p, "LoadMailBox errorCode: 7");
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
    }

    // This step alone goes to its alert with nothing in the log.
    private static void WithoutQuestUpdate(Player p)
    {
        p.Step("the quest update fails");
        RefusingBackend.Install(request => request is UpdateUpgradableQuestAllRequest);
        p.WaitUntil(() => p.Sees("(UQ:7)"));
        p.Expect(!p.Sees("(Q:7)"));
    }

    private static void Refuse<TRequest>(Player p, string expectedLog)
    {
        p.Game.AllowError(expectedLog);
        RefusingBackend.Install(request => request is TRequest);
    }
}
