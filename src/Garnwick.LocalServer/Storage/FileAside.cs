using System.Globalization;

namespace Garnwick.LocalServer.Storage;

/// <summary>Keeps a file that is not used beside the others, under a name that no earlier one holds, so nothing is overwritten.</summary>
internal static class FileAside
{
    /// <returns>Where the file went: its path with <paramref name="suffix"/> and the first number that is free.</returns>
    public static string Move(string path, string suffix)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => path + suffix + number.ToString(CultureInfo.InvariantCulture))
            .First(candidate => !File.Exists(candidate));
        File.Move(path, aside);
        return aside;
    }
}
