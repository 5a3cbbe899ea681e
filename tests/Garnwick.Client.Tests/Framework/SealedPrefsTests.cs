using System.Globalization;
using System.Security.Cryptography;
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
    [InlineData("not base64", "The preference \"NIGHT\" is damaged")]
    [InlineData("AAAA", "The preference \"NIGHT\" is damaged")]
    [InlineData(null, "Saved Data is not int value : dusk ")]
    public void AnUnreadableEntryIsLoggedAndGivesTheDefault(string? stored, string line)
    {
        Preferences.SetString(SecurityAgent.ChangeToHash("NIGHT"), stored ?? SecurityAgent.Encrypt("dusk"));

        Assert.Equal(1, SealedPrefs.GetInt("NIGHT"));
        Assert.StartsWith(line, Assert.Single(Errors));
        Errors.Clear();
        Assert.Equal(0.5f, SealedPrefs.GetFloat("NIGHT", 0.5f));
        Assert.StartsWith(line.Replace("int", "float"), Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ADamagedCipherIsWrittenOutAndRaisedAgainWithItsMessage()
    {
        using var log = new LogCapture();

        var error = Assert.ThrowsAny<CryptographicException>(() => SecurityAgent.Decrypt("AAAAAAAAAAAAAAAAAAAAAA=="));

        Assert.Equal([error.Message], log.Lines);
    }
}
