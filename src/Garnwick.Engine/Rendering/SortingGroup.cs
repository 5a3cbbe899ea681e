using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>Sorts and culls the drawables below it as one thing, so that a creature's parts never mix with a neighbour's.</summary>
public sealed class SortingGroup : Drawable
{
    private readonly List<Drawable> members = [];
    private bool isSorted;

    /// <summary>Just before the members are drawn; for work that only matters on screen.</summary>
    public event Action? Drawing;

    /// <summary>Multiplies every member's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the members reach from this object at scale 1.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            ReachChanged();
        }
    } = 4;

    public override float Reach => Radius * MathF.Max(1, Object.WorldMatrix.Y.Length());

    private protected override bool ReachFollowsObject => true;

    public override void Draw(DrawContext context)
    {
        Drawing?.Invoke();
        if (!isSorted)
            members.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        isSorted = true;

        var outer = context.Tint;
        context.Tint = outer * Tint;
        foreach (var member in members)
        {
            if (context.Layers.Contains(member.Object.Layer))
                member.Draw(context);
        }

        context.Tint = outer;
    }

    internal void Adopt(Drawable member)
    {
        members.Add(member);
        Resort();
    }

    internal void Release(Drawable member) => members.Remove(member);

    internal void Resort() => isSorted = false;

    // The group may have been added to a tree that was already awake.
    protected override void OnCreate()
    {
        foreach (var drawable in Object.GetAllInChildren<Drawable>())
            drawable.Rehome();
    }
}
