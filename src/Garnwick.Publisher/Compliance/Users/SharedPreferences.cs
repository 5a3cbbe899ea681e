using System.Text;
using System.Text.Json;
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>The kit's own store: typed lists of named values in one scrambled file, written at every change.</summary>
public static class SharedPreferences
{
    public const string SaveFileName = "plk.dat";

    private static (string Path, SharedPreferencesSaveFileModel Model)? _latestData;

    private static string TemporaryPath => GetSaveFilePath() + "~";

    public static string GetSaveFilePath() =>
        Path.Combine(PublisherHost.Platform.DataFolder ?? throw new InvalidOperationException("There is no data folder."), SaveFileName);

    public static bool DoesSaveFileExist() => File.Exists(GetSaveFilePath());

    public static bool DoesTempSaveFileExist() => File.Exists(TemporaryPath);

    public static void SetString(string name, string? value) => Change(model => model.StringData.Set(name, value));
    public static void SetInt(string name, int value) => Change(model => model.IntData.Set(name, value));
    public static void SetFloat(string name, float value) => Change(model => model.FloatData.Set(name, value));
    public static void SetBool(string name, bool value) => Change(model => model.BoolData.Set(name, value));

    public static string? GetString(string name, string? fallback = "") => GetSaveFile().StringData.Get(name, fallback);
    public static int GetInt(string name, int fallback = 0) => GetSaveFile().IntData.Get(name, fallback);
    public static float GetFloat(string name, float fallback = 0) => GetSaveFile().FloatData.Get(name, fallback);
    public static bool GetBool(string name, bool fallback = false) => GetSaveFile().BoolData.Get(name, fallback);

    public static bool HasKey(string name) => Keys().Contains(name);
    public static bool HasKeyForString(string name) => GetSaveFile().StringData.Names.Contains(name);
    public static bool HasKeyForInt(string name) => GetSaveFile().IntData.Names.Contains(name);
    public static bool HasKeyForFloat(string name) => GetSaveFile().FloatData.Names.Contains(name);
    public static bool HasKeyForBool(string name) => GetSaveFile().BoolData.Names.Contains(name);

    public static void DeleteKey(string name) => Change(model => Array.ForEach(model.Lists(), list => list.Delete(name)));
    public static void DeleteString(string name) => Change(model => model.StringData.Delete(name));
    public static void DeleteInt(string name) => Change(model => model.IntData.Delete(name));
    public static void DeleteFloat(string name) => Change(model => model.FloatData.Delete(name));
    public static void DeleteBool(string name) => Change(model => model.BoolData.Delete(name));

    public static string[] Keys() => [.. GetSaveFile().Lists().SelectMany(list => list.Names)];

    public static void DeleteAll()
    {
        var empty = new SharedPreferencesSaveFileModel();
        WriteToSaveFile(FrameworkUtils.JsonSerialize(empty));
        _latestData = (GetSaveFilePath(), empty);
    }

    public static void Save() => WriteToSaveFile(FrameworkUtils.JsonSerialize(GetSaveFile()));

    /// <param name="manualSave">Not read: every save is the same.</param>
    public static void SaveSaveFile(bool manualSave = false) => Save();

    public static void OverwriteLocalSaveFile(string json)
    {
        WriteToSaveFile(json);
        _latestData = null;
    }

    /// <summary>The file as it lies on disk, still scrambled.</summary>
    public static string GetSaveFileAsJson()
    {
        CheckSaveFileExists();
        return Encoding.UTF8.GetString(File.ReadAllBytes(GetSaveFilePath()));
    }

    /// <summary>Its own inverse.</summary>
    public static string DataScrambler(string text)
    {
        var codeword = ComplianceSettings.Current.Codeword;
        return string.Concat(text.Select((letter, index) => (char)(letter ^ codeword[index % codeword.Length])));
    }

    private static void Change(Action<SharedPreferencesSaveFileModel> change)
    {
        change(GetSaveFile());
        Save();
    }

    // A file that has gone is put back at once, from a write that was cut short or else empty; what is in memory stays.
    private static void CheckSaveFileExists()
    {
        while (!DoesSaveFileExist())
        {
            if (!DoesTempSaveFileExist())
            {
                WriteToSaveFile(FrameworkUtils.JsonSerialize(new SharedPreferencesSaveFileModel()));
                return;
            }
            File.Move(TemporaryPath, GetSaveFilePath());
        }
    }

    private static SharedPreferencesSaveFileModel GetSaveFile()
    {
        CheckSaveFileExists();
        if (_latestData is var (path, known) && path == GetSaveFilePath())
            return known;

        try
        {
            var model = FrameworkUtils.JsonDeserialize<SharedPreferencesSaveFileModel>(
                DataScrambler(Encoding.UTF8.GetString(File.ReadAllBytes(GetSaveFilePath())))) ?? new();
            _latestData = (GetSaveFilePath(), model);
            return model;
        }
        catch (JsonException error)
        {
            Log.Error("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : {Reason:l}", error.Message);
            DeleteAll();
            return _latestData!.Value.Model;
        }
    }

    private static void WriteToSaveFile(string json) =>
        AtomicFile.Write(GetSaveFilePath(), Encoding.UTF8.GetBytes(DataScrambler(json)), ownerOnly: true, temporarySuffix: "~");
}

/// <summary>Saves the store whenever the window gains or loses the focus.</summary>
public sealed class SharedPreferencesQuitListener : SingletonMono<SharedPreferencesQuitListener>
{
    protected override void OnCreate()
    {
        if (Instance == this)
            Object.IsPersistent = true;
        else
            Object.Destroy();
    }

    protected override void OnFocus(bool focused) => SharedPreferences.Save();
}
