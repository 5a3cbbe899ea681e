/*
 * Checks how XPlayerPrefs keeps its values on disk: the layout of the save file, the fallback to a
 * backup, and when Save writes, reports or does nothing. SaveFile gives the path of the file,
 * which the tests read, damage or delete directly. Restart stands between setting and reading
 * wherever a value has to come back from disk.
 */
using System.Text;
using Garnwick.Publisher.Prefs;

namespace Garnwick.Publisher.Tests;

public sealed class PreferenceFileTests : PublisherTest
{
    private string SaveFile => Data[XPlayerPrefs.SaveFileName];

    [Fact]
    public void TheFileKeepsItsFormat()
    {
        XPlayerPrefs.SetInt("fl_ad_remove", 1);
        XPlayerPrefs.Save();

        var image = File.ReadAllBytes(SaveFile);
        Assert.Equal("SAVEDATA", Encoding.ASCII.GetString(image, 0, 8));
        // The header takes 16 bytes: eight letters, four bytes that must fit the content, and at
        // 12 the length of the JSON that follows.
        Assert.Equal(image.Length - 16, BitConverter.ToInt32(image, 12));
        Assert.Equal(
            """{"strPool":{},"floatPool":{},"intPool":{"fl_ad_remove":{"Key":"fl_ad_remove","Value":1}},"boolPool":{},"""
            + "\"vector2Pool\":{},\"vector3Pool\":{},\"IsLoaded\":false}",
            Encoding.UTF8.GetString(image[16..]));
    }

    [Fact]
    public void QuittingSavesEachTypeUnderAKeyThatIgnoresCase()
    {
        // One name in three spellings holds an int, a string and a Vector2 at once. A type that
        // was not set gives its default, and DeleteKey removes the name from all pools.
        XPlayerPrefs.SetInt("Key", 6);
        XPlayerPrefs.SetString("KEY", "six");
        XPlayerPrefs.SetVector2("key", new Vector2(1, 2));

        Restart();

        Assert.Equal((6, "six"), (XPlayerPrefs.GetInt("key"), XPlayerPrefs.GetString("key")));
        Assert.Equal((new Vector2(1, 2), Vector3.Zero), (XPlayerPrefs.GetVector2("KEY"), XPlayerPrefs.GetVector3("key")));
        XPlayerPrefs.DeleteKey("kEy");
        Assert.False(XPlayerPrefs.HasKey("key"));
    }

    // A damaged file goes quietly to the backup; one that cannot be read is an error, and the backup still serves.
    public static TheoryData<Func<byte[], byte[]>, bool> Damage => new()
    {
        { image => image[..15], false },
        { image => [(byte)'X', .. image[1..]], false },
        { image => [.. image[..^3], (byte)(image[^3] ^ 1), .. image[^2..]], false },
        { image => [.. image[..8], (byte)(image[8] ^ 1), .. image[9..]], false },
        { image => [.. image[..12], 0, 0, 0, 0x80], true },
        { _ => PrefsImage.Wrap("{ not json"u8), true },
        { _ => PrefsImage.Wrap("null"u8), true },
        { _ => PrefsImage.Wrap("""{"intPool":null}"""u8), true },
    };

    /// <summary>
    /// The quiet cases are a file shorter than its 16-byte header, a wrong first letter, and one
    /// flipped bit in the content or in the header. The errors are a negative length and
    /// well-wrapped content that is no JSON, null, or has a null pool.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage), DisableDiscoveryEnumeration = true)]
    public void ADamagedFileIsRestoredFromTheBackup(Func<byte[], byte[]> damage, bool isError)
    {
        XPlayerPrefs.SetInt("kept", 7);
        // Without this restart there would be no saved file to damage and no backup to fall back
        // on.
        Restart();
        File.WriteAllBytes(SaveFile, damage(File.ReadAllBytes(SaveFile)));

        using (var log = new LogCapture())
        {
            Assert.Equal(7, XPlayerPrefs.GetInt("kept"));
            Assert.Equal(isError ? 1 : 0, log.Lines.Count);
            Assert.All(log.Lines, line => Assert.DoesNotContain(Data.Path, line, StringComparison.Ordinal));
        }

        // The next save says that this load found the file unusable.
        XPlayerPrefs.SetInt("kept", 8);
        XPlayerPrefs.Save();
        Assert.EndsWith("\"IsLoaded\":true}", Encoding.UTF8.GetString(File.ReadAllBytes(SaveFile)), StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveWithoutAChangeDoesNothingAndOneWithTheSameValuesWritesNothingButReports()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        // With the file gone, a later write would show. The first Save has nothing to do and stays
        // silent; the second follows a SetInt of the same value, so it reports but finds nothing
        // new to write.
        File.Delete(SaveFile);

        using var log = new LogCapture();
        XPlayerPrefs.Save();
        Assert.Empty(log.Lines);
        XPlayerPrefs.SetInt("N", 1);
        XPlayerPrefs.Save();

        Assert.Equal(["XPlayerPref Data saved."], log.Lines);
        Assert.False(File.Exists(SaveFile));
    }

    [Fact]
    public void AKeyIsWrittenInItsFirstCaseAndAVectorRecordTakesTheNewOne()
    {
        XPlayerPrefs.SetInt("Key", 1);
        XPlayerPrefs.SetInt("KEY", 2);
        XPlayerPrefs.SetVector2("Pos", new Vector2(1, 2));
        XPlayerPrefs.SetVector2("POS", new Vector2(3, 4.5f));
        XPlayerPrefs.Save();

        // For an int, both the pool's key and the record keep the first spelling, "Key". For a
        // vector the pool keeps "Pos" while the record inside says "POS", so the two can differ.
        var json = Encoding.UTF8.GetString(File.ReadAllBytes(SaveFile)[16..]);
        Assert.Contains("\"intPool\":{\"Key\":{\"Key\":\"Key\",\"Value\":2}}", json, StringComparison.Ordinal);
        Assert.Contains("\"vector2Pool\":{\"Pos\":{\"Key\":\"POS\",\"ValueX\":3,\"ValueY\":4.5}}", json, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterDeletingAllARestartFindsNothing()
    {
        XPlayerPrefs.SetInt("a", 1);
        XPlayerPrefs.SetString("b", "two");
        // Saved first, so that there is something on disk which the deletion has to outlast,
        // backup included.
        XPlayerPrefs.Save();

        XPlayerPrefs.DeleteAll();
        Restart();

        Assert.False(XPlayerPrefs.HasKey("a") || XPlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void AMissingFileIsAFreshStart()
    {
        XPlayerPrefs.SetInt("gone", 7);
        Restart();
        // A missing file, unlike a damaged one, is not restored from the backup.
        File.Delete(SaveFile);

        Assert.False(XPlayerPrefs.HasKey("gone"));
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        XPlayerPrefs.SetInt("kept", 7);
        // A directory under the file's name makes the write fail with one error. The change must
        // stay pending, so that Restart saves it once the directory is gone.
        Directory.CreateDirectory(SaveFile);
        XPlayerPrefs.Save();
        Assert.Single(Errors);
        Errors.Clear();

        Directory.Delete(SaveFile);
        Restart();

        Assert.Equal(7, XPlayerPrefs.GetInt("kept"));
    }
}
