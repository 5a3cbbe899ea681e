using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Input;

/// <summary>The finger, which on a desktop is the left button.</summary>
public static class Pointer
{
    /// <summary>In canvas units, from the bottom left of the game area.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>Went down in this frame, wherever that was.</summary>
    public static bool Pressed { get; private set; }

    public static bool Released { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Ends the touch without a click.</summary>
    public static void Cancel()
    {
        IsDown = false;
        PointerRouter.Release(Position, mayClick: false);
    }

    internal static void BeginFrame() => (Pressed, Released, Wheel) = (false, false, 0);

    internal static void Apply(InputEvent input)
    {
        Position = Overlay.FromPixels(input.Pixel);
        switch (input.Kind)
        {
            case InputKind.PointerDown when Overlay.Area.Contains(Position):
                IsDown = Pressed = true;
                PointerRouter.Press(Position);
                break;
            case InputKind.PointerMove when IsDown:
                PointerRouter.Move(Position);
                break;
            case InputKind.PointerUp when IsDown:
                (IsDown, Released) = (false, true);
                PointerRouter.Release(Position, mayClick: true);
                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                PointerRouter.Turn(Position, input.Wheel);
                break;
        }
    }
}
