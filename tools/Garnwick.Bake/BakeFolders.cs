namespace Garnwick.Bake;

/// <summary>Where each stage of the bake reads, writes and remembers.</summary>
public sealed record BakeFolders(string Content, string Artifacts)
{
    public string Sources(string stage) => Path.GetFullPath(Path.Combine(Content, stage));

    /// <summary>Everything in this folder is copied beside the programs, as content/<paramref name="stage"/>.</summary>
    public string Output(string stage) => Directory.CreateDirectory(Path.Combine(Artifacts, "baked", stage)).FullName;

    public string Cache(string stage) => Directory.CreateDirectory(Path.Combine(Artifacts, "bake-cache", stage)).FullName;

    /// <summary>Removes what an earlier bake left in a folder and this one did not make.</summary>
    public static void KeepOnly(string folder, IEnumerable<string> fileNames)
    {
        var kept = fileNames.ToHashSet();
        foreach (var path in Directory.GetFiles(folder).Where(path => !kept.Contains(Path.GetFileName(path))))
            File.Delete(path);
    }
}
