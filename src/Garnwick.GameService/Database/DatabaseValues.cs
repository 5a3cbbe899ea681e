namespace Garnwick.GameService.Database;

/// <summary>What is to happen to a stored item when its client saves.</summary>
public enum EDatabaseItemStatus
{
    None,
    Insert,
    Update,
    Delete,
}

/// <summary>One stored record of a remote game service, addressed by table and primary key. The game has no such store.</summary>
/// <remarks>Each typed pair writes a value under a key, and reads it back: false when there is none.</remarks>
public interface IDatabaseItem
{
    string GetPKValue();

    bool ChangeStatus(EDatabaseItemStatus status);

    bool DeleteItem(string key);

    void SetValue(string key, string? value);
    bool GetValue(string key, out string? value);
    void SetValue(string key, float value);
    bool GetValue(string key, out float value);
    void SetValue(string key, int value);
    bool GetValue(string key, out int value);
    void SetValue(string key, short value);
    bool GetValue(string key, out short value);
    void SetValue(string key, long value);
    bool GetValue(string key, out long value);
    void SetValue(string key, long? value);
    bool GetValue(string key, out long? value);
    void SetValue(string key, byte value);
    bool GetValue(string key, out byte value);
    void SetValue(string key, bool value);
    bool GetValue(string key, out bool value);
    void SetValue(string key, DateTime value);
    bool GetValue(string key, out DateTime value);
    void SetValue(string key, List<int>? value);
    bool GetValue(string key, out List<int>? value);
    void SetValue(string key, List<bool>? value);
    bool GetValue(string key, out List<bool>? value);
    void SetValue(string key, List<string>? value);
    bool GetValue(string key, out List<string>? value);
    void SetValue(string key, List<DateTime>? value);
    bool GetValue(string key, out List<DateTime>? value);
    void SetValue(string key, List<Dictionary<string, int>>? value);
    bool GetValue(string key, out List<Dictionary<string, int>>? value);

    /// <summary>Finds, in the list of maps under a key, the one whose field has a value.</summary>
    bool GetValue(string key, string field, int value, out Dictionary<string, int>? valuePair);

    void SetValue(string key, IDatabaseAttribute? value);
    bool GetValue(string key, out IDatabaseAttribute? value);
    void SetValue(string key, List<IDatabaseAttribute>? value);
    bool GetValue(string key, out List<IDatabaseAttribute>? value);
}

/// <summary>A record nested in an item or in another attribute.</summary>
/// <remarks>Its types differ from an item's: double and sbyte, but no float or nullable long.</remarks>
public interface IDatabaseAttribute
{
    void Clear();

    void SetValue(string key, int value);
    bool GetValue(string key, out int value);
    void SetValue(string key, long value);
    bool GetValue(string key, out long value);
    void SetValue(string key, double value);
    bool GetValue(string key, out double value);
    void SetValue(string key, short value);
    bool GetValue(string key, out short value);
    void SetValue(string key, byte value);
    bool GetValue(string key, out byte value);
    void SetValue(string key, sbyte value);
    bool GetValue(string key, out sbyte value);
    void SetValue(string key, bool value);
    bool GetValue(string key, out bool value);
    void SetValue(string key, string? value);
    bool GetValue(string key, out string? value);
    void SetValue(string key, DateTime value);
    bool GetValue(string key, out DateTime value);
    void SetValue(string key, List<string>? value);
    bool GetValue(string key, out List<string>? value);
    void SetValue(string key, List<int>? value);
    bool GetValue(string key, out List<int>? value);
    void SetValue(string key, List<bool>? value);
    bool GetValue(string key, out List<bool>? value);
    void SetValue(string key, List<DateTime>? value);
    bool GetValue(string key, out List<DateTime>? value);
    void SetValue(string key, List<Dictionary<string, int>>? value);
    bool GetValue(string key, out List<Dictionary<string, int>>? value);
    void SetValue(string key, IDatabaseAttribute? value);
    bool GetValue(string key, out IDatabaseAttribute? value);
    void SetValue(string key, List<IDatabaseAttribute>? value);
    bool GetValue(string key, out List<IDatabaseAttribute>? value);
}
