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
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderException(
                $"Garnwick is already running on the data folder {folder}. Close it, or name another with --data-dir.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"The data folder \"{folder}\" cannot be used: {error.Message}");
        }
    }
}

/// <summary>The message is for the player.</summary>
internal sealed class DataFolderException(string message) : Exception(message);
