namespace Garnwick.Engine.Storage;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a crash at any moment leaves either the old contents or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents, bool ownerOnly = false, string temporarySuffix = ".tmp")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + temporarySuffix;
        using (var file = File.Create(temporary))
        {
            if (ownerOnly && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
