using System.Globalization;
using System.IO.Hashing;
using System.Text;
using Serilog;

namespace Garnwick.Publisher.Platform;

/// <summary>A desktop has no store, share sheet or achievements, so requests for them are only logged.</summary>
/// <param name="readSettings">Gives the text of a settings file by its name without extension.</param>
public class DesktopPlatform(Func<string, string?> readSettings) : IPublisherPlatform
{
    public string? DataFolder => Preferences.DataFolder;

    /// <summary>The engine's report, which the game's own matching also reads.</summary>
    public virtual bool IsOnline => Reachability.IsReachable;

    public string DeviceChecksum =>
        Crc32.HashToUInt32(Encoding.UTF8.GetBytes(Environment.MachineName)).ToString("x8", CultureInfo.InvariantCulture);

    public string? ReadAsset(string fileName) => readSettings(Path.GetFileNameWithoutExtension(fileName));

    public bool IsAppInstalled(string packageName) => false;

    public virtual void ConfigureRating(int remindInterval) => Log.Debug("Store rating reminds after {Days} days", remindInterval);

    public virtual void RequestRating() => Log.Information("A store rating would be asked for now");

    public virtual void Share(string text, string imagePath) => Log.Information("Shared {Text} with the picture {Path}", text, imagePath);

    public void ShowAlert(string title, string text) => Log.Warning("[{Title:l}]{Text:l}", title, text);

    public void BroadcastCommand(int code, string command) => Log.Information("Platform command {Code} {Command}", code, command);

    public bool JoinCommunity() => false;
}
