namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// Pushes what a frame left out of the processor's caches. Between two steps of the real game the picture is presented and the
/// room runs beside the frame; a harness that steps nothing else keeps a small world's data warm from one frame to the next.
/// </summary>
public static class Caches
{
    // As much as the last level of this kind of machine holds; a line is read and written every 64 bytes, so the pages are real.
    private const int Bytes = 32 * 1024 * 1024;
    private const int Line = 64 / sizeof(long);

    private static readonly long[] Filler = new long[Bytes / sizeof(long)];

    public static void Flush()
    {
        for (var i = 0; i < Filler.Length; i += Line)
            Filler[i]++;
    }
}
