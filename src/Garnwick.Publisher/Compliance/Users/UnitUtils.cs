using System.Globalization;
using System.Text.RegularExpressions;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>Checks of a legal name and of a resident identity number (GB 11643-1999).</summary>
public static partial class UnitUtils
{
    private const string CheckCharacters = "10X98765432";
    private const int OldLength = 15;

    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static bool checkName(string name) => LegalName().IsMatch(name);

    /// <returns>False, after a line in the log, when the number cannot be read at all.</returns>
    public static bool checkIdentify(string? identify)
    {
        try
        {
            return IdentityNumber().IsMatch(identify!)
                && char.ToUpperInvariant(identify![^1]) == CheckCharacters[WeightedSum(identify) % CheckCharacters.Length];
        }
        catch (ArgumentException error)
        {
            Log.Error("checkIdentify: {Reason:l}", error.Message);
            return false;
        }
    }

    /// <returns>0 when the number holds no birth date.</returns>
    public static int getAgetFromIdentify(string? identify)
    {
        if (identify is not { Length: >= OldLength })
            return 0;
        var born = identify.Length == OldLength ? "19" + identify[6..12] : identify[6..14];
        return DateOnly.TryParseExact(born, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthday)
            ? getAgeByDate(birthday)
            : 0;
    }

    public static int getAgeByDate(DateOnly birthday)
    {
        var today = GameLoop.Clock.GetLocalNow();
        var isStillToCome = (today.Month, today.Day).CompareTo((birthday.Month, birthday.Day)) < 0;
        return Math.Max(0, today.Year - birthday.Year - (isStillToCome ? 1 : 0));
    }

    private static int WeightedSum(string digits) => Weights.Zip(digits, (weight, digit) => weight * (digit - '0')).Sum();

    [GeneratedRegex(@"^[一-龥·]{2,}\z")]
    private static partial Regex LegalName();

    [GeneratedRegex(@"^[1-8][0-9]{16}[0-9Xx]\z")]
    private static partial Regex IdentityNumber();
}
