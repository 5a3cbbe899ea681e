using Serilog.Core;

namespace Garnwick.App;

/// <summary>What differs between the executable and the harness.</summary>
public sealed record AppOptions(string DataFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every random source repeat.</summary>
    public int? Seed { get; init; }

    /// <summary>Turns the development switch on, whatever the settings say.</summary>
    public bool Development { get; init; }

    /// <summary>In place of the game's own first scene.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Takes the console's place in the log; the file is written either way.</summary>
    public ILogEventSink? LogSink { get; init; }
}
