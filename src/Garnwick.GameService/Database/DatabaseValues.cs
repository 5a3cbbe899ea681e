namespace Garnwick.GameService.Database;

/// <summary>What is to happen to a stored item when its client saves.</summary>
public enum EDatabaseItemStatus
{
    None,
    Insert,
    Update,
    Delete,
}

/// <summary>Typed values under text keys: numbers, flags, texts, times, nested attributes, and lists of these.</summary>
public interface IDatabaseValues
{
    void SetValue<T>(string key, T value);

    /// <returns>False when there is no value under the key.</returns>
    bool GetValue<T>(string key, out T? value);
}

/// <summary>One stored record of a remote game service, addressed by table and primary key. The game has no such store.</summary>
public interface IDatabaseItem : IDatabaseValues
{
    string GetPKValue();

    bool ChangeStatus(EDatabaseItemStatus status);

    bool DeleteItem(string key);

    /// <summary>Finds, in the list of maps under a key, the one whose field has a value.</summary>
    bool GetValue(string key, string field, int value, out Dictionary<string, int>? valuePair);
}

/// <summary>A record nested in an item or in another attribute.</summary>
public interface IDatabaseAttribute : IDatabaseValues
{
    void Clear();
}
