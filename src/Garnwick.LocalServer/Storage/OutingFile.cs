using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Serilog;
using Serilog.Events;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// The copy on disk of the store entry through which a room's records come back to the save. A room keeps what the player won
/// in memory until it reports, so without this copy a crash in a field would lose the whole outing.
/// </summary>
/// <remarks>
/// Enciphered as the save is, behind a first line that ties it to the save: the save's id and the number of the outing, one more
/// than the outings that the save holds. Copies of earlier versions have no tie: their first line is empty, or the fingerprint
/// of the save file that their report was being written over.
/// </remarks>
public sealed class OutingFile(string folder)
{
    private const char TieSeparator = ':';

    private readonly Lock gate = new();

    public string Path { get; } = System.IO.Path.Combine(folder, SaveFile.Name + ".room");

    /// <summary>The fingerprint of a save file's bytes, or an empty text for none.</summary>
    public static string Fingerprint(byte[]? file) => file is null ? "" : Convert.ToHexString(SHA256.HashData(file));

    /// <summary>The first line of a copy that belongs to outing <paramref name="outing"/> of save <paramref name="saveId"/>.</summary>
    public static string Tie(string saveId, int outing) =>
        saveId + TieSeparator + outing.ToString(CultureInfo.InvariantCulture);

    /// <returns>False for the first line of a copy of an earlier version.</returns>
    public static bool IsTie(string mark, out string saveId, out int outing)
    {
        var split = mark.IndexOf(TieSeparator);
        saveId = split > 0 ? mark[..split] : "";
        outing = 0;
        return split > 0 && int.TryParse(mark.AsSpan(split + 1), NumberStyles.None, CultureInfo.InvariantCulture, out outing);
    }

    /// <summary>Keeps <paramref name="entry"/>, or deletes the copy when it is null. A write never leaves half a file.</summary>
    /// <param name="tie">What <see cref="Tie"/> makes for the save on disk, or an empty text while that save has no id.</param>
    /// <remarks>Unflushed: a killed process loses nothing, and the save itself is flushed at every request.</remarks>
    public void Write(string? entry, string tie)
    {
        lock (gate)
        {
            try
            {
                if (entry is null)
                {
                    File.Delete(Path);
                    return;
                }

                var temporary = Path + ".tmp";
                File.WriteAllText(temporary, JsonEncryption.EncryptJson(tie + "\n" + entry));
                File.Move(temporary, Path, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error("The room's records could not be kept in {Path}: {Reason:l}", Path, error.Message);
            }
        }
    }

    /// <returns>
    /// The copy's first line and its entry; null when there is no copy, and when it cannot be read, which moves it aside.
    /// </returns>
    public (string Mark, RT_Cache_User Entry)? Read(out bool isBroken)
    {
        lock (gate)
        {
            isBroken = false;
            if (!File.Exists(Path))
                return null;

            string? text;
            try
            {
                text = JsonEncryption.DecryptJson(File.ReadAllText(Path));
            }
            catch (CryptographicException)
            {
                text = null;
            }

            var split = text?.IndexOf('\n') ?? -1;
            if (split >= 0 && IsWellFormed(text![..split]) && IsObject(text[(split + 1)..]))
                return (text[..split], RT_Cache_User.JsonDeserialize(text[(split + 1)..]));

            isBroken = true;
            Log.Error("The room's records in {Path} cannot be read and were moved to {Aside}", Path, FileAside.Move(Path, ".damaged"));
            return null;
        }
    }

    /// <summary>Keeps a copy that is not to be applied beside the save, and says why.</summary>
    /// <param name="isDamaged">What the copy holds cannot be so; otherwise it is whole, but belongs elsewhere.</param>
    public void SetAside(string why, bool isDamaged)
    {
        lock (gate)
        {
            var aside = FileAside.Move(Path, isDamaged ? ".damaged" : ".unused");
            var level = isDamaged ? LogEventLevel.Error : LogEventLevel.Warning;
            Log.Write(level, "The room's records in {Path} {Why:l}, and were moved to {Aside}", Path, why, aside);
        }
    }

    private static bool IsWellFormed(string mark) =>
        IsTie(mark, out _, out _) || mark.Length == 0 || (mark.Length == SHA256.HashSizeInBytes * 2 && mark.All(char.IsAsciiHexDigitUpper));

    // The store's reader gives an empty record for text that is no JSON object, which would pass for a copy with nothing in it.
    private static bool IsObject(string entry)
    {
        try
        {
            return JsonNode.Parse(entry) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
