using System.Text;
using Serilog;

namespace Garnwick.Client.Framework;

/// <summary>File and scene helpers for development tools. The game does not call them.</summary>
public static class TaliqEditorUtils
{
    /// <summary>Where the Android plugin's manifest would be; no build of this game has one.</summary>
    public const string ANDROID_MANIFEST = "";

    /// <summary>Where the social-login settings asset would be; no build of this game has one.</summary>
    public const string FACEBOOK_SETTING = "";

    public static string GetDefaultAndroidPluginPath() => ANDROID_MANIFEST;

    public static string GetFacebookSettingAssetPath() => FACEBOOK_SETTING;

    /// <summary>Finds files, or folders, by name anywhere below a folder. A matching folder is not searched further.</summary>
    public static List<string> GetFilePath(string filename, string? targetFolder = null, bool isFolder = false)
    {
        var folder = targetFolder ?? AppContext.BaseDirectory;
        var found = isFolder ? [] : Directory.GetFiles(folder).Where(Matches).ToList();
        foreach (var subfolder in Directory.GetDirectories(folder))
            found.AddRange(isFolder && Matches(subfolder) ? [subfolder] : GetFilePath(filename, subfolder, isFolder));
        return found;

        bool Matches(string path)
        {
            if (Path.GetFileName(path) != filename)
                return false;
            Log.Information("{Path:l}", path);
            return true;
        }
    }

    /// <summary>The file's lines run together. A missing file is created empty.</summary>
    public static string GetFileData(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.OpenOrCreate));
        return reader.ReadToEnd().Replace("\r", "").Replace("\n", "");
    }

    /// <summary>Writes over the start of the file; the rest of a longer one stays.</summary>
    public static void SaveNewFile(string path, string data)
    {
        using var file = File.OpenWrite(path);
        file.Write(Encoding.UTF8.GetBytes(data));
    }

    public static void DeleteAndSaveNewFile(string path, string data) => File.WriteAllText(path, data);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    public static void CreateUIObject(SceneObject obj) => (Stage.Find<Canvas>() ?? Stage.Add(new Canvas())).AddChild(obj);

    public static void CreateAwakeObject<T>() where T : Component, new()
    {
        if (Stage.Find<T>() is null)
            Stage.AddComponent(new T(), persistent: true);
    }
}
