namespace Garnwick.Core.Content;

/// <summary>Maps asset names to the files of a content folder.</summary>
public sealed class ContentFolder(string root) : ITextAssetReader
{
    private const string TextTable = "LocalizationList";
    private const int HeaderLines = 2;

    /// <summary>The content that the build puts beside the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root => root;

    public string? Read(string name) => name.Split('/') switch
    {
        [.., var last] when last.AsSpan().ContainsAny('\\', ':') => null,
        ["Statics", TextTable] => JoinTextFiles(),
        ["Statics" or "RealTimeTable", var table] => ReadFile("tables", table + ".csv"),
        ["Config", var file] => ReadFile("config", file + ".json"),
        ["TaliqTextStyle", "TextStyleSetting"] => ReadFile("config", "textStyles.json"),
        [var file] => ReadFile("config", file + ".json"),
        _ => null,
    };

    private string? ReadFile(string folder, string file)
    {
        var path = Path.Combine(root, folder, file);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    // The text table is written as one file per feature, each with the same header.
    private string? JoinTextFiles()
    {
        var folder = Path.Combine(root, "text");
        if (!Directory.Exists(folder))
            return null;

        var lines = Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal)
            .SelectMany((path, index) => File.ReadLines(path).Skip(index == 0 ? 0 : HeaderLines));
        return string.Join('\n', lines);
    }
}
