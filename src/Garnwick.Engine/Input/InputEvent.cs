namespace Garnwick.Engine.Input;

/// <summary>One thing the player did, as the platform reports it.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>For pointer and wheel events: window pixels, y down.</summary>
    public Vector2 Pixel { get; init; }

    /// <summary>Notches; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public Key Key { get; init; }

    /// <summary>The key is held and the system repeats it.</summary>
    public bool IsRepeat { get; init; }

    public string? Text { get; init; }
}

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Finished characters.</summary>
    Text,

    /// <summary>The characters an input method is still working on.</summary>
    Composition,

    /// <summary>The window lost the focus, so no release will come for whatever is held.</summary>
    ReleaseAll,
}

/// <summary>Letters name a place on the keyboard; the editing commands are whatever the system's shortcuts are.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
