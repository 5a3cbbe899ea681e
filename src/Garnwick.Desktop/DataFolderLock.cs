namespace Garnwick.Desktop;

/// <summary>Keeps two copies of the game from writing one save. The system lets go of the lock however the process ends.</summary>
internal static class DataFolderLock
{
    /// <exception cref="DataFolderException">The folder is in use or cannot be written to.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        // A lock left by an earlier run cannot be opened on a folder that became read-only either, held or not.
        catch (IOException) when (File.Exists(path) && CanWriteIn(folder))
        {
            throw new DataFolderException(
                $"Garnwick is already running on the data folder {folder}. Close it, or name another with --data-dir.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder {folder} cannot be written ({error.Message}). Make it writable, or name another with --data-dir.");
        }
        catch (ArgumentException error)
        {
            throw new DataFolderException($"The data folder \"{folder}\" cannot be used: {error.Message}");
        }
    }

    private static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(
                Path.Combine(folder, $"lock.{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>The message is for the player.</summary>
internal sealed class DataFolderException(string message) : Exception(message);
