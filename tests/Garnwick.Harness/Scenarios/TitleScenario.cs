using Garnwick.Client.Title;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

public sealed class TitleScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("splash");
        p.Wait(0.6f);

        p.Step("title");
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        p.Wait(0.8f);

        p.Step("village");
        p.Press("Start");
        p.WaitUntil(() => Scenes.CurrentName == "Ingame_Village");
        p.Wait(3);
    }
}
