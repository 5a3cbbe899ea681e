namespace Garnwick.Harness.Playing;

public sealed partial class Player
{
    private const int DragFrames = 12;
    public const float StickThrow = 200;

    private static readonly Vector2 StickOrigin = Overlay.Area.At(new Vector2(0.5f, 0.35f));

    /// <summary>
    /// Clicks a widget (see <see cref="WaitFor(string, float)"/>) once it is uncovered, usable and at rest, scrolling to it if need be.
    /// </summary>
    public void Press(string widget, float within = Patience) => Press(() => WidgetSearch.Matches(widget), widget, within);

    public void Press(Widget widget, float within = Patience) => Press(() => [widget], widget.Path, within);

    /// <summary>Whether a click would get to such a widget right now.</summary>
    public bool CanPress(string widget) => WidgetSearch.Matches(widget).Any(WidgetSearch.IsPressable);

    /// <summary>Clicks a canvas point, whatever is there; by default the middle of the screen.</summary>
    public void Tap(Vector2? point = null)
    {
        Finger(InputKind.PointerDown, point ?? Overlay.Area.Center);
        Finger(InputKind.PointerUp, point ?? Overlay.Area.Center);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Finger(InputKind.PointerDown, from);
        for (var frame = 1; frame <= DragFrames; frame++)
            Finger(InputKind.PointerMove, Vector2.Lerp(from, to, (float)frame / DragFrames));
        Finger(InputKind.PointerUp, to);
    }

    public void TurnWheel(Vector2 point, float notches) =>
        Send(new InputEvent(InputKind.Wheel) { Pixel = Overlay.ToPixels(point), Wheel = notches });

    public void PressKey(Key key, float seconds = 0)
    {
        Send(new InputEvent(InputKind.KeyDown) { Key = key });
        Wait(seconds);
        Send(new InputEvent(InputKind.KeyUp) { Key = key });
    }

    public void Back()
    {
        LookBeforeClosing();
        PressKey(Key.Escape);
    }

    /// <summary>Types into whatever has the keys.</summary>
    public void Type(string text)
    {
        Expect(TextEntry.Current is not null, "something to take typing");
        Send(new InputEvent(InputKind.Text) { Text = text });
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public void TypeInto(string field, string text)
    {
        Press(field);
        PressKey(Key.SelectAll);
        PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Holds the stick, steering anew each frame, until a condition holds.</summary>
    /// <param name="steer">Where to push, on the screen with y up; length 1 is full power.</param>
    public void Steer(Func<Vector2> steer, Func<bool> until, float within = 60, string what = "the end of the walk")
    {
        for (var frame = 0; !until(); frame++)
        {
            Expect(frame < within * HeadlessGame.FramesPerSecond, $"{what} within {within} s");
            if (!Pointer.IsDown)
                Finger(InputKind.PointerDown, StickOrigin);
            Finger(InputKind.PointerMove, StickOrigin + (steer() * StickThrow));
        }

        Finger(InputKind.PointerUp, Pointer.Position);
    }

    /// <summary>Walks someone who obeys the stick in a straight line to a point on the ground.</summary>
    public void Walk(SceneObject walker, Vector3 target, float closeEnough = 0.5f, float within = 60)
    {
        const float CameraYaw = 45;
        Steer(
            () => Rotations.Yaw(-CameraYaw).Rotate(target - walker.Position).OnGround().Normalized(),
            () => !walker.IsAlive() || (target - walker.Position).OnGround().Length() <= closeEnough,
            within,
            $"to walk to {target}");
    }

    // One who looks only now and then sees the widget first and presses it at the next look, if it is still there.
    private void Press(Func<IEnumerable<Widget>> candidates, string what, float within)
    {
        if (LookEvery > TimeSpan.Zero)
            LookFor(Reach(candidates, what, within));

        Tap(Reach(candidates, what, within).CanvasBounds.Center);
    }

    private Widget Reach(Func<IEnumerable<Widget>> candidates, string what, float within)
    {
        Rect? earlier = null;
        for (var frame = 0; frame < within * HeadlessGame.FramesPerSecond; frame++)
        {
            var widget = candidates().FirstOrDefault(WidgetSearch.IsPressable);
            var box = widget?.CanvasBounds;
            if (box is { } now && earlier is { } then && Vector2.Distance(now.Center, then.Center) < 2)
                return widget!;
            earlier = box;
            if (box is null && candidates().Select(WidgetSearch.WayToScroll).FirstOrDefault(way => way is not null) is var (point, notches))
                TurnWheel(point, notches);
            else
                game.Frames();
        }

        throw new HarnessFailure($"\"{what}\" cannot be pressed: {WidgetSearch.Obstacle(candidates().FirstOrDefault())}");
    }

    public void Finger(InputKind kind, Vector2 point) => Send(new InputEvent(kind) { Pixel = Overlay.ToPixels(point) });

    private void Send(InputEvent input)
    {
        if (input.Kind is InputKind.PointerDown or InputKind.KeyDown)
            Look();
        InputQueue.Post(input);
        game.Frames();
    }
}
