/*
 * Finds the checkout by climbing from the running program's folder to the one that holds
 * Garnwick.slnx.
 */
namespace Garnwick.Harness;

/// <summary>The checkout that the harness was built in.</summary>
public static class SourceTree
{
    public static string Root
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Garnwick.slnx")))
                root = root.Parent ?? throw new DirectoryNotFoundException("The harness is not inside the source tree.");
            return root.FullName;
        }
    }

    /// <summary>
    /// Searches subfolders too; the ordinal sort keeps the order independent of file system and
    /// culture.
    /// </summary>
    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
}
