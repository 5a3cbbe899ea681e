/*
 * Writes measurements out as lines and parses them back, then checks that other lines of a run's
 * output parse to null instead of being taken for results.
 */
using Garnwick.Harness.Benchmarks;

namespace Garnwick.App.Tests;

// A full bench reads each benchmark's results back from the process that ran it, so a line it cannot read is a lost verdict.
public sealed class MeasurementTests
{
    /// <summary>
    /// Covers a fraction, a zero value with a zero budget, a value just over its budget, and a
    /// skipped benchmark, which has NaN for a value and a reason with a colon in it.
    /// </summary>
    public static TheoryData<Measurement> Written =>
    [
        new("busy-field-frame", 1.125, "ms", 2),
        new("collision-garbage", 0, "bytes", 0),
        new("busy-field-400-units", 5.001, "times", 5),
        new("window-resident-field", double.NaN, "MB", 400) { Skipped = "no display: Xvfb is not installed" },
    ];

    [Theory]
    [MemberData(nameof(Written))]
    public void ALineReadsBackAsItWasMeasured(Measurement measured)
    {
        var read = Measurement.Parse(measured.ToString());

        Assert.NotNull(read);
        Assert.Equal(measured.Name, read.Name);
        Assert.Equal(measured.Skipped, read.Skipped);
        // For a skipped benchmark just the name and the reason have to survive the trip.
        if (measured.Skipped is null)
            Assert.Equal((measured.Value, measured.Unit, measured.Budget), (read.Value, read.Unit, read.Budget));
    }

    [Theory]
    [InlineData("    warning: The saved fog is ignored. The data is not a picture.")]
    [InlineData("FAILED: over budget: busy-field-collection-pause")]
    [InlineData("ok: 40 measurements within budget")]
    [InlineData("")]
    public void OtherLinesAreNotMeasurements(string line) => Assert.Null(Measurement.Parse(line));
}
