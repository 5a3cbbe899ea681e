using Garnwick.LocalServer.Model;
using Serilog;

namespace Garnwick.LocalServer.Storage;

/// <summary>The save on disk. At every instant the file is whole, and the version it replaced is kept as the backup.</summary>
public sealed class SaveFile(string folder)
{
    private readonly List<string> setAside = [];

    public const string Name = "R2FybndpY2tTYXZlRmlsZQ==.txt";

    public string Path { get; } = System.IO.Path.Combine(folder, Name);

    public string BackupPath => Path + ".bak";

    public string TemporaryPath => Path + ".tmp";

    /// <summary>Where the last <see cref="Read"/> moved the damaged files.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>The <see cref="OutingFile.Fingerprint"/> of the file that the last <see cref="Read"/> loaded.</summary>
    public string LoadedFingerprint { get; private set; } = "";

    /// <summary>Reads the save, or else its backup. A damaged file is moved aside, never overwritten.</summary>
    /// <returns>Null when there is no good file.</returns>
    /// <exception cref="IOException">A file exists but cannot be opened; it may well be whole, so it is left alone.</exception>
    public User? Read()
    {
        setAside.Clear();
        LoadedFingerprint = "";
        return ReadOrSetAside(Path) ?? ReadOrSetAside(BackupPath);
    }

    public void Write(ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(folder);
        using (var file = File.OpenHandle(TemporaryPath, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, content, fileOffset: 0);
            RandomAccess.FlushToDisk(file);
        }

        if (File.Exists(Path))
            File.Replace(TemporaryPath, Path, BackupPath);
        else
            File.Move(TemporaryPath, Path);
    }

    private User? ReadOrSetAside(string path)
    {
        if (!File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        if (SaveFormat.FromFile(System.Text.Encoding.UTF8.GetString(bytes)) is { } user)
        {
            LoadedFingerprint = OutingFile.Fingerprint(bytes);
            return user;
        }

        var aside = FileAside.Move(path, ".damaged");
        setAside.Add(aside);
        Log.Error("The save file {Path} is damaged and was moved to {Aside}", path, aside);
        return null;
    }
}
