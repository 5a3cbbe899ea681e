namespace Garnwick.Engine.Input;

/// <summary>The state of the keys. While a <see cref="TextEntry"/> is open it takes every key, and none shows here.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Fresh = [];

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed => WasPressed(Key.Escape);

    /// <summary>Where WASD and the arrows push the stick: length 1 or zero, y up.</summary>
    public static Vector2 Stick =>
        new Vector2(Push(Key.D, Key.Right) - Push(Key.A, Key.Left), Push(Key.W, Key.Up) - Push(Key.S, Key.Down)).Normalized();

    public static bool IsDown(Key key) => Held.Contains(key);

    /// <summary>Went down in this frame, even if it is already up again.</summary>
    public static bool WasPressed(Key key) => Fresh.Contains(key);

    internal static void BeginFrame() => Fresh.Clear();

    internal static void Press(Key key)
    {
        Held.Add(key);
        Fresh.Add(key);
    }

    internal static void Release(Key key) => Held.Remove(key);

    internal static void ReleaseAll() => Held.Clear();

    private static int Push(Key letter, Key arrow) => IsDown(letter) || IsDown(arrow) ? 1 : 0;
}
