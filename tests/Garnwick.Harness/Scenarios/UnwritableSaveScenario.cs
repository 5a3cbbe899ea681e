using Garnwick.Harness.Playing;
using Garnwick.LocalServer.Storage;

namespace Garnwick.Harness.Scenarios;

/// <summary>A save that cannot be written stops the start with an alert that says why and names the folder.</summary>
public sealed class UnwritableSaveScenario : Scenario
{
    // A folder where the save's file belongs makes every write fail; the alert names it, since no free space would help.
    public override void Prepare(string dataFolder) => Directory.CreateDirectory(Path.Combine(dataFolder, SaveFile.Name));

    public override string[] ExpectedErrors => ["failed to write the save file", "LoadUserData errorCode: 101"];

    public override void Play(Player p)
    {
        p.Step("the first request cannot be saved");
        p.WaitUntil(() => p.Sees("(U:101)"));
        var folder = p.Game.App.Options.DataFolder;
        p.Expect(p.Sees($"The game could not save in {folder}: {SaveFile.Name} is a folder where the save's file belongs."));
        p.Wait(0.6f);

        p.Step("OK quits");
        p.Press("OK");
        p.WaitUntil(() => GameLoop.QuitRequested);
    }
}
