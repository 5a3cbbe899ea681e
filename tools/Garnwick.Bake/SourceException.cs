using System.Xml;

namespace Garnwick.Bake;

/// <summary>A fault in a source file, with the place to look.</summary>
public sealed class SourceException(string file, int line, string message) : Exception(message)
{
    /// <summary>The fault in the form that the build reports as an error of that file.</summary>
    public string BuildMessage => $"{file}({line}): error BAKE: {Message}";

    public static SourceException At(XElement element, string message) =>
        new(element.Document?.Annotation<string>() ?? "art", ((IXmlLineInfo)element).LineNumber, message);

    /// <summary>The source faults in an exception that parallel work may have wrapped.</summary>
    public static SourceException[] Within(Exception error) => error switch
    {
        SourceException fault => [fault],
        AggregateException many => [.. many.InnerExceptions.SelectMany(Within).DistinctBy(fault => fault.BuildMessage)],
        _ => [],
    };
}
