using System.Globalization;
using System.Text.Json;
using Serilog;

namespace Garnwick.Engine.Storage;

/// <summary>
/// Small values that the device remembers. Changes are written at the end of their frame, or at once by <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private static string? path;
    private static bool hasChanges;
    private static bool lastWriteFailed;

    /// <summary>Where the game keeps what it writes; null while everything is held in memory only.</summary>
    public static string? DataFolder { get; private set; }

    /// <summary>Starts over from the file in <paramref name="dataFolder"/>, or empty and unsaved with none.</summary>
    public static void Open(string? dataFolder)
    {
        (DataFolder, values, hasChanges, lastWriteFailed) = (dataFolder, new(StringComparer.Ordinal), false, false);
        path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return;

        try
        {
            values = new(JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException error)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning("{Path} was damaged and has been set aside: {Reason}", path, error.Message);
        }
    }

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value)
    {
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => hasChanges |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        hasChanges = true;
    }

    /// <summary>A failed write is logged and leaves the old file whole; the next change or call tries again.</summary>
    public static void Save()
    {
        if (!(hasChanges || lastWriteFailed) || path is null)
            return;

        hasChanges = lastWriteFailed = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            lastWriteFailed = true;
            Log.Error(error, "The preferences could not be written to {Path}", path);
        }
    }

    /// <summary>For the end of a frame: a full disk is not tried sixty times a second.</summary>
    internal static void SaveChanges()
    {
        if (hasChanges)
            Save();
    }

    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
