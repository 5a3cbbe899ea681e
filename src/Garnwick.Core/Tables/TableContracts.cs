using Garnwick.Core.Content;

namespace Garnwick.Core.Tables;

/// <summary>A table row with a key of type <typeparamref name="TKey"/>.</summary>
public interface ITableData<out TKey>
{
    TKey PK();

    /// <summary>Fills the row from the visible cells of one data line.</summary>
    /// <exception cref="FormatException">A cell is missing or unreadable.</exception>
    void Serialize(string[] cells);
}

/// <summary>Reads a table's rows from somewhere.</summary>
public interface ITableLoader<TKey, TRow> where TKey : notnull
{
    /// <returns>True when every line was read, false when the load stopped early.</returns>
    Task<bool> Run(string sourcePath, string fileName, string targetPath, IDictionary<TKey, TRow> outValues);
}

/// <summary>A table whose key and row types need not be known.</summary>
public interface ITable
{
    int Count { get; }

    /// <summary>A new, empty table of the same kind.</summary>
    ITable CreateEmpty();

    /// <summary>Adds the rows of the shipped table <paramref name="title"/>.</summary>
    /// <returns>False when its text cannot be had.</returns>
    bool Load(ITextAssetReader assets, string title, Action<TableFault> report);
}

/// <summary>The game's list of tables.</summary>
public interface ITableDataCustom
{
    void InitTable(TableController controller);
}

/// <summary>Something wrong with a table's text. <paramref name="Line"/> counts from 1, and is 0 for the table as a whole.</summary>
/// <param name="IsFatal">More than the one line was lost.</param>
public sealed record TableFault(string Title, int Line, string Message, bool IsFatal);

/// <summary>How a load ended.</summary>
public enum ClientLoadState
{
    Success = 0,
    LoadFail = 1,
    OpenFail = 2,
    FileExeption = 3,
}
