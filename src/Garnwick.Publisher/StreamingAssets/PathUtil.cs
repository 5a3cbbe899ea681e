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
        List<string> names = [];
        foreach (var name in path.Split('/', '\\').Where(name => name is not ("" or ".")))
        {
            if (!name.All(IsValidCharacter))
                throw new IOException("Invalid characters:" + relative);
            if (name != "..")
                names.Add(name);
            else if (names.Count > 0)
                names.RemoveAt(names.Count - 1);
            else
                throw new IOException("AAA");
        }

        var endsInSlash = names.Count > 0 && (forceTrailingSlash || IsDirectorySeparator(path[^1]));
        return $"/{string.Join('/', names)}{(endsInSlash ? "/" : "")}";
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
