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

    [Theory]
    [InlineData("mañana", true, true)]
    [InlineData("manana", false, true)]
    [InlineData("1 ~ 2", false, true)]
    [InlineData("1 @ 2", false, false)]
    public void SpanishMarksAndLatinCodesAreToldApart(string text, bool es, bool en) =>
        Assert.Equal((es, en), (StringUnicode.CheckES(text), StringUnicode.CheckEN(text)));
}
