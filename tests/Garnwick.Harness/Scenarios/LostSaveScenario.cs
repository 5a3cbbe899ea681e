using Garnwick.Client.Title;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer.Storage;

namespace Garnwick.Harness.Scenarios;

/// <summary>With no save left that can be read, the player is told before the new game begins, and where the old files are.</summary>
public sealed class LostSaveScenario : Scenario
{
    public override Action<Player>[] Restarts => [UnderAnotherKey];

    public override string[] ExpectedErrors => ["is damaged and was moved to", "Base64 디코딩 오류", "The save record is broken"];

    public override void Prepare(string dataFolder)
    {
        File.WriteAllText(Path.Combine(dataFolder, SaveFile.Name), "cut sho");
        File.WriteAllText(Path.Combine(dataFolder, SaveFile.Name + ".bak"), "");
    }

    public override void Play(Player p)
    {
        p.Step("a cut save and an empty backup");
        ExpectTold(p, damagedFiles: 2);

        p.Step("OK leaves the title to the new game");
        p.Press("OK");
        p.WaitUntil(() => !p.Sees("Save damaged"));
        p.Expect(Stage.Find<TitleScene>() is { IsReady: true });
        p.Wait(0.6f);
        p.Expect(File.Exists(Path.Combine(p.Game.App.Options.DataFolder, SaveFile.Name + ".bak")));
        File.WriteAllText(Path.Combine(p.Game.App.Options.DataFolder, "save.json"), """{ "saveKey": "another-key-0002" }""");
    }

    private static void UnderAnotherKey(Player p)
    {
        p.Step("another save key, so that neither file deciphers");
        ExpectTold(p, damagedFiles: 4);
    }

    private static void ExpectTold(Player p, int damagedFiles)
    {
        var folder = p.Game.App.Options.DataFolder;
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        p.WaitFor("Save damaged");
        p.Expect(p.Sees("Your save could not be read. A new game begins."));
        p.Expect(p.Sees($"The damaged files were kept in {folder}"));
        p.ExpectEqual(damagedFiles, Directory.GetFiles(folder, "*.damaged*").Length);

        // An alert's title is dressed as every other's, whatever the news.
        p.Expect(Stage.FindAll<Image>().All(image => image.Sprite != Client.Screens.Kit.Skin.RedRibbon));
        p.Wait(0.6f);
    }
}

/// <summary>With the save damaged and its backup whole, the backup loads, and the player is told what may be gone, and where.</summary>
public sealed class RestoredSaveScenario : Scenario
{
    public override Action<Player>[] Restarts => [Told];

    public override string[] ExpectedErrors => ["is damaged and was moved to", "Base64 디코딩 오류"];

    public override void Play(Player p)
    {
        p.Step("a game that has written its save more than once");
        p.StartInVillage();
        var folder = p.Game.App.Options.DataFolder;
        p.Expect(File.Exists(Path.Combine(folder, SaveFile.Name + ".bak")));
        File.WriteAllText(Path.Combine(folder, SaveFile.Name), "cut sho");
    }

    private static void Told(Player p)
    {
        p.Step("the backup loads, and the title says so before the first click");
        SaveNotice.ExpectTold(p, "Your save could not be read, so the copy before it was loaded. The last moments of play may be gone.");
        p.ExpectEqual(1, Directory.GetFiles(p.Game.App.Options.DataFolder, "*.damaged*").Length);

        p.Step("OK leads on to the village of the backup");
        SaveNotice.Dismiss(p);
    }
}

/// <summary>With the copy of the last outing damaged, the save loads without it, and the player is told so, and where it is kept.</summary>
public sealed class LostOutingScenario : Scenario
{
    public override Action<Player>[] Restarts => [Told];

    public override string[] ExpectedErrors => ["cannot be read and were moved to", "Base64 디코딩 오류"];

    public override void Play(Player p)
    {
        p.Step("a game whose outing's copy is damaged");
        p.StartInVillage();
        p.Remember("gold", Wallet.Gold);
        File.WriteAllText(Path.Combine(p.Game.App.Options.DataFolder, SaveFile.Name + ".room"), "cut sho");
    }

    private static void Told(Player p)
    {
        p.Step("the title says so before the first click");
        SaveNotice.ExpectTold(p, "The last outing could not be brought back.");
        p.ExpectEqual("cut sho", File.ReadAllText(Path.Combine(p.Game.App.Options.DataFolder, SaveFile.Name + ".room.damaged1")));

        p.Step("OK leads on to the village of the save");
        SaveNotice.Dismiss(p);
        p.ExpectEqual(p.Recall<long>("gold"), Wallet.Gold);
    }
}

/// <summary>The title's notice of a loss, which names the folder where the damaged files were kept.</summary>
internal static class SaveNotice
{
    public static void ExpectTold(Player p, string news)
    {
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        p.WaitFor("Save damaged");
        p.Expect(p.Sees(news));
        p.Expect(p.Sees($"The damaged files were kept in {p.Game.App.Options.DataFolder}"));
        p.Wait(0.6f);
        p.Shot("told");
    }

    public static void Dismiss(Player p)
    {
        p.Press("OK");
        p.WaitUntil(() => !p.Sees("Save damaged"));
        p.ReachVillage();
    }
}
