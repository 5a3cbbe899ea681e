using System.IO.Compression;
using System.IO.Hashing;
using Serilog;

namespace Garnwick.Core.Tables.Remote;

/// <summary>
/// Downloads the archive of one table version on a worker, then tests it and unpacks one entry a frame on the main thread,
/// so that a large patch never stalls a frame.
/// </summary>
internal sealed class TablePatch
{
    private readonly ILoadHost host;
    private readonly string folder;
    private readonly string path;
    private readonly Action<ClientLoadState> fail;
    private FileStream? archiveFile;
    private volatile bool done;

    private TablePatch(ILoadHost host, string version, Action<ClientLoadState> fail)
    {
        (this.host, this.fail, folder) = (host, fail, host.DataFolder);
        path = Path.Combine(folder, version + ".zip");
    }

    /// <summary>True once the patch has been unpacked, or has failed.</summary>
    public bool IsDone => done;

    /// <param name="fail">Told of every fault, from either thread; the state it is given is all that a fault leaves.</param>
    public static TablePatch Start(ILoadHost host, string bucketAddress, string version, Action<ClientLoadState> fail)
    {
        var patch = new TablePatch(host, version, fail);
        host.NextFrame(patch.WaitForArchive);
        _ = Task.Run(() => patch.Download(bucketAddress, version));
        return patch;
    }

    private async Task Download(string bucketAddress, string version)
    {
        // The version comes from a download, and goes into a path and an address.
        if (version.Contains("..") || !version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
        {
            fail(ClientLoadState.LoadFail);
            done = true;
            return;
        }

        try
        {
            // Whatever the server answers is kept; an error page then fails the archive's test.
            var archive = await ContentServer.Get($"{bucketAddress}/table/{version}.zip", anyStatus: true).ConfigureAwait(false);
            Directory.CreateDirectory(folder);
            await File.WriteAllBytesAsync(path, archive).ConfigureAwait(false);
        }
        catch (Exception error) when (IsFileError(error))
        {
            fail(ClientLoadState.LoadFail);
        }

        // An archive left by an earlier download is unpacked as well.
        if (!File.Exists(path))
        {
            done = true;
            return;
        }

        try
        {
            Volatile.Write(ref archiveFile, new FileStream(path, FileMode.Open, FileAccess.Read));
        }
        catch (Exception error) when (IsFileError(error))
        {
            fail(ClientLoadState.OpenFail);
            done = true;
        }
    }

    private void WaitForArchive()
    {
        if (done)
            return;
        if (Volatile.Read(ref archiveFile) is not { } file)
        {
            host.NextFrame(WaitForArchive);
            return;
        }

        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(file, ZipArchiveMode.Read, leaveOpen: true);
            if (!archive.Entries.All(IsIntact))
                throw new InvalidDataException("A checksum does not match.");
        }
        catch (Exception error) when (IsFileError(error))
        {
            // An archive that fails its test is left on disk and changes nothing; the load goes on with the shipped tables.
            archive?.Dispose();
            file.Dispose();
            done = true;
            return;
        }

        Unpack(archive, file, 0);
    }

    private void Unpack(ZipArchive archive, FileStream file, int index)
    {
        if (index < archive.Entries.Count)
        {
            var entry = archive.Entries[index];
            if (entry.Name.Length > 0 && !entry.FullName.Contains("DS_Store") && !TryExtract(entry))
                fail(ClientLoadState.OpenFail);
            host.NextFrame(() => Unpack(archive, file, index + 1));
            return;
        }

        archive.Dispose();
        file.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error("The table patch cannot be removed: {Reason}", error.Message);
        }

        done = true;
    }

    private static bool IsIntact(ZipArchiveEntry entry)
    {
        using var data = entry.Open();
        var crc = new Crc32();
        crc.Append(data);
        return crc.GetCurrentHashAsUInt32() == entry.Crc32;
    }

    private bool TryExtract(ZipArchiveEntry entry)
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
            return false;
        }
    }

    private static bool IsFileError(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
