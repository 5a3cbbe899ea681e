using Garnwick.Engine.Rendering;

namespace Garnwick.Engine;

public partial class SceneObject
{
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldIsStale;

    // An inactive object has not yet told its children of its moves. A hidden side of a figure is a large branch that nothing
    // draws or reads while it is hidden, and each step of a crowd would otherwise walk every one of them.
    private bool holdsMovesBack;

    /// <summary>Raised by the first move after <see cref="WorldMatrix"/> was read.</summary>
    internal event Action? Moved;

    /// <summary>The first of the drawables on this object that are culled on their own; each knows the next.</summary>
    internal Drawable? LooseDrawables { get; set; }

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (Time.InFixedStep && StepSmoothing.IsOn)
                StepSmoothing.Moving(this, field);
            field = value;
            InvalidateWorld();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Quaternion.Identity;

    /// <summary>A negative component mirrors.</summary>
    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree; exact unless a rotated child sits under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        private set
        {
            var inherited = Parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = value / inherited;
        }
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Local space to world space.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!IsActive)
                CatchUpWithAncestors();
            if (worldIsStale)
                RebuildWorld();
            return ref world;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - Position;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    private void RebuildWorld()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        world = Parent is null ? local : local * Parent.WorldMatrix;
        worldIsStale = false;
    }

    // Everything under a stale object is stale too, or held back above it, so repeated writes stop at once. Only an inactive
    // object holds back, and all below it are inactive too, so an active object never waits for an ancestor.
    private void InvalidateWorld()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        Moved?.Invoke();
        if (LooseDrawables is { } loose)
            Drawable.Moved(loose);
        if (IsActive)
            TellChildrenOfMove();
        else
            holdsMovesBack = children.Count > 0;
    }

    private void TellChildrenOfMove()
    {
        holdsMovesBack = false;
        foreach (var child in children.AsSpan())
            child.InvalidateWorld();
    }

    // Hears whatever the inactive ancestors have held back, from the top down, before this object's world is read.
    private void CatchUpWithAncestors()
    {
        if (Parent is not { IsActive: false } parent)
            return;
        parent.CatchUpWithAncestors();
        if (parent.holdsMovesBack)
            parent.TellChildrenOfMove();
    }
}
