using Garnwick.GameService.Support;
using Serilog;
using Serilog.Events;

namespace Garnwick.LocalServer;

/// <summary>The backend's diagnostics.</summary>
internal static class ServerLog
{
    public static void Error(FormattableString text) => Write(LogEventLevel.Error, FormattableString.Invariant(text));

    public static void Error(TemplateException stop) => Write(LogEventLevel.Error, stop.Message);

    /// <summary>Throw the result to end the request: the dispatch logs the text, undoes all changes and answers the code.</summary>
    public static TemplateException Stop(EGameBaseErrorCode code, FormattableString text) =>
        new((int)code, FormattableString.Invariant(text));

    /// <summary>A stop that leaves no line: some refusals are ordinary enough to say nothing.</summary>
    public static TemplateException Stop(EGameBaseErrorCode code) => new((int)code, "");

    private static void Write(LogEventLevel level, string text) => Log.Write(level, "[ERROR][Server] {Line:l}", text);
}
