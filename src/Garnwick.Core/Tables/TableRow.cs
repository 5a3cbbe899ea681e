using Garnwick.Core.Tables.Csv;

namespace Garnwick.Core.Tables;

/// <summary>A row whose columns are its settable properties, in the order in which they are declared.</summary>
public abstract class TableRow<TKey> : ITableData<TKey>
{
    public abstract TKey PK();

    public void Serialize(string[] cells) => RowReader.For(GetType()).Fill(this, cells);
}
