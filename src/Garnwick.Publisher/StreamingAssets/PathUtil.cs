using System.Text.RegularExpressions;

namespace Garnwick.Publisher.StreamingAssets;

/// <summary>Paths inside a package.</summary>
public static class PathUtil
{
    public static bool IsDirectorySeparator(char ch) => ch is '/' or '\\';

    public static bool IsValidCharacter(char ch) => ch >= ' ' && !"\"<>|:*?".Contains(ch);

    /// <summary>"./Conf//a.txt" becomes "/Conf/a.txt".</summary>
    /// <exception cref="IOException">The path climbs out of the package or holds a character that no name may.</exception>
    public static string NormalizeRelativePath(string? relative, bool forceTrailingSlash = false)
    {
        if (string.IsNullOrEmpty(relative))
            throw new ArgumentException("Empty or null", nameof(relative));

        var path = relative is ['"', _, .., '"'] ? relative[1..^1] : relative;
        // Names in a package are parted by '/' alone: a backslash is part of the name, as it is on the device.
        var segments = path.Split('/', Path.AltDirectorySeparatorChar);
        List<string> names = [];
        var last = "";
        foreach (var (at, name) in segments.Index().Where(segment => segment.Item is not ("" or ".")))
        {
            // A name keeps the separator written after it; ".." leaves the one before the name it removed.
            last = name == ".." || at < segments.Length - 1 ? "/" : "";
            if (!name.All(IsValidCharacter))
                throw new IOException("Invalid characters:" + relative);
            if (name != "..")
                names.Add(name);
            else if (names.Count > 0)
                names.RemoveAt(names.Count - 1);
            else
                throw new IOException("AAA");
        }

        return names.Count == 0 ? "/" : $"/{string.Join('/', names)}{(forceTrailingSlash ? "/" : last)}";
    }

    public static Regex WildcardToRegex(string pattern) => new(
        $"^{Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".")}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public static string FixTrailingDirectorySeparators(string path) =>
        path is [.., var last] && IsDirectorySeparator(last) ? path.TrimEnd('/', '\\') + last : path;

    public static string CombineSlash(string path1, string path2) => (path1, path2) switch
    {
        (null, _) => throw new ArgumentNullException("CombineSlash null error 0"),
        (_, null) => throw new ArgumentNullException("CombineSlash null error 1"),
        (_, "") => path1,
        ("", _) or (_, ['/', ..]) => path2,
        _ => IsDirectorySeparator(path1[^1]) ? path1 + path2 : $"{path1}/{path2}",
    };
}
