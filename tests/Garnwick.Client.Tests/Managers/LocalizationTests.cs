/*
 * Checks how the game picks, stores and applies its language, how texts are looked up and
 * formatted, and how text styles reach toasts and labels. The language tests set DeviceLocale.Name
 * or call SetLanguage, then read the results through LocalizationManager, Localized and
 * Preferences. Expected complaints are counted and taken out of Errors in the same step.
 * Fonts.Language and the style list are shared between tests, so what a test changes there is put
 * back.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Content;

namespace Garnwick.Client.Tests.Managers;

public sealed class LocalizationTests : ManagerTest
{
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Fonts.Language is static and would outlive the test, so it goes back to English before the
    /// base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Fonts.Language = "en";
        base.Dispose();
    }

    /// <summary>
    /// The text column and the stored language can differ: for fr-FR the texts come from En, yet
    /// French is what Preferences keeps.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "En", SystemLanguage.French)]
    [InlineData("es-MX", "Es", SystemLanguage.Spanish)]
    [InlineData("zh-Hant-TW", "Tw", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", "Cn", SystemLanguage.ChineseSimplified)]
    [InlineData("", "En", SystemLanguage.Unknown)]
    public void TheFirstLanguageIsTheDevicesOrElseEnglish(string device, string column, SystemLanguage stored)
    {
        // Has to be set before the language code is first asked for, as the choice is made from
        // it. The code is read before the preference below, so the stored value is there by then.
        DeviceLocale.Name = device;

        Assert.Equal((column, (int)stored), (Texts.GetLanguageCode(), Preferences.GetInt("Language")));
        // A language that the game has no texts for is an error; the others are not.
        var isSupported = LocalizationManager.ShippedLanguages.ContainsKey(stored);
        // The match is on the whole message, including its two closing spaces. An unsupported
        // language must give exactly one such line and a shipped one none.
        Assert.Equal(isSupported ? 0 : 1, Errors.RemoveAll(error => error == $"Taliq [Localization] Language key ({stored}) is not found!  "));
    }

    /// <summary>
    /// InitLanguage runs twice as if the title was visited twice; the count of 1 shows that the
    /// second run does not repeat the report.
    /// </summary>
    [Fact]
    public void EachVisitToTheTitleKeepsTheLanguageAndReportsAnUnsupportedOneOnce()
    {
        DeviceLocale.Name = "fr-FR";

        Texts.InitLanguage(LocalizationManager.ShippedLanguages);
        Texts.InitLanguage(LocalizationManager.ShippedLanguages);

        Assert.Equal("En", Texts.GetLanguageCode());
        Assert.Equal(1, Errors.RemoveAll(error => error == "Taliq [Localization] Language key (French) is not found!  "));
    }

    /// <summary>
    /// Only traditional Chinese carries a region. The value 99 is no member of the enum and takes
    /// the same way out as Unknown.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Afrikaans, "af")]
    [InlineData(SystemLanguage.Chinese, "zh")]
    [InlineData(SystemLanguage.Norwegian, "no")]
    [InlineData(SystemLanguage.SerboCroatian, "sr")]
    [InlineData(SystemLanguage.Vietnamese, "vi")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData((SystemLanguage)99, "en")]
    public void EachLanguageHasItsIsoCodeAndAnyOtherIsEnglish(SystemLanguage language, string code) =>
        Assert.Equal(code, DeviceLocale.IsoCodeOf(language));

    [Fact]
    public void ChoosingKoreanSurvivesARestart()
    {
        // The Korean text holds both spellings of a line break, a backslash with n and #n. Each
        // must come out as a real line break, and the placeholder takes 1.5.
        Texts.AddLocalizeText("TEST", new() { id = "TEST", En = "only English {0}", Ko = "하나\\n둘#n{0}" });
        Texts.AddLocalizeText("UNTRANSLATED", new() { id = "UNTRANSLATED", En = "only English", Ko = "" });
        Texts.SetLanguage(SystemLanguage.Korean);

        // From here on the language can come only from what was stored, which is 23 for Korean.
        Restart();

        Assert.Equal((23, "ko"), (Preferences.GetInt("Language"), Texts.GetLanguageCodeISO()));
        // The selected column is read as it stands: English never stands in for an empty cell.
        Assert.Equal(("하나\n둘\n1.5", ""), (Localized.Text("TEST", 1.5), Localized.Text("UNTRANSLATED")));
    }

    /// <summary>
    /// The first text under an id wins, so the later call leaves it as it was.
    /// </summary>
    [Fact]
    public void AnAddedTextNeverTakesThePlaceOfOneAlreadyThere()
    {
        Texts.AddLocalizeText("ADDED_ONCE", new() { id = "ADDED_ONCE", En = "first" });
        Texts.AddLocalizeText("ADDED_ONCE", new() { id = "ADDED_ONCE", En = "second" });
        Texts.SetLanguage(SystemLanguage.English);

        Assert.Equal("first", Localized.Text("ADDED_ONCE"));
    }

    [Fact]
    public void TheSpectatorCaptionNamesThePlayerWatchedInEveryLanguage()
    {
        Texts.SetLanguage(SystemLanguage.Korean);
        Assert.Equal("현재 Ann님을 관전중입니다.", Localized.Text("HUD_SPECTATING", "Ann"));

        // A translation that lost its placeholder would still show a caption but no name, so each
        // shipped language is tried.
        foreach (var language in LocalizationManager.ShippedLanguages.Keys)
        {
            Texts.SetLanguage(language);
            Assert.Contains("Ann", Localized.Text("HUD_SPECTATING", "Ann"), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The key comes back as it is even when an argument is given. Formatting it would turn A{0}
    /// into A7 and would throw on the single brace. Both lookups report the missing key, hence two
    /// errors.
    /// </summary>
    [Theory]
    [InlineData("NO_SUCH_TEXT")]
    [InlineData("A{0}")]
    [InlineData("{")]
    public void AMissingKeyShowsItselfUnformattedAndIsReported(string key)
    {
        Assert.Equal((key, key), (Texts.GetLocalizedValue(key), Texts.GetLocalizedValue(key, 7)));
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains($"{key} key not found")));
    }

    [Fact]
    public void AToastTakesTheNamedStyleEachTimeItShowsAndPlainWhiteWithoutIt()
    {
        // The style list is shared, so it is kept here and put back in the finally block even when
        // an assertion fails.
        var shipped = TextStyleSetting.StyleObjects;
        try
        {
            TextStyleSetting.Instance.listStyleObjects = [new StyleObject(9630, "New_Style_1", FontWeight.Bold, FontWeight.Heavy, 30, [1, 0, 0, 1])];
            Assert.Equal((30f, FontWeight.Bold, new Color(1, 0, 0, 1)), StyleOfToast("styled"));

            // The first toast has to be gone by now, because StyleOfToast accepts only one active
            // toast.
            Seconds(3);
            TextStyleSetting.Instance.listStyleObjects = [];
            // With no style in the list the size is still 30, but the weight falls back to regular
            // and the colour to white.
            Assert.Equal((30f, FontWeight.Regular, Color.White), StyleOfToast("plain"));
        }
        finally
        {
            TextStyleSetting.Instance.listStyleObjects = shipped;
        }
    }

    /// <summary>
    /// A style carries two weights: a label that reads markup takes the first, here heavy, and a
    /// plain one the second, here regular. Size and colour do not depend on that.
    /// </summary>
    [Fact]
    public void TheShippedStylesAreTheFrameworksAndGiveMarkupAndPlainLabelsTheirOwnWeights()
    {
        Assert.Equal(9630, TextStyleSetting.Load(ContentFolder.Shipped).listStyleObjects.Single().hashCode);

        var style = new StyleObject(9630, "New_Style_1", FontWeight.Heavy, FontWeight.Regular, 30, [0, 1, 0, 1]);
        var rich = new Label("rich", Styles.Body);
        var plain = new Label("plain", Styles.Body) { ReadsMarkup = false };
        foreach (var label in (Label[])[rich, plain])
            label.Add(new TextStyleActive()).ActiveStyle(style);

        Assert.Equal((FontWeight.Heavy, FontWeight.Regular), (rich.Style.Weight, plain.Style.Weight));
        Assert.Equal((30f, new Color(0, 1, 0, 1)), (plain.FontSize, plain.Color));
    }

    /// <summary>
    /// Shows a toast and reads the style from its label. Single throws when no toast or more than
    /// one is active, so earlier toasts must have run out.
    /// </summary>
    private static (float, FontWeight, Color) StyleOfToast(string text)
    {
        UIManager.Instance.OnToast(text);
        var style = UIManager.Instance.listToast.Single(toast => toast.Object.IsActive).Label.Style;
        return (style.Size, style.Weight, style.Color);
    }
}
