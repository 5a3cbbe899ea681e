/*
 * Works the kit's sampler scene over two runs: Play uses the controls and leaves a name in
 * Preferences and a time with the harness, and AfterRestart checks both. The name shows that the
 * data folder carried over, the time that the clock did not start again.
 */
using Garnwick.Client.DevAids;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The kit's controls, worked through the pointer and the keys.</summary>
public sealed class KitScenario : Scenario
{
    public override string FirstScene => KitSampler.SceneName;

    public override Action<Player>[] Restarts => [AfterRestart];

    public override void Play(Player player)
    {
        player.Step("the sampler");
        player.Expect(!player.CanPress("Locked"));

        player.Step("a popup covers what is behind it");
        player.Press("Open");
        player.Expect(player.CanPress("Not now") && !player.CanPress("Upgrade"));

        player.Step("type a name and open the dropdown");
        player.Press("Popup/Close");
        // The name holds a tag on purpose: it must read back as typed, not be taken as markup.
        player.TypeInto("Name", "Rowan <b>");
        player.Press("Boss");
        player.ExpectEqual("Rowan <b>", player.Read("Name/Line"));
        Preferences.SetString("name", player.Read("Name/Line"));

        player.Step("choose, then scroll to the last row");
        player.Press("Ravezu");
        player.ExpectEqual("Ravezu", player.Read("Boss"));
        player.Press("Row 12/Claim");
        // Taken last, so that the strict comparison after the restart is against this run's end.
        player.Remember("closed", player.Game.Clock.GetUtcNow());
    }

    private static void AfterRestart(Player player)
    {
        player.Step("the data folder and the clock carry on");
        player.ExpectEqual("Rowan <b>", Preferences.GetString("name"));
        player.Expect(player.Game.Clock.GetUtcNow() > player.Recall<DateTimeOffset>("closed"));
    }
}
