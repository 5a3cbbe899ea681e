namespace Garnwick.Engine;

/// <summary>The main thread's random numbers, seeded when the loop starts.</summary>
public static class Dice
{
    private static Random source = new(0);

    /// <summary>From 0 up to, but without, 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>
    /// From <paramref name="min"/> up to, but without, <paramref name="max"/>; an empty range gives <paramref name="min"/>.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> options) => options[source.Next(options.Count)];

    public static Vector2 OnUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin);
    }

    public static Vector2 InsideUnitCircle() => OnUnitCircle() * MathF.Sqrt(Value);
}
