using System.Reflection;
using Garnwick.Core.Content;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Csv;
using Garnwick.RoomServer.Tables;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Loads the tables as the game and the room server do, and reports what they would drop or misread.</summary>
public static class FileRules
{
    private const string FileList = "content/config/fileConfig.json";

    public static void Apply(Audit audit, ContentFolder content)
    {
        var controller = new TableController(content);
        controller.Init_Local();
        var listed = content.Read("Config/fileConfig")!;
        foreach (var title in controller.Titles)
        {
            if (!listed.Contains($"\"{title}\""))
                audit.Add(FileList, null, $"{title} is not listed, so it is never loaded.");

            // Texts are checked file by file, since lines of the joined table would name no file.
            if (title == nameof(TableDataCustom.LocalizationList))
                continue;
            foreach (var fault in controller.Faults.Where(fault => fault.Title == title))
                audit.Add(Audit.FileOf(title), $"line {fault.Line}", fault.Message);
            if (content.Read("Statics/" + title) is { } text)
                CheckColumns(audit, Audit.FileOf(title), text, RowTypeOf(title));
        }

        if (audit.Faults.Count == 0)
            LoadForRooms(audit, content);
    }

    /// <summary>The game reads cells by position and the room by name, so the header must be exact; a stray comma shifts a line.</summary>
    public static void CheckColumns(Audit audit, string file, string text, Type rowType)
    {
        string[] columns = [.. RowReader.For(rowType).Columns.Select(column => column.Name)];
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var header = lines[0].Split(',');
        if (!header.Where(name => !name.StartsWith('~')).Select(name => name.TrimStart()).SequenceEqual(columns))
            audit.Add(file, "line 1", $"The header must be {string.Join(',', columns)}.");
        if (lines is not [_, { Length: > 1 }, ..])
            audit.Add(file, "line 2", "The second line must hold a note, or the first row is taken for one.");

        foreach (var (index, line) in lines.Index().Skip(2))
        {
            var outsideQuotes = line.Split('"').Where((_, span) => span % 2 == 0);
            var cells = outsideQuotes.Sum(span => span.Count(',')) + 1;
            if (cells > header.Length)
                audit.Add(file, $"line {index + 1}", $"The line has {cells} cells for {header.Length} columns. Quote a cell with a comma.");
        }
    }

    private static Type RowTypeOf(string title) =>
        typeof(TableDataCustom).GetProperty(title, BindingFlags.Public | BindingFlags.Static)!.PropertyType.GenericTypeArguments[1];

    private static void LoadForRooms(Audit audit, ContentFolder content)
    {
        try
        {
            TableDataCustom_RT.LoadData(content);
        }
        catch (InvalidDataException error)
        {
            audit.Add("content/tables", null, error.Message);
        }
    }
}
