namespace Garnwick.GameService.Database;

/// <summary>How a column is compared.</summary>
public enum EOperationKeyValue
{
    None,
    Equal,
    NotEqual,
    GreaterThan,
    LessThan,
}

/// <summary>How a condition joins the next.</summary>
public enum EOperationExpression
{
    None,
    And,
    Or,
}

/// <summary>One condition of a table query.</summary>
public sealed class QueryExpression
{
    public string? Key;
    public string? Value;
    public long Number;
    public DateTime DateTime;
    public EOperationKeyValue OperKeyValue;
    public EOperationExpression OperExpression;
}

/// <summary>Hands out clients and fresh attributes.</summary>
public interface IDatabaseClientPool
{
    IDatabaseClient New();

    IDatabaseAttribute NewAttribute();
}

/// <summary>A connection to the store. Queries fill the list that they are given, and every flag means success.</summary>
public interface IDatabaseClient
{
    IDatabaseItem NewItem(string tableName, string pkValue);

    IDatabaseItem? GetItem(string tableName, string pkValue);

    IDatabaseItem? GetItem(string tableName, KeyValuePair<string, string> column);

    string ConvertTime(DateTime time);

    bool CreateTable(string tableName, string pkName);

    bool Query(string commandText);

    bool Query(string commandText, List<IDatabaseItem> list);

    bool Query(string commandText, out long insertId);

    bool Query(string tableName, List<QueryExpression> conditions, List<IDatabaseItem> list, int limit, bool orderByDescending);

    bool Query(string tableName, string colName, int pageNum, List<IDatabaseItem> list);

    bool GetItemsOrder(
        string tableName, string orderColName, string conditionColName, bool isList, string value, bool isAsc, int limitCount,
        List<IDatabaseItem> list);

    bool Insert(IDatabaseItem item);

    bool Update(IDatabaseItem item);

    bool Delete(IDatabaseItem item);

    bool SaveChange();

    bool BeginTransaction();

    bool Commit();

    bool Rollback();
}
