using Garnwick.Core.Settings;

namespace Garnwick.Core.Tests;

public sealed class TaliqSettingsTests : IDisposable
{
    private readonly TempFolder shipped = new();

    public void Dispose() => shipped.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("""{ "gameID": "one" }""")]
    [InlineData("[]")]
    public void AMissingOrForeignFileGivesEmptySettings(string? text)
    {
        if (text is not null)
            File.WriteAllText(shipped["TaliqSettings.json"], text);
        using var log = new LogCapture();

        var settings = TaliqSettings.Load(new SettingsFiles(shipped.Path));

        Assert.Equal((0, "", null), (settings.GameID, settings.IngameVersion, settings.MoPubRewardKeys));
        Assert.Equal(text is null ? 0 : 1, log.Lines.Count);
    }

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
            Assert.Same(TaliqSettings.MoPubRewardKeys, TaliqSettings.MoPubRewardKeys);
            Assert.Equal("", TaliqSettings.MoPubRewardKeys.GetKey(0));
        }
        finally
        {
            TaliqSettings.OnLoadData(kept);
        }
    }
}
