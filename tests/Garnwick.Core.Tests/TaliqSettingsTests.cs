/*
 * Checks how settings are read from the shipped JSON file, how an advert key list answers an
 * index, and how loaded data reaches the shared settings instance. xUnit builds a new instance of
 * the class for each case, so the two temporary folders are never shared between cases. The last
 * test changes static state, so it saves that state first and loads it back in a finally block.
 */
using Garnwick.Core.Settings;

namespace Garnwick.Core.Tests;

public sealed class TaliqSettingsTests : IDisposable
{
    private readonly TempFolder shipped = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        shipped.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{ "gameID": "one" }""")]
    [InlineData("[]")]
    [InlineData("{")]
    public void AMissingOrForeignFileGivesEmptySettingsAndIsNoError(string? text)
    {
        // The null case writes nothing, so the load meets a folder without the file.
        if (text is not null)
            File.WriteAllText(shipped["TaliqSettings.json"], text);
        // Capturing from Verbose up makes even the quietest log line fail the final check.
        using var log = new LogCapture(Serilog.Events.LogEventLevel.Verbose);

        var settings = TaliqSettings.Load(new SettingsFiles(shipped.Path));

        Assert.Equal((0, null, null, null), (settings.GameID, settings.IngameVersion, settings.GameName, settings.MoPubRewardKeys));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AFileOfTheSameNameInTheDataFolderChangesNothing()
    {
        File.WriteAllText(shipped["TaliqSettings.json"], """{ "gameID": 3, "ingameVersion": "1.0.0" }""");
        // Both values differ from the shipped ones, so taking either from the data folder would
        // show.
        File.WriteAllText(data["TaliqSettings.json"], """{ "gameID": 9, "ingameVersion": "6.6.6" }""");

        var settings = TaliqSettings.Load(new SettingsFiles(shipped.Path, data.Path));

        Assert.Equal((3, "1.0.0"), (settings.GameID, settings.IngameVersion));
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, "")]
    [InlineData(int.MaxValue, "")]
    public void APlacementPastTheEndOfItsListIsTheEmptyText(int index, string key) =>
        Assert.Equal(key, new AdKeyListInfo { AndroidKeys = ["first", "second"], IosKeys = ["ios"] }.GetKey(index));

    [Fact]
    public void ANegativePlacementIsAnError() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdKeyListInfo { AndroidKeys = ["first"] }.GetKey(-1));

    [Fact]
    public void AdvertKeysAreMadeOnFirstReadAndCopiedIntoTheSettingsInForce()
    {
        var kept = new TaliqSettingsData();
        kept.OnSaveData();
        var inForce = TaliqSettings.Instance;
        try
        {
            TaliqSettings.OnLoadData(new TaliqSettingsData { GameID = 7, MediationVungle = new AdKeyInfo { AndroidKey = "a", IosKey = "i" } });

            Assert.Same(inForce, TaliqSettings.Instance);
            Assert.Equal((7, "a"), (TaliqSettings.GameID, TaliqSettings.MediationVungle.GetKey()));
            // The loaded data carried no reward keys, yet two reads give one and the same object.
            Assert.Same(TaliqSettings.MoPubRewardKeys, TaliqSettings.MoPubRewardKeys);
            Assert.Equal("", TaliqSettings.MoPubRewardKeys.GetKey(0));
        }
        finally
        {
            TaliqSettings.OnLoadData(kept);
        }
    }
}
