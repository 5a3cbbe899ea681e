using Garnwick.Engine.Input;

namespace Garnwick.Engine.Ui;

/// <summary>Follows one touch from press to release and tells the widgets concerned.</summary>
internal static class PointerRouter
{
    // A hand is never still: a click may wander this far before a list under it takes the touch for a drag.
    private const float DragThreshold = 24;

    private static Widget? touched;
    private static IPressHandler? pressed;
    private static IDragHandler? dragged;
    private static Vector2 last;
    private static Vector2 start;

    public static void Press(Vector2 point)
    {
        Release(point, mayClick: false);
        var hit = Overlay.HitTest(point);
        if (TextEntry.Current is { } entry && (entry.Owner is null || hit?.IsWithin(entry.Owner) != true))
            entry.Close(EntryStatus.LostFocus);

        (touched, last, start) = (hit, point, point);
        pressed = Nearest<IPressHandler>(hit);
        pressed?.OnPress(point);
    }

    public static void Move(Vector2 point)
    {
        if (touched is null || point == last)
            return;
        if (dragged is null && !BeginDrag(point))
            return;

        var delta = point - last;
        last = point;
        if (IsAwake(dragged))
            dragged?.OnDrag(point, delta);
    }

    public static void Release(Vector2 point, bool mayClick)
    {
        var (press, drag, origin) = (pressed, dragged, touched);
        (touched, pressed, dragged) = (null, null, null);
        if (IsThere(drag))
            drag?.OnDragEnd();
        if (!IsThere(press))
            return;

        var hit = Overlay.HitTest(point);
        press?.OnRelease(point, mayClick && (Nearest<IPressHandler>(hit) == press || IsTapInPlace(point, origin, hit)));
    }

    public static void Turn(Vector2 point, float notches) =>
        Nearest<IWheelHandler>(Overlay.HitTest(point), handler => handler.OnWheel(notches));

    // A finger lifted where it went down clicks what it pressed, though that has moved on under it, as a button that
    // follows something in the world does; unless a layer in front has come up there meanwhile.
    private static bool IsTapInPlace(Vector2 point, Widget? origin, Widget? hit) =>
        Vector2.Distance(point, start) < DragThreshold && LayerOf(hit) <= LayerOf(origin);

    private static int LayerOf(Widget? widget)
    {
        for (SceneObject? node = widget; node is not null; node = node.Parent)
        {
            if (node is Canvas canvas)
                return canvas.Order;
        }

        return int.MinValue;
    }

    private static bool BeginDrag(Vector2 point)
    {
        var direction = point - last;
        var taker = Nearest<IDragHandler>(touched, handler => handler.TakesDrag(direction));
        var keepsPress = taker is not null && ReferenceEquals(taker, pressed);
        if (taker is null || (!keepsPress && direction.Length() < DragThreshold))
            return false;

        dragged = taker;
        if (!keepsPress && pressed is { } press)
        {
            pressed = null;
            press.OnRelease(point, isClick: false);
        }

        return true;
    }

    private static T? Nearest<T>(SceneObject? node, Func<T, bool>? accepts = null) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is T own && accepts?.Invoke(own) != false)
                return own;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { IsRunning: true } && accepts?.Invoke(handler) != false)
                    return handler;
            }
        }

        return null;
    }

    private static bool IsThere(object? handler) => handler is IDestroyable { IsDestroyed: false };

    private static bool IsAwake(object? handler) => handler is SceneObject { IsActive: true } or Component { IsRunning: true };
}
