/*
 * Joins a canvas, a frame and the popup action that opens and closes them, for full screens and
 * dialogs alike. The two factories choose the canvas order and the kind of frame, and Create wires
 * the parts together.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>A canvas with a standard frame that opens when it wakes, and destroys itself on its close button or the back key.</summary>
public sealed record ScreenWindow(Canvas Root, WindowFrame Frame, PopupAction Popup)
{
    public Widget Body => Frame.Body;

    public static ScreenWindow FullScreen(string name, string title, params string[] tabs) =>
        Create(name, CanvasOrders.Screen, (root, close) => root.FullScreen(title, close, tabs));

    public static ScreenWindow Dialog(
        string name, string title, float? height = null, float width = 1080, int order = CanvasOrders.Popup) =>
        Create(name, order, (root, close) => root.Popup(title, close, width, height));

    public void Close() => Popup.CallCloseAction();

    private static ScreenWindow Create(string name, int order, Func<Canvas, Action, WindowFrame> addFrame)
    {
        var root = new Canvas(name, order);
        // The popup comes before the frame because the frame's close button needs its
        // CallCloseAction; its Panel can only be filled in once the frame exists.
        var popup = root.Add(new PopupAction { AutoOpen = true, IsDestroy = true });
        var frame = addFrame(root, popup.CallCloseAction);
        popup.Panel = frame.Panel;
        return new ScreenWindow(root, frame, popup);
    }
}
