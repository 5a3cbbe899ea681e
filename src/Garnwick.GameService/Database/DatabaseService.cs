using Garnwick.GameService.Support;

namespace Garnwick.GameService.Database;

/// <summary>A table and the name of its primary key.</summary>
public sealed record DatabaseTable(string tableName = "", string pkName = "");

/// <summary>How a deployment reaches its store. The program holds no values for it.</summary>
public sealed class DatabaseConfig
{
    public int databaseType;
    public string? databaseName;
    public string? connectionString;
    public string? awsRoleArn;
    public string? awsRoleName;
    public string? awsAccessKeyId;
    public string? awsSecretAccessKey;
    public string? firestoreProductId;
    public string? firestorePrivateKey;
    public List<DatabaseTable>? tables;
}

/// <summary>Holds the store's client pool and its list of tables.</summary>
public static class DatabaseService
{
    private static IDatabaseClientPool? _databaseClientPool;
    private static List<DatabaseTable>? _listTable;

    private static IDatabaseClientPool Pool => _databaseClientPool ?? throw new InvalidOperationException("The database service is not initialised.");

    public static bool Init(IDatabaseClientPool clientPool, List<DatabaseTable>? listTable)
    {
        (_databaseClientPool, _listTable) = (clientPool, listTable);
        return listTable is null || CreateTable(listTable);
    }

    public static bool CreateTable(List<DatabaseTable> listTable)
    {
        var client = GetClient();
        foreach (var (tableName, pkName) in listTable)
        {
            if (client.CreateTable(tableName, pkName))
                Logger.Info("Create database table. tableName: " + tableName);
        }

        return true;
    }

    public static IDatabaseClient GetClient() => Pool.New();

    public static IDatabaseAttribute GetAttribute() => Pool.NewAttribute();

    /// <returns>Empty for an unknown table.</returns>
    public static string GetPkName(string tableName) => _listTable?.Find(table => table.tableName == tableName)?.pkName ?? "";
}
