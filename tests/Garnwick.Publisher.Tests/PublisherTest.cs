/*
 * Points the publisher host's static platform and analytics hooks at recording versions when a
 * test is constructed. Derived tests steer the platform through Settings and IsOnline, then read
 * back Reports, RatingReminder and the trace. The advert service is shared too, so Dispose puts it
 * back after the base class has shut down.
 */
using Garnwick.Engine.Storage;
using Garnwick.Publisher.Platform;

namespace Garnwick.Publisher.Tests;

/// <summary>A running game with a data folder, and a platform that writes what it is asked to the trace.</summary>
public abstract class PublisherTest : EngineTest
{
    /// <summary>
    /// Captured before a constructor body runs, so it is the service from before the test.
    /// </summary>
    private readonly AdvertService shippedAdverts = PublisherHost.Adverts;

    protected PublisherTest()
    {
        Data = UseDataFolder();
        PublisherHost.Platform = new TracedPlatform(this);
        PublisherHost.Analytics = (name, values) => Reports.Add($"{name} {string.Join(' ', values.Select(v => $"{v.Key}={v.Value}"))}");
    }

    protected TempFolder Data { get; }
    protected Dictionary<string, string> Settings { get; } = [];
    protected List<string> Reports { get; } = [];
    protected bool IsOnline { get; set; } = true;
    protected int? RatingReminder { get; private set; }

    public override void Dispose()
    {
        base.Dispose();
        PublisherHost.Adverts = shippedAdverts;
    }

    private sealed class TracedPlatform(PublisherTest test) : DesktopPlatform(name => test.Settings.GetValueOrDefault(name))
    {
        public override bool IsOnline => test.IsOnline;

        public override void ConfigureRating(int remindInterval) => test.RatingReminder = remindInterval;

        public override void RequestRating() => test.Trace.Add("rate");

        /// <summary>
        /// Traces two bytes as four hex digits; a shorter image throws.
        /// </summary>
        public override void Share(string text, string imagePath) =>
            test.Trace.Add($"{text} {Convert.ToHexString(File.ReadAllBytes(imagePath)[..2])}");
    }
}
