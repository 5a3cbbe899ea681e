namespace Garnwick.Core.Timing;

/// <summary>The one clock that every wall-clock rule and room timer reads. Tests and the harness step it by hand.</summary>
public static class GameClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
