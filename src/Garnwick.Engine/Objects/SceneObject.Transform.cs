using Garnwick.Engine.Rendering;

namespace Garnwick.Engine;

public partial class SceneObject
{
    // Counts the moves made anywhere, so that a read which finds nothing moved since its object was last brought up to date
    // goes no further.
    private static long moves;

    private Matrix4x4 world = Matrix4x4.Identity;

    // Whether the object has moved, or been told that an ancestor has, since its world was last read.
    private bool worldIsStale;

    // The count of moves when the world was last brought up to date, how often it has been built, and which build of the
    // parent's world it was built on.
    private long checkedAt;
    private int builds;
    private int parentBuild;

    private Action? moved;
    private bool hearsMoves;

    /// <summary>Raised by the first move after <see cref="WorldMatrix"/> was read.</summary>
    internal event Action? Moved
    {
        add
        {
            moved += value;
            HearingChanged();
        }
        remove
        {
            moved -= value;
            HearingChanged();
        }
    }

    /// <summary>The first of the drawables on this object that are culled on their own; each knows the next.</summary>
    internal Drawable? LooseDrawables
    {
        get;
        set
        {
            field = value;
            HearingChanged();
        }
    }

    /// <summary>How many objects in this subtree, this one included, must hear of each move as it is made.</summary>
    internal int HearingBelow { get; private set; }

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
            if (checkedAt != moves)
                CatchUp();
            return ref world;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - Position;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    // Brings the ancestors up to date from the top down, then builds this world again if it moved or its parent's changed.
    private void CatchUp()
    {
        if (Parent is { } parent)
        {
            if (parent.checkedAt != moves)
                parent.CatchUp();
            if (parent.builds != parentBuild)
                worldIsStale = true;
        }

        if (worldIsStale)
            RebuildWorld();
        checkedAt = moves;
    }

    private void RebuildWorld()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        world = Parent is null ? local : local * Parent.world;
        (builds, parentBuild) = (builds + 1, Parent?.builds ?? 0);
        worldIsStale = false;
    }

    // A move is told at once only to what hears of it: the colliders, which the next step measures again, and the loose
    // drawables, whose cull reads where they stood. Whatever else lies below, such as the many parts of a figure, finds out
    // when its world is read. Below a stale object, all that hears has been told and has not read since, so repeated writes
    // stop at once.
    private void InvalidateWorld()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        moves++;
        if (hearsMoves)
        {
            moved?.Invoke();
            if (LooseDrawables is { } loose)
                Drawable.Moved(loose);
        }

        if (HearingBelow > (hearsMoves ? 1 : 0))
            TellChildrenOfMove();
    }

    // Each object passed by costs a read from memory that a crowd's step has long since left, so the walk stops at the last
    // child that hears.
    private void TellChildrenOfMove()
    {
        var untold = HearingBelow - (hearsMoves ? 1 : 0);
        foreach (var child in children.AsSpan())
        {
            if (child.HearingBelow == 0)
                continue;
            untold -= child.HearingBelow;
            child.InvalidateWorld();
            if (untold == 0)
                return;
        }
    }

    private void HearingChanged()
    {
        if (hearsMoves == (moved is not null || LooseDrawables is not null))
            return;
        hearsMoves = !hearsMoves;
        Tally(this, 0, 0, hearsMoves ? 1 : -1);
    }
}
