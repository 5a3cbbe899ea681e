using Serilog;

namespace Garnwick.Harness.Checks;

/// <summary>Loads some of the content with the game's own loaders and says what is wrong with it. The game is not running.</summary>
public interface IContentCheck
{
    IEnumerable<ContentFault> Run();
}

/// <param name="Row">The line or the id, when the fault has one.</param>
public sealed record ContentFault(string File, string? Row, string Message)
{
    public override string ToString() => Row is null ? $"{File}: {Message}" : $"{File}({Row}): {Message}";
}

public static class CheckVerb
{
    public static Verdict Run()
    {
        var errors = new ErrorLog();
        Log.Logger = new LoggerConfiguration().WriteTo.Sink(errors).CreateLogger();
        var checks = Catalogue.Of<IContentCheck>();
        var count = 0;
        foreach (var (name, check) in checks)
        {
            try
            {
                foreach (var fault in check.Run())
                    Report(fault);
            }
            catch (Exception error)
            {
                Report(new ContentFault(name, null, error.ToString()));
            }

            foreach (var logged in errors.Take())
                Report(new ContentFault(name, null, logged));
        }

        return new Verdict(count == 0, $"{count} faults in {checks.Count} checks");

        void Report(ContentFault fault)
        {
            Console.WriteLine(fault);
            count++;
        }
    }
}
