/*
 * Keeps each type's values in their own dictionary, which the save model changes in place. Loading
 * fills these dictionaries instead of replacing them, so their comparer survives. One key can
 * stand in several pools.
 */
using System.Collections;
using System.Text.Json.Serialization;

namespace Garnwick.Publisher.Prefs;

/// <summary>The JSON of the preference file: one pool for each type of value. Keys ignore case.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
internal sealed class PrefsPools
{
    public Dictionary<string, UValue<string>> strPool { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, UValue<float>> floatPool { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, UValue<int>> intPool { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, UValue<bool>> boolPool { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, UVector2> vector2Pool { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, UVector3> vector3Pool { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Set when the file was found damaged.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>
    /// The save model's HasKey, RemoveKey and DeleteAll go through this list, so a pool left out
    /// would outlive DeleteAll.
    /// </summary>
    public IDictionary[] All() => [strPool, floatPool, intPool, boolPool, vector2Pool, vector3Pool];
}

/// <summary>
/// Key keeps its first spelling: set as "Gold" and then "gold", it stays "Gold". The vectors take
/// the latest.
/// </summary>
internal readonly record struct UValue<T>(string Key, T Value);

internal readonly record struct UVector2(string Key, float ValueX, float ValueY);

internal readonly record struct UVector3(string Key, float ValueX, float ValueY, float ValueZ);
