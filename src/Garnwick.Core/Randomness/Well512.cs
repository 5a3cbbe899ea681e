using Garnwick.Core.Timing;

namespace Garnwick.Core.Randomness;

/// <summary>The WELL512 generator that the client, the rooms and the backend share. Upper bounds are exclusive.</summary>
public static class Well512
{
    private const int Words = 16;

    private static readonly Lock Gate = new();
    private static uint[]? state;
    private static int index;

    public static uint Next()
    {
        lock (Gate)
        {
            state ??= FirstState();
            var a = state[index];
            var c = state[(index + 13) % Words];
            var b = a ^ c ^ (a << 16) ^ (c << 15);
            c = state[(index + 9) % Words];
            c ^= c >> 11;
            a = state[index] = b ^ c;
            var d = a ^ ((a << 5) & 0xDA442D24);
            index = (index + 15) % Words;
            a = state[index];
            return state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        }
    }

    public static uint Next(int maxValue) => Next(0, maxValue);

    /// <returns>A value of the range, to be read as an int when the range has negative values. An empty range gives its start.</returns>
    public static uint Next(int minValue, int maxValue) =>
        unchecked((uint)(maxValue > minValue ? minValue + Next() % ((long)maxValue - minValue) : minValue));

    /// <summary>Starts again from the given 16 words, or else seeds itself afresh on the next draw.</summary>
    public static void Reset(uint[]? words = null)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(words?.Length ?? Words, Words, nameof(words));
        lock (Gate)
            (state, index) = (words?.ToArray(), 0);
    }

    // A live game seeds from the low 32 bits of the local clock's ticks; a seeded run from its own seed, so that it repeats.
    private static uint[] FirstState()
    {
        var random = RandomSources.IsSeeded ? RandomSources.Create() : new Random(unchecked((int)GameClock.LocalNow.Ticks));
        return [.. Enumerable.Range(0, Words).Select(_ => (uint)random.Next())];
    }
}
