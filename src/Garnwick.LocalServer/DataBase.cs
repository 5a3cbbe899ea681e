using System.Text.Json;
using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Storage;

namespace Garnwick.LocalServer;

/// <summary>Holds the one player record in memory and moves it to and from the save file.</summary>
public static class DataBase
{
    private static User? current;
    private static SaveFile? file;

    // The record after the last request that counted, for undoing one that stops halfway.
    private static byte[] settledJson = [];
    private static bool isAheadOfFile;

    /// <summary>Guards the record and the file against the room threads.</summary>
    public static Lock Gate { get; } = new();

    public static User user => current ?? throw new InvalidOperationException("The save is not loaded.");

    public static SaveFile File => file ?? throw new InvalidOperationException("No data folder is set.");

    internal static bool IsLoaded => current is not null;

    /// <summary>Names the folder of the save and forgets the record of the previous one.</summary>
    public static void UseFolder(string dataFolder)
    {
        lock (Gate)
            (file, current, isAheadOfFile) = (new SaveFile(dataFolder), null, false);
    }

    /// <returns>False when there was no save, so that a first user was made.</returns>
    public static bool Init()
    {
        lock (Gate)
        {
            JsonEncryption.LoadKey();

            // Reading the file while it still lags would throw away what was kept.
            if (!Flush() || Load())
                return true;

            LoadInitData();
            return false;
        }
    }

    public static bool Load()
    {
        lock (Gate)
        {
            if (File.Read() is not { } loaded)
                return false;

            (current, settledJson, isAheadOfFile) = (loaded, SaveFormat.ToJson(loaded), false);
            return true;
        }
    }

    /// <exception cref="IOException">The file cannot be written; the old one is still whole.</exception>
    public static void Save()
    {
        lock (Gate)
        {
            var json = SaveFormat.ToJson(user);
            File.Write(SaveFormat.ToFile(json));
            (settledJson, isAheadOfFile) = (json, false);
        }
    }

    /// <summary>Writes what was kept after a failed write, if anything was.</summary>
    /// <returns>False when the file still lags behind the record.</returns>
    public static bool Flush()
    {
        lock (Gate)
            return !isAheadOfFile || TrySave();
    }

    /// <summary>Lets the record stand although it could not be written. The next write that works takes it along.</summary>
    internal static void KeepUnsaved() => (settledJson, isAheadOfFile) = (SaveFormat.ToJson(user), true);

    /// <summary>Undoes the changes of the current request, except the cool-downs, which the rooms write between requests.</summary>
    internal static void Rollback()
    {
        var coolDowns = user.custom_data;
        current = SaveFormat.FromJson(settledJson);
        current.custom_data = coolDowns;
    }

    private static void LoadInitData()
    {
        current = FirstUser.Create();
        FirstUser.Furnish(current);
        settledJson = SaveFormat.ToJson(current);

        // A folder that cannot be written is reported by the first request, where the player gets to see it.
        TrySave();
    }

    internal static bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            ServerLog.Error($"failed to write the save file. {error.Message}");
            return false;
        }
    }
}
