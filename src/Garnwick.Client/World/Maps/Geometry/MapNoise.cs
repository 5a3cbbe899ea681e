using System.Runtime.CompilerServices;

namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>Random-looking values that depend only on a seed and a place, so that a map is the same on every machine.</summary>
public readonly struct MapNoise(int seed)
{
    /// <summary>Another noise, unrelated to this one.</summary>
    public MapNoise Fork(int salt) => new((int)Hash(salt, 0x5bd1));

    /// <returns>A value in [0, 1) that is unrelated to those of the neighbouring cells.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(int x, int y) => (Hash(x, y) >> 8) / 16777216f;

    public T Pick<T>(IReadOnlyList<T> choices, int x, int y) => choices[(int)(At(x, y) * choices.Count)];

    /// <returns>A value in [0, 1) that changes smoothly over about <paramref name="wavelength"/> units.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Smooth(Vector2 point, float wavelength)
    {
        var x = (int)MathF.Floor(point.X / wavelength);
        var y = (int)MathF.Floor(point.Y / wavelength);
        var across = Ease(point.X / wavelength - x);
        var near = At(x, y) * (1 - across) + At(x + 1, y) * across;
        var far = At(x, y + 1) * (1 - across) + At(x + 1, y + 1) * across;
        return near + (far - near) * Ease(point.Y / wavelength - y);
    }

    /// <summary>Smooth noise with finer noise on top, turned against it to hide the lattice.</summary>
    public float Layered(Vector2 point, float wavelength)
    {
        var turned = new Vector2(point.X * 0.8f + point.Y * 0.6f, point.Y * 0.8f - point.X * 0.6f);
        return Smooth(point, wavelength) * 0.68f + Smooth(turned, wavelength * 0.37f) * 0.32f;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private uint Hash(int x, int y)
    {
        var hash = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA6Bu ^ (uint)y * 0xC2B2AE35u;
        hash = (hash ^ hash >> 16) * 0x7FEB352Du;
        hash = (hash ^ hash >> 15) * 0x846CA68Bu;
        return hash ^ hash >> 16;
    }
}
