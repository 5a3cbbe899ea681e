using System.Text;
using System.Text.Json;
using Garnwick.Publisher.Basics;
using Serilog;

namespace Garnwick.Publisher.Prefs;

/// <summary>Typed values in one checksummed file, with a copy in the engine's preferences to recover from.</summary>
public sealed class XPlayerPrefsSaveModel
{
    private const string BackupSuffix = "_bkdata";

    // What the engine's preferences give when there is no backup; it is too short to be one.
    private const string NoBackup = "JTdCJTdE";

    private PrefsPools pools = new();
    private bool isChanged;
    private byte[] lastWritten = [];

    public int GetInt(string key, int defaultValue) => Get(pools.intPool, key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(pools.floatPool, key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Get(pools.boolPool, key, defaultValue);

    public string GetString(string key, string defaultValue) => Get(pools.strPool, key, defaultValue);

    public Vector2 GetVector2(string key, Vector2 defaultValue) =>
        pools.vector2Pool.TryGetValue(key, out var stored) ? new(stored.ValueX, stored.ValueY) : defaultValue;

    public Vector3 GetVector3(string key, Vector3 defaultValue) =>
        pools.vector3Pool.TryGetValue(key, out var stored) ? new(stored.ValueX, stored.ValueY, stored.ValueZ) : defaultValue;

    public void SetInt(string key, int value) => Set(Change().intPool, key, value);

    public void SetFloat(string key, float value) => Set(Change().floatPool, key, value);

    public void SetBool(string key, bool value) => Set(Change().boolPool, key, value);

    public void SetString(string key, string value) => Set(Change().strPool, key, value);

    public void SetVector2(string key, Vector2 value) => Change().vector2Pool[key] = new(key, value.X, value.Y);

    public void SetVector3(string key, Vector3 value) => Change().vector3Pool[key] = new(key, value.X, value.Y, value.Z);

    public bool HasKey(string key) => pools.All().Any(pool => pool.Contains(key));

    public void RemoveKey(string key) => Array.ForEach(Change().All(), pool => pool.Remove(key));

    public void DeleteAll() => Array.ForEach(Change().All(), pool => pool.Clear());

    /// <summary>A missing file is a fresh start; only a damaged one is restored from the backup.</summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        var file = Path.Combine(path, fileName);
        if (!File.Exists(file))
            return;

        var stored = ReadFile(file);
        pools = stored ?? ReadBackup(fileName + BackupSuffix) ?? pools;
        pools.IsLoaded = stored is null;
    }

    /// <summary>Writes what has changed. After a failure the next call tries again.</summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        if (!isChanged)
            return;

        try
        {
            var image = PrefsImage.Wrap(Encoding.UTF8.GetBytes(FrameworkUtils.JsonSerialize(pools)));
            if (!image.SequenceEqual(lastWritten))
                Write(path, fileName, image);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("{Reason:l}", error.Message);
            return;
        }

        isChanged = false;
        onComplete?.Invoke();
    }

    private static T Get<T>(Dictionary<string, UValue<T>> pool, string key, T defaultValue) =>
        pool.TryGetValue(key, out var stored) ? stored.Value : defaultValue;

    private static void Set<T>(Dictionary<string, UValue<T>> pool, string key, T value) =>
        pool[key] = new(pool.TryGetValue(key, out var stored) ? stored.Key : key, value);

    /// <returns>Null when the file is damaged, which passes in silence, or cannot be read, which is logged.</returns>
    private static PrefsPools? ReadFile(string file)
    {
        try
        {
            return PrefsImage.Unwrap(File.ReadAllBytes(file)) is { } json ? Parse(json) : null;
        }
        catch (Exception error) when (IsLoadFailure(error))
        {
            Log.Error("{Reason:l}", error.Message);
            return null;
        }
    }

    // The backup is the last resort, so its own faults are not reported.
    private static PrefsPools? ReadBackup(string key)
    {
        try
        {
            return PrefsImage.Unwrap(Convert.FromBase64String(Preferences.GetString(key, NoBackup))) is { } json ? Parse(json) : null;
        }
        catch (Exception error) when (IsLoadFailure(error))
        {
            return null;
        }
    }

    private static PrefsPools Parse(byte[] json) =>
        FrameworkUtils.JsonDeserialize<PrefsPools>(Encoding.UTF8.GetString(json))
        ?? throw new InvalidDataException("The preference file holds no values.");

    private static bool IsLoadFailure(Exception error) => error is InvalidDataException or JsonException or InvalidOperationException
        or FormatException or IOException or UnauthorizedAccessException;

    private PrefsPools Change()
    {
        isChanged = true;
        return pools;
    }

    // The backup goes first, so that a write cut short can be recovered.
    private void Write(string path, string fileName, byte[] image)
    {
        lastWritten = [];
        Directory.CreateDirectory(path);
        Preferences.SetString(fileName + BackupSuffix, Convert.ToBase64String(image));
        Preferences.Save();
        File.WriteAllBytes(Path.Combine(path, fileName), image);
        lastWritten = image;
    }
}
