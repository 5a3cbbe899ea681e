namespace Garnwick.Engine.Collision;

/// <summary>Lets the solid circles on and below its object be pushed. There are no velocities: game code writes positions.</summary>
public sealed class Body : Component
{
    /// <summary>Of two overlapping bodies the lighter gives way more.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>Pushes others but is never pushed, not even by walls.</summary>
    public bool IsKinematic { get; set; }

    internal float Yield => IsKinematic ? 0 : 1 / Mass;
}
