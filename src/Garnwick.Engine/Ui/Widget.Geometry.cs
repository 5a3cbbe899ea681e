namespace Garnwick.Engine.Ui;

public partial class Widget
{
    private Vector2 anchorPoint;
    private Vector2 span;

    /// <summary>The anchors, as shares of the parent. Where they differ on an axis the widget stretches with its parent.</summary>
    public Vector2 AnchorMin { get; private set; } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; private set; } = Anchor.Center;

    /// <summary>The point that is positioned, turned and scaled about, as a share of the size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The size beyond the distance between the anchors; for a widget that does not stretch, its size.</summary>
    public Vector2 Extent
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>The pivot's distance from its anchor, y up.</summary>
    public Vector2 Offset
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - anchorPoint;
        set
        {
            var position = new Vector3(value + anchorPoint, 0);
            if (position != LocalPosition)
                LocalPosition = position;
        }
    }

    public float X
    {
        get => Offset.X;
        set => Offset = Offset with { X = value };
    }

    public float Y
    {
        get => Offset.Y;
        set => Offset = Offset with { Y = value };
    }

    public Vector2 Size
    {
        get => Bounds.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Bounds.Width;
        set => (FitsWidth, Extent) = (false, Extent with { X = value - span.X });
    }

    public float Height
    {
        get => Bounds.Height;
        set => (FitsHeight, Extent) = (false, Extent with { Y = value - span.Y });
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Angle
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Rotations.Roll(value);
    }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The upright box around the widget, in canvas units.</summary>
    public Rect CanvasBounds => Enclose(Bounds, ToCanvasMatrix);

    internal Matrix3x2 ToCanvasMatrix => Flatten(WorldMatrix);

    /// <summary>Keeps <see cref="Offset"/> and <see cref="Extent"/>.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if ((min, max) == (AnchorMin, AnchorMax))
            return;
        (AnchorMin, AnchorMax) = (min, max);
        RecountLayingOut();
        Refit();
    }

    /// <summary>A canvas point in the widget's own space. A widget scaled to nothing gives a point that is on nothing.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToCanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.MaxValue);

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, ToCanvasMatrix);

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static Rect Enclose(Rect area, in Matrix3x2 m)
    {
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12)) * area.Width) + (Vector2.Abs(new Vector2(m.M21, m.M22)) * area.Height);
        return Rect.FromCenter(Vector2.Transform(area.Center, m), reach);
    }

    protected override void OnParentChanged() => Refit();

    private static void RefitChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.ChildAt(i) is Widget widget)
                widget.Refit();
            else
                RefitChildren(parent.ChildAt(i));
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refit();
    }

    // The local position stays the one truth, so that code which moves any scene object also moves a widget.
    private void Refit()
    {
        var frame = Parent?.GetInParent<Widget>()?.Bounds ?? Overlay.Area;
        var offset = Offset;
        span = frame.Size * (AnchorMax - AnchorMin);
        anchorPoint = frame.At(AnchorMin) + (span * Pivot);
        Offset = offset;

        var size = Vector2.Max(span + Extent, Vector2.Zero);
        var bounds = new Rect(-Pivot * size, size);
        if (bounds == Bounds)
            return;
        Bounds = bounds;
        RefitChildren(this);
    }
}
