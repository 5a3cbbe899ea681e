using Garnwick.Client.Title;

namespace Garnwick.Harness.Scenarios;

public sealed class TitleScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("splash");
        p.Wait(0.6);

        p.Step("title");
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        p.Wait(0.8);
    }
}
