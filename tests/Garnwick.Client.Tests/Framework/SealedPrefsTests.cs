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

    // The cipher's failure goes to the console, not to the log; the read that meets it logs it as a damaged entry.
    [Fact]
    public void ADamagedCipherIsWrittenOutAndRaisedAgainWithItsMessage()
    {
        using var log = new LogCapture();
        var (console, before) = (new StringWriter(), Console.Out);
        Console.SetOut(console);
        CryptographicException error;
        try
        {
            error = Assert.ThrowsAny<CryptographicException>(() => SecurityAgent.Decrypt("AAAAAAAAAAAAAAAAAAAAAA=="));
        }
        finally
        {
            Console.SetOut(before);
        }

        Assert.Equal(error.Message + Environment.NewLine, console.ToString());
        Assert.Empty(log.Lines);
    }

    // The entry's name is the digest of the name followed by four draws of a generator seeded by the XOR of the name's bytes.
    [Fact]
    public void AnEntryIsNamedByTheDigestOfItsNameAndSalt()
    {
        SealedPrefs.SetInt("X", 5);

        var draws = new Random('X');
        var salt = string.Concat(Enumerable.Range(0, 4).Select(_ => draws.Next().ToString(CultureInfo.InvariantCulture)));
        var entry = Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("X" + salt)));
        Assert.Equal((5, true, false), (SealedPrefs.GetInt("X", 0), Preferences.Has(entry), Preferences.Has("X")));
        Assert.Equal(5, int.Parse(SecurityAgent.Decrypt(Preferences.GetString(entry)), CultureInfo.InvariantCulture));

        // "AB" and "BA" share a seed, but the name is part of what is digested.
        Assert.NotEqual(SecurityAgent.ChangeToHash("AB"), SecurityAgent.ChangeToHash("BA"));
        Assert.Equal(SecurityAgent.ChangeToHash("AB"), SecurityAgent.ChangeToHash("AB"));
    }
}
