using System.Runtime.CompilerServices;
using Garnwick.Engine.Animation;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Rigs;

/// <summary>An animated cut-out figure. It stands in its object's x/y plane with its feet at the origin, facing left.</summary>
public sealed class Rig : Component
{
    /// <summary>The animator event of a foot coming down.</summary>
    public const string FootstepEvent = "Footstep";

    /// <summary>What carries the whole body, and what stays on the ground when the body leaps.</summary>
    internal const string RootPart = "root", GroundPart = "ground";

    // Leaps and lunges take the parts well beyond the figure at rest.
    private const float ReachInHeights = 2;

    private static readonly ConditionalWeakTable<RigShape, IReadOnlyList<AnimationState>[]> FittedStates = [];

    private Rig()
    {
    }

    public required Animator Animator { get; init; }

    public required SceneObject Front { get; init; }

    /// <summary>Hidden at first; null for a figure that never turns away.</summary>
    public required SceneObject? Back { get; init; }

    /// <summary>In world units.</summary>
    public required float Height { get; init; }

    /// <summary>Builds a dormant figure from the shipped art.</summary>
    /// <param name="objectName">The rig's own name by default. Its views are called this with "_Front" and "_Back".</param>
    /// <param name="scale">Its size as a share of the drawing's.</param>
    public static Rig Build(string name, string? objectName = null, float scale = 1)
    {
        var library = SpriteLibrary.Shipped;
        var shape = library.Rigs.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no rig \"{name}\".");
        var model = new SceneObject(objectName ?? name);
        var height = scale * shape.Height / Sprite.PixelsPerUnit;
        model.Add(new SortingGroup { Radius = ReachInHeights * height });
        var rig = model.Add(new Rig
        {
            Animator = model.Add(new Animator(FittedStates.GetValue(shape, each => RigStates.Fit(library.Motions[each.Motion], each)))),
            Front = model.AddChild(BuildView(model.Name + "_Front", shape.Front, library, scale)),
            Back = shape.Back.Length == 0 ? null : model.AddChild(BuildView(model.Name + "_Back", shape.Back, library, scale)),
            Height = height,
        });
        rig.ShowFront(true);
        return rig;
    }

    public void ShowFront(bool front)
    {
        Front.SetActive(front || Back is null);
        Back?.SetActive(!front);
    }

    /// <summary>A part by its name in the drawing, such as "head", "weapon" or "mouth".</summary>
    public SceneObject? FindPart(string part, bool front = true) =>
        (front ? Front : Back)?.SelfAndDescendants().FirstOrDefault(each => each.Name == part);

    public SceneObject Part(string part, bool front = true) =>
        FindPart(part, front) ?? throw new KeyNotFoundException($"\"{Object.Name}\" has no part \"{part}\" on that side.");

    public SpriteRenderer Renderer(string part, bool front = true) => Part(part, front).Require<SpriteRenderer>();

    private static SceneObject BuildView(string name, RigPart[] parts, SpriteLibrary library, float scale)
    {
        var view = new SceneObject(name) { LocalScale = new Vector3(scale) };
        var joints = parts.ToDictionary(
            part => part.Name, part => (Object: new SceneObject(part.Name), At: new Vector3(part.X, part.Y, 0)));
        joints[RootPart] = (view.AddChild(RootPart), Vector3.Zero);
        joints[GroundPart] = (view.AddChild(GroundPart), Vector3.Zero);
        foreach (var (order, part) in parts.Index())
        {
            var (own, parent) = (joints[part.Name], joints[part.Parent]);
            parent.Object.AddChild(own.Object).LocalPosition = (own.At - parent.At) / Sprite.PixelsPerUnit;
            if (part.Sprite is null)
                continue;

            own.Object.Add(new SpriteRenderer
            {
                Sprite = library.Get(Atlases.Creatures, part.Sprite),
                Order = order,
                SortLayer = part.Parent == GroundPart ? SortLayer.Decal : SortLayer.Standing,
            });
        }

        return view;
    }
}
