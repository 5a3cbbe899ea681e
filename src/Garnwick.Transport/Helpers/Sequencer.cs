namespace Garnwick.Transport.Helpers;

/// <summary>Counts from 1, safely across threads.</summary>
public sealed class Sequencer
{
    private long seed;

    public long Next() => Interlocked.Increment(ref seed);
}

/// <summary>One process-wide sequence for each type.</summary>
public static class Sequencer<T>
{
    private static readonly Sequencer Shared = new();

    public static long Next() => Shared.Next();
}
