using System.Globalization;
using Garnwick.Client.Framework.Security;

namespace Garnwick.Client.Tests.Framework;

public sealed class SealedPrefsTests : EngineTest
{
    [Fact]
    public void AValueSurvivesARestartAndALocaleChangeUnderAHashedName()
    {
        var data = UseDataFolder();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        SealedPrefs.SetFloat("REMAINING", 12.5f);
        CultureInfo.CurrentCulture = culture;

        Restart();

        Assert.Equal(12.5f, SealedPrefs.GetFloat("REMAINING"));
        var stored = string.Concat(Directory.GetFiles(data.Path).Select(File.ReadAllText));
        Assert.Matches("\"[0-9a-f]{64}\"", stored);
        Assert.DoesNotMatch(@"REMAINING|12\.5", stored);
    }

    [Theory]
    [InlineData("not base64")]
    [InlineData("AAAA")]
    [InlineData(null)]
    public void AnUnreadableEntryIsLoggedAndGivesTheDefault(string? stored)
    {
        Preferences.SetString(SecurityAgent.ChangeToHash("NIGHT"), stored ?? SecurityAgent.Encrypt("dusk"));

        Assert.Equal(1, SealedPrefs.GetInt("NIGHT"));
        Assert.Single(Errors);
        Errors.Clear();
    }
}
