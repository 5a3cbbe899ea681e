using Garnwick.Harness.Playing;
using Garnwick.LocalServer.Storage;

namespace Garnwick.Harness.Scenarios;

/// <summary>A save that cannot be written stops the start with an alert that says so and names the folder.</summary>
public sealed class UnwritableSaveScenario : Scenario
{
    // What stands where the next save is written first makes every write fail, as a full disk does.
    public override void Prepare(string dataFolder) => Directory.CreateDirectory(Path.Combine(dataFolder, SaveFile.Name + ".tmp"));

    public override string[] ExpectedErrors => ["failed to write the save file", "LoadUserData errorCode: 101"];

    public override void Play(Player p)
    {
        p.Step("the first request cannot be saved");
        p.WaitUntil(() => p.Sees("(U:101)"));
        p.Expect(p.Sees($"The game could not save in {p.Game.App.Options.DataFolder}. The disk may be full or the folder read-only."));
        p.Wait(0.6f);

        p.Step("OK quits");
        p.Press("OK");
        p.WaitUntil(() => GameLoop.QuitRequested);
    }
}
