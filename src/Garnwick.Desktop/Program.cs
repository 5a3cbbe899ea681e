/*
 * Declares the command line, checks it and hands the options to DesktopGame.Run, whose result
 * becomes the exit code.
 */
using System.CommandLine;
using Garnwick.App;
using Garnwick.Desktop;

// DoNotVerify returns the path even when that folder does not exist yet; otherwise it would come
// back empty and leave a relative "Garnwick".
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the settings and the logs",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Garnwick"),
};
var development = new Option<bool>("--dev") { Description = "Turn on the development switch: cheats, test scenes and a fuller log" };
var scene = new Option<string?>("--scene") { Description = "With --dev: the scene to start in", HelpName = "NAME" };

var command = new RootCommand("Garnwick: roam the wilds as a druid, tame a party of animals and take on the raid bosses.")
{
    dataFolder,
    development,
    scene,
};
command.Validators.Add(result =>
{
    // An option left out can still have a result, marked implicit, so non-null alone does not show
    // that --dev was typed.
    if (result.GetResult(scene) is not null && result.GetResult(development) is not { Implicit: false })
        result.AddError("--scene needs --dev.");
});
command.SetAction(result => DesktopGame.Run(new AppOptions(result.GetRequiredValue(dataFolder))
{
    Development = result.GetValue(development),
    FirstScene = result.GetValue(scene),
}));
// With the library's handler off, an exception that escapes the action reaches the process's
// unhandled-exception event, where the crash log listens.
return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
