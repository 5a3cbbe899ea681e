using System.Security.Cryptography;

namespace Garnwick.Core.Randomness;

/// <summary>Hands out random generators that all descend from one seed, so that a seeded run repeats.</summary>
public static class RandomSources
{
    private static readonly Lock Gate = new();
    private static Random seeds = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>Whether this is a run that should repeat, rather than a live game.</summary>
    public static bool IsSeeded { get; private set; }

    public static void Seed(int seed)
    {
        lock (Gate)
            (seeds, IsSeeded) = (new Random(seed), true);
    }

    public static Random Create()
    {
        lock (Gate)
            return new Random(seeds.Next());
    }
}
