using Garnwick.Core.Tables;

namespace Garnwick.Core.Text;

/// <summary>Finds banned terms in what a player types. Matching is exact and case-sensitive, and stops at the first term found.</summary>
public static class TextFiltering
{
    private const string Blank = "***";

    /// <returns>True when the text is clean.</returns>
    public static bool StringFiltering(ref string text, bool isChangeFiliteringStr) =>
        StringFiltering(ref text, out _, isChangeFiliteringStr);

    /// <returns>True when the text is clean.</returns>
    public static bool StringFiltering(ref string text, out string filiterStr, bool isChangeFiliteringStr)
    {
        var (kr, en, cn) = (StringUnicode.CheckKR(text), StringUnicode.CheckEN(text), StringUnicode.CheckCN(text));
        return !CheckPart(ref text, kr, en, jp: false, cn, out filiterStr, isChangeFiliteringStr);
    }

    /// <returns>True when a term is found. Japanese terms are never compared.</returns>
    public static bool CheckPart(ref string text, bool kr, bool en, bool jp, bool cn, out string filiter, bool isChangeFiliteringStr)
    {
        var typed = text;
        filiter = Terms(kr, en, cn).FirstOrDefault(term => !string.IsNullOrEmpty(term) && typed.Contains(term, StringComparison.Ordinal), "");
        if (filiter.Length == 0)
            return false;

        ChangeText(ref text, filiter, isChangeFiliteringStr);
        return true;
    }

    public static void ChangeText(ref string source, string filiterStr, bool isChange)
    {
        if (isChange && filiterStr.Length > 0)
            source = source.Replace(filiterStr, Blank, StringComparison.Ordinal);
    }

    private static IEnumerable<string> Terms(bool kr, bool en, bool cn) =>
        TableDataCustom.BannedtermList.Values.OrderBy(row => row.id).SelectMany(row => new[]
        {
            kr ? row.keyword_kr : "",
            en ? row.keyword_en : "",
            row.keyword_es,
            cn ? row.keyword_tc : "",
            cn ? row.keyword_sc : "",
        });
}
