/*
 * Builds the harness's command line and runs the verb that args name. The arguments and options
 * are declared once and shared by the verbs; each serves both to register an input on a command
 * and as the key to read its parsed value. So a verb must list a symbol in its inputs for a typed
 * value to reach its delegate. Each delegate makes one call that gives a Verdict, and what Invoke
 * returns becomes the process's exit code.
 */
using System.CommandLine;
using Garnwick.Harness;
using Garnwick.Harness.Benchmarks;
using Garnwick.Harness.Checks;
using Garnwick.Harness.Gallery;
using Garnwick.Harness.Inventory;
using Garnwick.Harness.Playing;

var name = new Argument<string>("NAME");
var folder = new Argument<string>("DIR");
var shots = new Option<string?>("--shots") { Description = "Write a picture of every step here", HelpName = "DIR" };
var height = new Option<int>("--height") { Description = "The pictures' height in pixels", DefaultValueFactory = _ => 960 };
var dataFolder = new Option<string?>("--data-dir") { Description = "Keep the save and the logs here", HelpName = "DIR" };
var seed = new Option<int>("--seed") { Description = "Another seed for every random source", DefaultValueFactory = _ => 1 };
// Hidden keeps it out of the help, yet it still parses. It has no default factory, so it reads 0
// when it is not given.
var restart = new Option<int>("--restart") { Hidden = true };
var place = new Argument<string>("PLACE") { Description = string.Join(", ", WindowTour.Places) };
// GetRequiredValue throws for an option that is absent and has no default, so the verbs that read
// this one rely on the factory.
var only = new Option<string>("--only") { Description = "Only those whose name holds this", DefaultValueFactory = _ => "" };
var alone = new Option<bool>("--alone") { Hidden = true };
var inventory = new Option<string?>("--inventory") { Description = "Write the widget trees of the screens it opens here", HelpName = "DIR" };
var output = new Option<string>("--out") { Description = "The folder for the files", DefaultValueFactory = _ => "inventory" };

var harness = new RootCommand("Runs Garnwick with a stepped clock and no display. Exit code 0 means that it held.")
{
    Verb("play", "Run one scenario", [name, shots, height, dataFolder, seed, restart, inventory], given => PlayVerb.Run(new PlayRequest(
        given.GetRequiredValue(name), given.GetValue(shots), given.GetValue(height), given.GetValue(dataFolder), given.GetValue(seed),
        given.GetValue(restart), given.GetValue(inventory)))),
    Verb("inventory", "Write the widget tree of every screen, popup, panel and HUD, a file each", [output, shots], given =>
        InventoryVerb.Run(given.GetRequiredValue(output), given.GetValue(shots))),
    Verb("list", "Name the scenarios", [], _ => PlayVerb.List()),
    Verb("check", "Load all content and report every fault", [], _ => CheckVerb.Run()),
    Verb("gallery", "Draw contact sheets of the art", [folder, only], given =>
        GalleryVerb.Run(given.GetRequiredValue(folder), given.GetRequiredValue(only))),
    Verb("bench", "Measure against the budgets", [only, alone], given =>
        BenchVerb.Run(given.GetRequiredValue(only), given.GetValue(alone))),
    Verb("window", "Play to a place in a window on the display, and print the memory resident there", [place], given =>
        WindowTour.Run(given.GetRequiredValue(place))),
};
return harness.Parse(args).Invoke();

static Command Verb(string verb, string description, Symbol[] inputs, Func<ParseResult, Verdict> run)
{
    var command = new Command(verb, description);
    // One list carries both kinds of symbol, so it is walked once for each. Arguments bind by
    // position: their order in inputs is their order on the command line.
    foreach (var argument in inputs.OfType<Argument>())
        command.Add(argument);
    foreach (var option in inputs.OfType<Option>())
        command.Add(option);
    // Nothing runs while the commands are being built; the delegate is called when Invoke reaches
    // this command.
    command.SetAction(given => run(given).Announce());
    return command;
}
