/*
 * Loads an SVG file and makes its elements available by id. Load is the way in: it reads the XML,
 * and the private constructor then fills the index and refuses an id used twice, so Find has one
 * answer at most. Faults in reading come out as a SourceException that names the file.
 */
using System.Xml;
using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>One SVG file: its drawings, and its elements by id.</summary>
public sealed class SourceFile
{
    private readonly Dictionary<string, XElement> byId = [];

    private SourceFile(XElement root)
    {
        Root = root;
        foreach (var element in root.Descendants())
        {
            if (element.Text("id") is { } id && !byId.TryAdd(id, element))
                throw SourceException.At(element, $"the id \"{id}\" is used twice");
        }
    }

    public XElement Root { get; }

    /// <summary>The top-level elements; each becomes a sprite or a rig.</summary>
    public IEnumerable<XElement> Drawings => Root.Elements().Where(element => !Definitions.IsDefinition(element));

    /// <summary>
    /// A missing folder counts as empty. Ordinal order makes the sequence independent of the file
    /// system and the culture.
    /// </summary>
    public static string[] In(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];

    public static SourceFile Load(string path)
    {
        try
        {
            var document = XDocument.Load(path, LoadOptions.SetLineInfo);
            // Elements carry their line number but not their file, so the path is attached where
            // it can be reached from an element.
            document.AddAnnotation(path);
            return new SourceFile(document.Root!);
        }
        catch (Exception error) when (error is XmlException or IOException)
        {
            // An IOException has no line, which is given as 0.
            throw new SourceException(path, (error as XmlException)?.LineNumber ?? 0, error.Message);
        }
    }

    public XElement? Find(string id) => byId.GetValueOrDefault(id);
}
