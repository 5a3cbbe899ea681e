/*
 * Gives widget tests a canvas on the stage and ways to act on it as a player would. Input is
 * posted to the queue first and Frames() then lets the engine take it in, so a test can check the
 * result as soon as a helper returns. Points are in canvas units and turned into pixels on the way
 * in.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Input;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

/// <summary>A live canvas, and a finger and keys that go through the input queue.</summary>
public abstract class WidgetTest : EngineTest
{
    protected static readonly Vector2 Middle = Overlay.Area.Center;

    protected Canvas Root { get; } = Stage.Add(new Canvas());

    protected static void Post(InputKind kind, Vector2 point) => InputQueue.Post(new InputEvent(kind) { Pixel = Overlay.ToPixels(point) });

    protected static void AssertBox(float x, float y, float width, float height, Widget widget)
    {
        var box = widget.CanvasBounds;
        // Rounds the box to whole units, so small float errors in the layout do not fail a test.
        Assert.Equal([x, y, width, height], new[] { box.X, box.Y, box.Width, box.Height }.Select(value => MathF.Round(value)));
    }

    protected static Color PixelAt(Texture picture, Vector2 point)
    {
        var pixel = Overlay.ToPixels(point);
        // Rows follow one another at four bytes a pixel: in a picture 100 wide, pixel (3, 2)
        // starts at (2 * 100 + 3) * 4 = 812.
        var at = (((int)pixel.Y * picture.Width) + (int)pixel.X) * 4;
        return Color.FromBytes(picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }

    protected Button Tracing(Widget parent, string name) => parent.Area(name, () => Trace.Add(name));

    /// <summary>Press and release inside one frame.</summary>
    protected void Click(Vector2 point) => Swipe(point, point);

    protected void Swipe(Vector2 from, Vector2 to)
    {
        // All three events are queued before a frame runs, so the widget meets the whole gesture
        // at once.
        Post(InputKind.PointerDown, from);
        Post(InputKind.PointerMove, to);
        Post(InputKind.PointerUp, to);
        Frames();
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
            InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = key });
        Frames();
    }

    protected void Type(string text, InputKind kind = InputKind.Text)
    {
        InputQueue.Post(new InputEvent(kind) { Text = text });
        Frames();
    }
}
