using System.IO.Hashing;

namespace Garnwick.Publisher.StreamingAssets;

/// <summary>Where an entry's bytes lie in the package file.</summary>
public readonly record struct ReadInfo(string readPath, long size, long offset, uint crc32);

/// <summary>Reads the uncompressed files under "assets/" straight out of a zip package. Paths ignore case.</summary>
public sealed class StreamingAssetStream
{
    private const string Folder = "assets";
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private readonly SortedDictionary<string, ReadInfo> entries = new(StringComparer.OrdinalIgnoreCase);

    private StreamingAssetStream(string root) => Root = root;

    public string Root { get; }

    /// <summary>Indexes a package.</summary>
    /// <exception cref="ZipArchiveException">The file is not a sound zip file.</exception>
    public static StreamingAssetStream Initialize(string dataPath)
    {
        var package = new StreamingAssetStream(dataPath);
        using var file = new BinaryReader(File.OpenRead(dataPath));
        var directory = new ZipDirectory(file);
        foreach (var entry in directory.ReadEntries().Where(IsServed))
        {
            var path = entry.Name[Folder.Length..];
            if (!package.entries.TryAdd(path, new ReadInfo(dataPath, entry.Size, directory.DataOffsetOf(entry), entry.Crc32)))
                throw new ZipArchiveException("Paths duplicate! " + path);
        }

        return package;
    }

    public bool TryGetInfo(string path, out ReadInfo info) => entries.TryGetValue(PathUtil.NormalizeRelativePath(path), out info);

    public ReadInfo GetInfoOrThrow(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path == "")
            throw new ArgumentException("Empty path", nameof(path));
        return TryGetInfo(path, out var info) ? info : throw new FileNotFoundException("File not found", path);
    }

    public bool FileExists(string path) => TryGetInfo(path, out _);

    public bool DirectoryExists(string path) => Below(path).Any();

    public Stream OpenRead(string path)
    {
        var info = GetInfoOrThrow(path);
        return new ReadOnlyStream(File.OpenRead(Root), info.offset, info.size);
    }

    public StreamReader OpenText(string path) => new(OpenRead(path));

    public string ReadAllText(string path)
    {
        using var text = OpenText(path);
        return text.ReadToEnd();
    }

    public string[] ReadAllLines(string path)
    {
        using var text = OpenText(path);
        List<string> lines = [];
        while (text.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    public byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        if (stream.Length > Array.MaxLength)
            throw new IOException($"{path} is too large to read at once.");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The bytes of a bundle, checked against <paramref name="crc"/> unless that is 0.</summary>
    public byte[] LoadAssetBundle(string path, uint crc = 0) =>
        ReadAllBytes(path) is var bytes && (crc == 0 || Crc32.HashToUInt32(bytes) == crc)
            ? bytes
            : throw new InvalidDataException($"{path} does not have the expected checksum.");

    public Task<byte[]> LoadAssetBundleAsync(string path, uint crc = 0) => Task.Run(() => LoadAssetBundle(path, crc));

    /// <returns>Paths in sorted order, each beginning as the caller wrote <paramref name="path"/>.</returns>
    public string[] GetFiles(string path, string? searchPattern = null, SearchOption searchOption = SearchOption.TopDirectoryOnly)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!DirectoryExists(path))
            throw new DirectoryNotFoundException(path);

        var filter = PathUtil.WildcardToRegex(string.IsNullOrEmpty(searchPattern) ? "*" : searchPattern);
        var prefix = PathUtil.FixTrailingDirectorySeparators(path) is var written and not "/" ? written : "";
        return
        [
            .. from below in Below(path)
               where searchOption == SearchOption.AllDirectories || !below.Contains('/')
               where filter.IsMatch(below[(below.LastIndexOf('/') + 1)..])
               select PathUtil.CombineSlash(prefix, below),
        ];
    }

    private static bool IsServed(ZipEntry entry) => entry.IsStored
        && entry.Name.StartsWith(Folder + "/", StringComparison.Ordinal)
        && !entry.Name.StartsWith(Folder + "/bin/", StringComparison.Ordinal)
        && !entry.Name.EndsWith('/');

    private IEnumerable<string> Below(string path)
    {
        var directory = PathUtil.NormalizeRelativePath(path, forceTrailingSlash: true);
        return entries.Keys.Where(each => each.StartsWith(directory, AnyCase)).Select(each => each[directory.Length..]);
    }
}
