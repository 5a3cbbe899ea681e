using System.Text.Json;
using Garnwick.GameService.Templates;
using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Storage;
using Garnwick.LocalServer.Template;
using Garnwick.Transport.Store;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer;

/// <summary>Holds the one player record in memory and moves it to and from the save file.</summary>
public static class DataBase
{
    private static User? current;
    private static SaveFile? file;
    private static OutingFile? outing;

    // The record after the last request that counted, for undoing one that stops halfway, and the buffers of the next write.
    private static JsonBuffer settledJson = new(), nextJson = new();
    private static byte[] cipher = [], fileText = [];

    // Read by the store's copy on disk without the gate, which the store's own lock must never wait for.
    private static volatile bool isAheadOfFile;

    // Only the first start on a folder may find a copy that a crash left: later ones, such as a return to the title from a
    // field, find the copy of a room that is still there and will report.
    private static bool mayFindCutOuting;

    // The first line of the copies written now: the id and the next outing of the save on disk. Read without the gate too.
    private static volatile string tie = "";

    // The save that loaded was written by an earlier version, which made copies without a tie.
    private static bool loadedUntied;

    /// <summary>Guards the record and the file against the room threads.</summary>
    public static Lock Gate { get; } = new();

    public static User user => current ?? throw new InvalidOperationException("The save is not loaded.");

    public static SaveFile File => file ?? throw new InvalidOperationException("No data folder is set.");

    /// <summary>The copy on disk of what the rooms have recorded and not yet reported.</summary>
    public static OutingFile Outing => outing ?? throw new InvalidOperationException("No data folder is set.");

    internal static bool IsLoaded => current is not null;

    /// <summary>What of the save was found damaged and set aside, until the player has been told.</summary>
    internal static SaveLoss Loss { get; set; }

    /// <summary>Names the folder of the save and forgets the record of the previous one.</summary>
    public static void UseFolder(string dataFolder)
    {
        lock (Gate)
        {
            (file, outing, current, isAheadOfFile, Loss) = (new SaveFile(dataFolder), new OutingFile(dataFolder), null, false, SaveLoss.None);
            (mayFindCutOuting, loadedUntied, tie) = (true, false, "");
            RechargingItems.Forget();
        }

        // A change that the save has not caught up with is left out: the copy keeps the report that is still to be written.
        RedisServer.MirrorPlayerData(entry =>
        {
            if (!isAheadOfFile)
                Outing.Write(entry, tie);
        });
    }

    /// <summary>
    /// What a room had recorded when the last game ended before it could report, and that the loaded save lacks; the copy on
    /// disk is gone once this returns. A copy that cannot be read or that breaks a limit is set aside and the player is told;
    /// one made for another save, or already in this one, is set aside. Null for all these, when there is no copy, and after the
    /// first call since <see cref="UseFolder"/>.
    /// </summary>
    internal static RT_Cache_User? TakeOuting()
    {
        lock (Gate)
        {
            if (!mayFindCutOuting)
                return null;
            mayFindCutOuting = false;
            if (Outing.Read(out var isBroken) is not var (mark, kept))
            {
                if (isBroken)
                    Loss = (SaveLoss)Math.Max((int)Loss, (int)SaveLoss.Outing);
                return null;
            }

            // Entering a room records nothing, and an entry that is out was reported: its report is in the save already.
            if (kept.State is not (RealTimeUserState.Complete_Join or RealTimeUserState.ReJoin or RealTimeUserState.Ready_Out))
            {
                Outing.Write(null, tie);
                return null;
            }

            var save = user.save_info;
            var isTied = OutingFile.IsTie(mark, out var saveId, out var number);
            var refusal = isTied
                ? saveId != save.save_id ? "were made for another save" : number <= save.outings ? "are in the save already" : null
                : !loadedUntied ? "were made by an earlier version for a save that has moved on since" : null;
            if (refusal is not null)
            {
                Outing.SetAside(refusal, isDamaged: false);
                return null;
            }

            // An earlier version marked a copy with the save file that its report was written over: if another loaded, it got through.
            if (!isTied && mark.Length > 0 && mark != File.LoadedFingerprint)
            {
                Outing.Write(null, tie);
                return null;
            }

            if (OutingCheck.FindFault(kept.SavePlayerData, user) is { } fault)
            {
                Outing.SetAside($"break a limit ({fault})", isDamaged: true);
                Loss = (SaveLoss)Math.Max((int)Loss, (int)SaveLoss.Outing);
                return null;
            }

            // The report counts one outing more: the one that the copy names, also when a backup that lags behind loaded.
            save.outings = Math.Max(save.outings, number - 1);
            Outing.Write(null, tie);
            return kept;
        }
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

            // Remembered until the player has been told: the next start of the title reads the new game's file, which is whole.
            if (File.SetAside.Count > 0)
                Loss = SaveLoss.All;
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

            // Remembered until the player has been told, as a lost save is.
            if (File.SetAside.Count > 0 && Loss < SaveLoss.LastMoments)
                Loss = SaveLoss.LastMoments;

            // A save of an earlier version gets its id on disk at once, before any copy of a room can name it.
            loadedUntied = loaded.save_info.save_id.Length == 0;
            if (loadedUntied)
                loaded.save_info.save_id = FirstUser.NewSaveId();
            else
                tie = TieOf(loaded);
            Settle(loaded, isAhead: false);
            current = loaded;
            if (loadedUntied)
                TrySave();
            return true;
        }
    }

    /// <summary>The first line of a copy of a room written now, for the save on disk.</summary>
    internal static string Tie => tie;

    /// <exception cref="IOException">The file cannot be written; the old one is still whole.</exception>
    /// <exception cref="InvalidDataException">The record breaks what a save must be, so it would not load; nothing is written.</exception>
    public static void Save()
    {
        lock (Gate)
        {
            if (RecordCheck.FindFault(user) is { } fault)
                throw new InvalidDataException($"The record would be refused when it loads: {fault}");
            nextJson.Write(user);
            File.Write(SaveFormat.ToFile(nextJson.Span, ref cipher, ref fileText));
            TakeNext(isAhead: false);
            tie = TieOf(user);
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
    internal static void KeepUnsaved() => Settle(user, isAhead: true);

    /// <summary>Undoes the changes of the current request, except the cool-downs, which the rooms write between requests.</summary>
    internal static void Rollback()
    {
        var coolDowns = user.custom_data;
        current = settledJson.Read();
        current.custom_data = coolDowns;
    }

    private static void LoadInitData()
    {
        current = FirstUser.Create();
        FirstUser.Furnish(current);
        Settle(current, isAhead: false);

        // A folder that cannot be written is reported by the first request, where the player gets to see it.
        TrySave();
    }

    private static void Settle(User record, bool isAhead)
    {
        nextJson.Write(record);
        TakeNext(isAhead);
    }

    // The buffers change places, so that what was settled is written over by the next write, not what is now.
    private static void TakeNext(bool isAhead) => (settledJson, nextJson, isAheadOfFile) = (nextJson, settledJson, isAhead);

    internal static bool TrySave() => TrySave(out _);

    /// <param name="isBroken">The record itself was at fault, not the disk.</param>
    internal static bool TrySave(out bool isBroken)
    {
        isBroken = false;
        try
        {
            Save();
            return true;
        }
        catch (InvalidDataException error)
        {
            isBroken = true;
            ServerLog.Error($"did not write the save file. {error.Message}");
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            ServerLog.Error($"failed to write the save file. {error.Message}");
            return false;
        }
    }

    private static string TieOf(User record) => OutingFile.Tie(record.save_info.save_id, record.save_info.outings + 1);
}
