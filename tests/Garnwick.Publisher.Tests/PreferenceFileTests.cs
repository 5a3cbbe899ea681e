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
        Assert.Equal(image.Length - 16, BitConverter.ToInt32(image, 12));
        Assert.Equal(
            """{"strPool":{},"floatPool":{},"intPool":{"fl_ad_remove":{"Key":"fl_ad_remove","Value":1}},"boolPool":{},"""
            + "\"vector2Pool\":{},\"vector3Pool\":{},\"IsLoaded\":false}",
            Encoding.UTF8.GetString(image[16..]));
    }

    [Fact]
    public void QuittingSavesEachTypeUnderAKeyThatIgnoresCase()
    {
        XPlayerPrefs.SetInt("Key", 6);
        XPlayerPrefs.SetString("KEY", "six");
        XPlayerPrefs.SetVector2("key", new Vector2(1, 2));

        Restart();

        Assert.Equal((6, "six"), (XPlayerPrefs.GetInt("key"), XPlayerPrefs.GetString("key")));
        Assert.Equal((new Vector2(1, 2), Vector3.Zero), (XPlayerPrefs.GetVector2("KEY"), XPlayerPrefs.GetVector3("key")));
        XPlayerPrefs.DeleteKey("kEy");
        Assert.False(XPlayerPrefs.HasKey("key"));
    }

    public static TheoryData<Func<byte[], byte[]>> Damage =>
    [
        image => image[..15],
        image => [(byte)'X', .. image[1..]],
        image => [.. image[..^3], (byte)(image[^3] ^ 1), .. image[^2..]],
        image => [.. image[..12], 0, 0, 0, 0x80],
        _ => PrefsImage.Wrap("{ not json"u8),
        _ => PrefsImage.Wrap("null"u8),
        _ => PrefsImage.Wrap("""{"intPool":null}"""u8),
    ];

    [Theory]
    [MemberData(nameof(Damage), DisableDiscoveryEnumeration = true)]
    public void ADamagedFileIsRestoredFromTheBackup(Func<byte[], byte[]> damage)
    {
        XPlayerPrefs.SetInt("kept", 7);
        Restart();
        File.WriteAllBytes(SaveFile, damage(File.ReadAllBytes(SaveFile)));

        Assert.Equal(7, XPlayerPrefs.GetInt("kept"));
    }

    [Fact]
    public void AMissingFileIsAFreshStart()
    {
        XPlayerPrefs.SetInt("gone", 7);
        Restart();
        File.Delete(SaveFile);

        Assert.False(XPlayerPrefs.HasKey("gone"));
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        XPlayerPrefs.SetInt("kept", 7);
        Directory.CreateDirectory(SaveFile);
        XPlayerPrefs.Save();
        Assert.Single(Errors);
        Errors.Clear();

        Directory.Delete(SaveFile);
        Restart();

        Assert.Equal(7, XPlayerPrefs.GetInt("kept"));
    }
}
