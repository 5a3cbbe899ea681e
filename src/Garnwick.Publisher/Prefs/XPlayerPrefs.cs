/*
 * Passes each read and change to the one save model that the listener holds. Changes stay in
 * memory until a save, which needs a data folder from the platform. The setters share one guard,
 * TrySet, which turns a refused argument into a log line and false.
 */
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Prefs;

/// <summary>The publisher's preferences. They load on first use, and reach the file through <see cref="Save"/> and on quitting.</summary>
public static class XPlayerPrefs
{
    /// <summary>
    /// The backup's key in the engine's preferences is built from this name too, so a new name
    /// loses sight of both the file and its backup.
    /// </summary>
    public const string SaveFileName = "xplayerprefs.sav";

    private static XPlayerPrefsSaveModel Model => XPlayerPrefsAppListener.Instance.Model;

    /// <summary>
    /// Reading the property is enough: it fetches the listener, whose OnCreate loads the file.
    /// </summary>
    public static void Init() => _ = Model;

    public static string? GetSaveDirectory() => PublisherHost.Platform.DataFolder;

    public static string? GetSavePath() => GetSaveDirectory() is { } folder ? Path.Combine(folder, SaveFileName) : null;

    /// <summary>
    /// Each getter looks only in its own type's pool: after SetInt("a", 1), GetFloat("a") still
    /// gives its default.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Model.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Model.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Model.GetString(key, defaultValue);
    public static Vector2 GetVector2(string key, Vector2 defaultValue = default) => Model.GetVector2(key, defaultValue);
    public static Vector3 GetVector3(string key, Vector3 defaultValue = default) => Model.GetVector3(key, defaultValue);

    /// <summary>
    /// These forms drop the result, so a caller learns of a refused key only from the log.
    /// </summary>
    public static void SetInt(string key, int value) => TrySetInt(key, value);
    public static void SetFloat(string key, float value) => TrySetFloat(key, value);
    public static void SetBool(string key, bool value) => TrySetBool(key, value);
    public static void SetString(string key, string value) => TrySetString(key, value);
    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);
    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    public static bool TrySetInt(string key, int value) => TrySet(Model.SetInt, key, value);
    public static bool TrySetFloat(string key, float value) => TrySet(Model.SetFloat, key, value);
    public static bool TrySetBool(string key, bool value) => TrySet(Model.SetBool, key, value);
    public static bool TrySetString(string key, string value) => TrySet(Model.SetString, key, value);
    public static bool TrySetVector2(string key, Vector2 value) => TrySet(Model.SetVector2, key, value);
    public static bool TrySetVector3(string key, Vector3 value) => TrySet(Model.SetVector3, key, value);

    public static bool HasKey(string key) => Model.HasKey(key);

    /// <summary>
    /// Removes the key from all six pools, whatever its type; unlike DeleteAll, it does not save.
    /// </summary>
    public static void DeleteKey(string key) => Model.RemoveKey(key);

    public static void DeleteAll()
    {
        Model.DeleteAll();
        Save();
    }

    public static void Save()
    {
        // Without a folder nothing is written, and the values last only as long as the program.
        // The message also stays out when nothing has changed or the write fails.
        if (GetSaveDirectory() is { } folder)
            Model.Save(folder, SaveFileName, () => Log.Information("XPlayerPref Data saved."));
    }

    /// <summary>
    /// A null key, for one, makes the dictionary throw ArgumentNullException, which ends here as
    /// false. Exceptions of other kinds reach the caller.
    /// </summary>
    private static bool TrySet<T>(Action<string, T> set, string key, T value)
    {
        try
        {
            set(key, value);
            return true;
        }
        catch (ArgumentException error)
        {
            Log.Error("{Reason:l}", error.Message);
            return false;
        }
    }
}
