namespace Garnwick.RoomServer.Tables;

/// <summary>A row of a room table.</summary>
public interface ITableData
{
    /// <summary>Fills each property from the cell of the same name. A property without a cell keeps its default.</summary>
    /// <exception cref="FormatException">A cell does not hold what its property needs.</exception>
    void Serialize(IReadOnlyDictionary<string, string> data) => RowBinder.Fill(this, data);
}

/// <summary>Names the header of a column that is not spelt like its property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string header) : Attribute
{
    public string Header => header;
}
