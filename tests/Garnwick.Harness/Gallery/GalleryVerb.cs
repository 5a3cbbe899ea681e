/*
 * Saves the pictures of the chosen gallery sheets to a folder. Run plays all sheets in one
 * headless game, resets screen and scene before each, and saves every picture as it is yielded,
 * before the sheet goes on. No picture at all means a failed verdict.
 */
using Garnwick.App;

namespace Garnwick.Harness.Gallery;

/// <summary>Pictures for a person to look over. Each gets the game with an empty scene.</summary>
public interface IGallerySheet
{
    IEnumerable<(string Name, Texture Picture)> Draw(HeadlessGame game);
}

public static class GalleryVerb
{
    public static Verdict Run(string folder, string only)
    {
        using var scratch = new ScratchFolder();
        using var game = new HeadlessGame(new AppOptions(scratch.Path) { FirstScene = GarnwickApp.EmptyScene });
        var count = 0;
        foreach (var sheet in Catalogue.Of<IGallerySheet>(only).Values)
        {
            Screen.Resize(1080, 1920);
            game.ClearScene();
            foreach (var (name, picture) in sheet.Draw(game))
            {
                Pictures.Save(picture, folder, name);
                Console.WriteLine(name);
                count++;
            }
        }

        // Close also throws on errors logged while quitting, which the Dispose at the end of the
        // using would not.
        game.Close();
        return new Verdict(count > 0, $"{count} pictures in {folder}");
    }
}
