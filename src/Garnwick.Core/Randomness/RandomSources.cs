using System.Security.Cryptography;

namespace Garnwick.Core.Randomness;

/// <summary>Hands out random generators that all descend from one seed, so that a seeded run repeats.</summary>
public static class RandomSources
{
    private static readonly Lock Gate = new();
    private static Random seeds = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    public static void Seed(int seed)
    {
        lock (Gate)
            seeds = new Random(seed);
    }

    public static Random Create()
    {
        lock (Gate)
            return new Random(seeds.Next());
    }
}
