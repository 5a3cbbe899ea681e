/*
 * Checks the filter that looks for banned terms in a text and, when asked, blanks them with stars.
 * The filter reads a static table, so each test that calls it first sets the rows it needs. The
 * return value is true when no term was found; the flag passed last decides whether the text is
 * changed. The last test checks the character classes by themselves.
 */
using Garnwick.Core.Tables;
using Garnwick.Core.Text;

namespace Garnwick.Core.Tests;

public sealed class TextFilteringTests
{
    [Theory]
    [InlineData("toadstool toad newt", "toad", "***stool *** newt")]
    [InlineData("Toad", "", "Toad")]
    [InlineData("123", "", "123")]
    [InlineData("1666", "666", "1***")]
    [InlineData("큰 두꺼비", "두꺼비", "큰 ***")]
    [InlineData("かえる", "", "かえる")]
    [InlineData("蛙 蟾", "蛙", "*** 蟾")]
    [InlineData("큰 蟾", "蟾", "큰 ***")]
    public void TheFirstTermInKeyOrderIsBlankedEverywhere(string text, string term, string blanked)
    {
        // Row 7 is written before row 2, yet "toad" wins over "newt", so the key decides and not
        // the order of writing. "かえる" stands only in the Japanese column and is not found, and
        // "Toad" shows that case counts.
        TableDataCustom.BannedtermList = new()
        {
            [7] = new() { id = 7, keyword_en = "newt", keyword_es = "666" },
            [2] = new() { id = 2, keyword_en = "toad", keyword_kr = "두꺼비", keyword_jp = "かえる" },
            [3] = new() { id = 3, keyword_tc = "蛙", keyword_sc = "蟾" },
        };
        var original = text;

        Assert.Equal(term == "", TextFiltering.StringFiltering(ref text, false));
        Assert.Equal(original, text);

        TextFiltering.StringFiltering(ref text, out var found, true);
        Assert.Equal((term, blanked), (found, text));
    }

    // Row by row in key order, and within a row Korean, English, Spanish, then the two Chinese columns: the first hit wins.
    // Digits and marks below the capital A set no flag, so only the Spanish column is compared; Hangul sets the Chinese flag too.
    [Theory]
    [InlineData("12 34", "34")]
    [InlineData("12 ab", "12")]
    [InlineData("개구리 ab", "ab")]
    [InlineData("개구리", "구리")]
    [InlineData("ab cd", "cd")]
    [InlineData("AB CD", "")]
    public void EachRowIsComparedInItsColumnsOrderAndTheFlagsOfTheText(string text, string term)
    {
        // "12 ab" gives "12": its letters bring in the English column, while the "ab" in the
        // Korean one is passed over for want of Hangul. "개구리" gives "구리" because row 1's Chinese
        // column is reached before row 2's Korean one.
        TableDataCustom.BannedtermList = new()
        {
            [1] = new() { id = 1, keyword_kr = "ab", keyword_en = "12", keyword_es = "34", keyword_sc = "구리" },
            [2] = new() { id = 2, keyword_kr = "개구리", keyword_en = "cd", keyword_es = "ef", keyword_tc = "蛙" },
        };

        Assert.Equal(term == "", TextFiltering.StringFiltering(ref text, out var found, false));
        Assert.Equal(term, found);
    }

    [Fact]
    public void AnEmptyTableBansNothingAndEveryPlaceOfTheTermTakesThreeStars()
    {
        TableDataCustom.BannedtermList = new();
        var text = "newt";
        Assert.True(TextFiltering.StringFiltering(ref text, out var none, true));
        Assert.Equal(("", "newt"), (none, text));

        TableDataCustom.BannedtermList = new() { [1] = new() { id = 1, keyword_en = "salamander", keyword_es = "x" } };
        // Two adjoining hits give six stars, whatever the length of the term.
        text = "salamandersalamander and newt";
        Assert.False(TextFiltering.StringFiltering(ref text, true));
        Assert.Equal("****** and newt", text);
    }

    /// <summary>
    /// The tilde has code 126, above the capital A at 65, and counts as Latin; the at sign has code
    /// 64 and does not.
    /// </summary>
    [Theory]
    [InlineData("mañana", true, true)]
    [InlineData("manana", false, true)]
    [InlineData("1 ~ 2", false, true)]
    [InlineData("1 @ 2", false, false)]
    public void SpanishMarksAndLatinCodesAreToldApart(string text, bool es, bool en) =>
        Assert.Equal((es, en), (StringUnicode.CheckES(text), StringUnicode.CheckEN(text)));
}
