using System.Security.Cryptography;
using Serilog;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// The copy on disk of the store entry through which a room's records come back to the save. A room keeps what the player won
/// in memory until it reports, so without this copy a crash in a field would lose the whole outing.
/// </summary>
/// <remarks>
/// Enciphered as the save is. Before a report is put in the save, the copy is marked with the save file that the report is
/// written over: if that file is still the one that loads at the next start, the report never reached the disk.
/// </remarks>
public sealed class OutingFile(string folder)
{
    private readonly Lock gate = new();

    public string Path { get; } = System.IO.Path.Combine(folder, SaveFile.Name + ".room");

    /// <summary>The fingerprint of a save file's bytes, or an empty text for none.</summary>
    public static string Fingerprint(byte[]? file) => file is null ? "" : Convert.ToHexString(SHA256.HashData(file));

    /// <summary>Keeps <paramref name="entry"/>, or deletes the copy when it is null. A write never leaves half a file.</summary>
    /// <param name="over">The fingerprint of the save file that the entry's report is being written over, if it is.</param>
    /// <remarks>Unflushed: a killed process loses nothing, and the save itself is flushed at every request.</remarks>
    public void Write(string? entry, string over = "")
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
                File.WriteAllText(temporary, JsonEncryption.EncryptJson(over + "\n" + entry));
                File.Move(temporary, Path, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error("The room's records could not be kept in {Path}: {Reason:l}", Path, error.Message);
            }
        }
    }

    /// <returns>The entry and its mark, or null when there is no copy or it cannot be read.</returns>
    public (string Entry, string Over)? Read()
    {
        lock (gate)
        {
            if (!File.Exists(Path))
                return null;

            try
            {
                var text = JsonEncryption.DecryptJson(File.ReadAllText(Path));
                var split = text?.IndexOf('\n') ?? -1;
                if (split >= 0)
                    return (text![(split + 1)..], text[..split]);
            }
            catch (CryptographicException)
            {
            }

            Log.Warning("The room's records in {Path} cannot be read and are left out", Path);
            return null;
        }
    }
}
