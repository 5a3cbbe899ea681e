/*
 * Hands out indices for layer names from one shared list, and packs sets of layers into the bits
 * of a uint, so that a membership test is a single AND.
 */
namespace Garnwick.Engine;

/// <summary>One of up to 32 named groups of objects, for collision, queries and cameras.</summary>
public readonly record struct Layer
{
    internal const int Capacity = 32;
    /// <summary>
    /// Index 0 is filled from the start, so a default Layer value has a name too.
    /// </summary>
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public int Index { get; }

    public string Name => Names[Index];

    /// <summary>The layer of that name, made on first use.</summary>
    public static Layer Named(string name)
    {
        var index = Names.IndexOf(name);
        if (index >= 0)
            return new Layer(index);
        // The last index is 31: shifting a uint by 32 wraps round to bit 0, which would confuse a
        // further layer with the first.
        if (Names.Count == Capacity)
            throw new InvalidOperationException($"There is no room for the layer \"{name}\".");
        Names.Add(name);
        return new Layer(Names.Count - 1);
    }

    public override string ToString() => Name;
}

public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);
}
