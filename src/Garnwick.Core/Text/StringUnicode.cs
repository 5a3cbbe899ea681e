namespace Garnwick.Core.Text;

/// <summary>Tells which writing systems occur in a text.</summary>
public static class StringUnicode
{
    private const string esChar = "ÁáÉéÍíÑñÓóÚúÜü«»¿¡₧";

    public static bool CheckKR(ReadOnlySpan<char> text) => text.ContainsAnyInRange('\uAC00', '\uD7A3');

    public static bool CheckEN(ReadOnlySpan<char> text) => text.ContainsAnyInRange('A', '\u007F');

    public static bool CheckJP(ReadOnlySpan<char> text) =>
        text.ContainsAnyInRange('\u3040', '\u30FF')
        || text.ContainsAnyInRange('\u4E00', '\u9FFF')
        || text.ContainsAnyInRange('\uF900', '\uFAFF');

    /// <summary>One wide range, which takes in Hangul and kana too.</summary>
    public static bool CheckCN(ReadOnlySpan<char> text) => text.ContainsAnyInRange('\u2E80', '\uFAFF');

    public static bool CheckES(ReadOnlySpan<char> text) => text.ContainsAny(esChar);
}
