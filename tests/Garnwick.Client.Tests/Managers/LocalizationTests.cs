using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Managers;

public sealed class LocalizationTests : ManagerTest
{
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public override void Dispose()
    {
        Fonts.Language = "en";
        base.Dispose();
    }

    [Theory]
    [InlineData("fr-FR", "En", SystemLanguage.French)]
    [InlineData("es-MX", "Es", SystemLanguage.Spanish)]
    [InlineData("zh-Hant-TW", "Tw", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", "Cn", SystemLanguage.ChineseSimplified)]
    [InlineData("", "En", SystemLanguage.Unknown)]
    public void TheFirstLanguageIsTheDevicesOrElseEnglish(string device, string column, SystemLanguage stored)
    {
        DeviceLocale.Name = device;

        Assert.Equal((column, (int)stored), (Texts.GetLanguageCode(), Preferences.GetInt("Language")));
    }

    [Fact]
    public void ChoosingKoreanSurvivesARestart()
    {
        Texts.AddLocalizeText("TEST", new() { id = "TEST", En = "only English {0}", Ko = "하나\\n둘#n{0}" });
        Texts.AddLocalizeText("UNTRANSLATED", new() { id = "UNTRANSLATED", En = "only English", Ko = "" });
        Texts.SetLanguage(SystemLanguage.Korean);

        Restart();

        Assert.Equal((23, "ko"), (Preferences.GetInt("Language"), Texts.GetLanguageCodeISO()));
        // The selected column is read as it stands: English never stands in for an empty cell.
        Assert.Equal(("하나\n둘\n1.5", ""), (Localized.Text("TEST", 1.5), Localized.Text("UNTRANSLATED")));
    }

    [Theory]
    [InlineData("NO_SUCH_TEXT")]
    [InlineData("A{0}")]
    [InlineData("{")]
    public void AMissingKeyShowsItselfUnformattedAndIsReported(string key)
    {
        Assert.Equal((key, key), (Texts.GetLocalizedValue(key), Texts.GetLocalizedValue(key, 7)));
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains($"{key} key not found")));
    }
}
