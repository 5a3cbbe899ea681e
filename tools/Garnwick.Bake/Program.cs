/*
 * Defines the command line with its two commands. "bake" runs the art and audio stages over the
 * content folder, and "preview" loads the shared art and draws chosen sources to one PNG. Both
 * actions go through Run, which turns source faults into error lines and an exit code.
 */
using System.CommandLine;
using Garnwick.Bake;
using Garnwick.Bake.Art;
using Garnwick.Bake.Audio;

// Recursive lets both commands take this option, while "--artifacts" belongs to "bake" alone.
var content = new Option<string>("--content") { DefaultValueFactory = _ => "content", Description = "The sources.", Recursive = true };
var output = new Option<string>("--artifacts") { DefaultValueFactory = _ => "artifacts", Description = "Where baked files go." };
var bake = new Command("bake", "Turns the sources into the files that the game loads.") { output };
bake.SetAction(line => Run(() =>
{
    var folders = new BakeFolders(line.GetRequiredValue(content), line.GetRequiredValue(output));
    ArtStage.Run(folders);
    AudioStage.Run(folders);
}));

var picture = new Argument<string>("picture") { Description = "The PNG to write." };
var sources = new Argument<string[]>("sources") { Description = "SVG files, or folders of them.", Arity = ArgumentArity.OneOrMore };
var zoom = new Option<float>("--zoom") { DefaultValueFactory = _ => 1, Description = "Pixels per SVG pixel." };
var only = new Option<string>("--only") { DefaultValueFactory = _ => "", Description = "A pattern that names must match." };
var ground = new Option<string>("--ground") { DefaultValueFactory = _ => "grass", Description = "The background colour." };
var preview = new Command("preview", "Draws sprites and rigs on a contact sheet.") { picture, sources, zoom, only, ground };
preview.SetAction(line => Run(() =>
{
    var shared = SharedArt.Load(Path.Combine(line.GetRequiredValue(content), "art"));
    var sheet = new Preview(shared, line.GetValue(zoom), line.GetRequiredValue(only), line.GetRequiredValue(ground));
    sheet.Write(line.GetRequiredValue(picture), line.GetRequiredValue(sources));
}));

return new RootCommand("Bakes Garnwick's art and sound.") { content, bake, preview }.Parse(args).Invoke();

// Gives 0 on success and 1 when the exception is or wraps source faults. For others Within returns
// an empty list, the filter fails and the exception travels on.
static int Run(Action action)
{
    try
    {
        action();
        return 0;
    }
    catch (Exception error) when (SourceException.Within(error) is [_, ..] faults)
    {
        // One line for each fault, so a failure in parallel work reports them together.
        foreach (var fault in faults)
            Console.Error.WriteLine(fault.BuildMessage);
        return 1;
    }
}
