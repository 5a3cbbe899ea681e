using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>All the active canvases, back to front: lays them out, draws them and finds what is under a point.</summary>
public static class Overlay
{
    public const float Width = 1242;
    public const float Height = 2208;

    private static readonly List<Canvas> Layers = [];
    private static readonly List<Widget> Advancing = [];
    private static readonly Painter Painter = new();

    static Overlay()
    {
        GameLoop.LayoutPhase += Update;
        GameLoop.OverlayPhase += Draw;
    }

    public static Rect Area => new(0, 0, Width, Height);

    public static IReadOnlyList<Canvas> Canvases => Layers;

    /// <summary>Window pixels in one canvas unit.</summary>
    public static float PixelsPerUnit => Screen.GameArea.Height / Height;

    internal static Matrix3x2 ToPixelMatrix => new(
        Screen.GameArea.Width / Width, 0, 0, -PixelsPerUnit, Screen.GameArea.X, Screen.GameArea.Max.Y);

    public static Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, ToPixelMatrix);

    public static Vector2 FromPixels(Vector2 pixel)
    {
        var share = (pixel - Screen.GameArea.Min) / Screen.GameArea.Size;
        return Area.At(new Vector2(share.X, 1 - share.Y));
    }

    /// <summary>The front-most widget that stops the pointer at a canvas point.</summary>
    public static Widget? HitTest(Vector2 point)
    {
        for (var i = Layers.Count - 1; i >= 0 && Area.Contains(point); i--)
        {
            if (HitTest(Layers[i], point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether a finger on the widget's centre would get to it. Keys that stand in for a touch ask this first.</summary>
    public static bool Reaches(Widget widget) => HitTest(widget.CanvasBounds.Center)?.IsWithin(widget) == true;

    internal static void Relist(Canvas canvas)
    {
        Layers.Remove(canvas);
        if (!canvas.IsActive)
            return;
        var place = Layers.Count;
        while (place > 0 && Layers[place - 1].Order > canvas.Order)
            place--;
        Layers.Insert(place, canvas);
    }

    private static Widget? HitTest(SceneObject node, Vector2 point)
    {
        var widget = node as Widget;
        if (widget is not null && (widget.IgnoresPointer || (widget.Clips && !widget.Contains(point))))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsActive: true } child and not Canvas && HitTest(child, point) is { } hit)
                return hit;
        }

        return widget is { Blocks: true, Visible: true } && widget.Contains(point) ? widget : null;
    }

    private static void Update()
    {
        // Collected first, because a widget's step may change the tree.
        Advancing.Clear();
        foreach (var canvas in Layers)
            Collect(canvas);
        foreach (var widget in Advancing)
            Step(widget);

        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Parent?.GetInParent<Canvas>() is null)
                Layers[i].RebuildLayout();
        }
    }

    // In the tree's order. A widget whose type leaves Advance as it is has nothing to do there, so the walk passes by the
    // branches that hold none with work of its own.
    private static void Collect(SceneObject node)
    {
        if (node is Widget { IsAdvancing: true } widget)
            Advancing.Add(widget);
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.ChildAt(i) is { IsActive: true, AdvancingBelow: > 0 } child and not Canvas)
                Collect(child);
        }
    }

    private static void Step(Widget widget)
    {
        try
        {
            if (widget.IsActive)
                widget.Advance();
        }
        catch (Exception error)
        {
            Faults.Report(error, widget.Path);
        }
    }

    private static void Draw(DrawList frame)
    {
        foreach (var canvas in Layers)
            Painter.Draw(canvas, frame);
    }
}
