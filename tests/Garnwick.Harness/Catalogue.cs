using System.Text.RegularExpressions;

namespace Garnwick.Harness;

/// <summary>Finds the scenarios, benchmarks, checks and sheets, so that adding one is adding a file.</summary>
public static partial class Catalogue
{
    /// <summary>Every class of the kind, by its name less the kind: <c>FirstLoginScenario</c> is "first-login".</summary>
    public static SortedDictionary<string, T> Of<T>(string containing = "") => new(
        typeof(Catalogue).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)) && NameOf(type).Contains(containing))
            .ToDictionary(NameOf, type => (T)Activator.CreateInstance(type)!),
        StringComparer.Ordinal);

    private static string NameOf(Type type) => WordStart().Replace(Kind().Replace(type.Name, ""), "-").ToLowerInvariant();

    [GeneratedRegex("(Scenario|Benchmark|Check|Sheets?)$")]
    private static partial Regex Kind();

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordStart();
}
