using System.IO.Compression;
using System.IO.Hashing;
using Serilog;

namespace Garnwick.Core.Tables.Remote;

/// <summary>Downloads and unpacks the archive of one table version, on a worker.</summary>
internal static class TablePatch
{
    public static Task<ClientLoadState> Fetch(string bucketAddress, string version, string folder) => Task.Run(async () =>
    {
        var path = Path.Combine(folder, version + ".zip");
        try
        {
            // The version comes from a download, and goes into a path and an address.
            if (version.Contains("..") || !version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                throw new IOException($"\"{version}\" is not a table version.");

            var archive = await ContentServer.Get($"{bucketAddress}/table/{version}.zip").ConfigureAwait(false);
            Directory.CreateDirectory(folder);
            await File.WriteAllBytesAsync(path, archive).ConfigureAwait(false);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error("The table patch cannot be downloaded: {Reason}", error.Message);
            return ClientLoadState.LoadFail;
        }

        return Unpack(path, folder);
    });

    private static ClientLoadState Unpack(string path, string folder)
    {
        try
        {
            int failed;
            using (var archive = ZipFile.OpenRead(path))
            {
                if (!archive.Entries.All(IsIntact))
                    throw new InvalidDataException("A checksum does not match.");
                failed = archive.Entries
                    .Where(entry => entry.Name.Length > 0 && !entry.FullName.Contains("DS_Store"))
                    .Count(entry => !TryExtract(entry, folder));
            }

            File.Delete(path);
            return failed == 0 ? ClientLoadState.Success : ClientLoadState.OpenFail;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error("The table patch cannot be opened: {Reason}", error.Message);
            return ClientLoadState.OpenFail;
        }
    }

    private static bool IsIntact(ZipArchiveEntry entry)
    {
        using var data = entry.Open();
        var crc = new Crc32();
        crc.Append(data);
        return crc.GetCurrentHashAsUInt32() == entry.Crc32;
    }

    private static bool TryExtract(ZipArchiveEntry entry, string folder)
    {
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            var target = Path.GetFullPath(entry.FullName, root);
            if (!target.StartsWith(root, StringComparison.Ordinal))
                throw new IOException("It would land outside the data folder.");

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            entry.ExtractToFile(target, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error("The patch entry {Entry} is not written: {Reason}", entry.FullName, error.Message);
            return false;
        }
    }

    private static bool IsFileError(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
