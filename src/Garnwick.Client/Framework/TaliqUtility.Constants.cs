/*
 * Holds shared vectors, a rotation and colours so that callers need not build them. The fields are
 * read-only and are set once, from top to bottom, so a field that copies another has to stand
 * below it. The directions take +x as right, +y as up and +z as forward, and each opposite is the
 * negated unit vector.
 */
namespace Garnwick.Client.Framework;

public sealed partial class TaliqUtility
{
    public static readonly Vector3 Vector3Zero = Vector3.Zero;
    public static readonly Vector3 Vector3One = Vector3.One;
    public static readonly Vector3 Vector3Half = new(0.5f);
    public static readonly Vector3 Vector3Right = Vector3.UnitX;
    public static readonly Vector3 Vector3Left = -Vector3.UnitX;
    public static readonly Vector3 Vector3Up = Vector3.UnitY;
    public static readonly Vector3 Vector3down = -Vector3.UnitY;
    public static readonly Vector3 Vector3Forward = Vector3.UnitZ;
    public static readonly Vector3 Vector3Back = -Vector3.UnitZ;
    /// <summary>
    /// Suits the start of a search for a minimum, since every finite component is smaller; the
    /// negative one below serves a maximum.
    /// </summary>
    public static readonly Vector3 Vector3PositiveInfinity = new(float.PositiveInfinity);
    public static readonly Vector3 Vector3NegativeInfinity = new(float.NegativeInfinity);

    public static readonly Vector2 Vector2Zero = Vector2.Zero;
    public static readonly Vector2 Vector2One = Vector2.One;
    /// <summary>
    /// A Vector3 with a third component of 0, so adding it leaves depth alone, while Vector3Half
    /// shifts all three axes.
    /// </summary>
    public static readonly Vector3 Vector2Half = new(0.5f, 0.5f, 0);
    public static readonly Vector2 Vector2Right = Vector2.UnitX;
    public static readonly Vector2 Vector2Left = -Vector2.UnitX;
    public static readonly Vector2 Vector2Up = Vector2.UnitY;
    public static readonly Vector2 Vector2Down = -Vector2.UnitY;
    public static readonly Vector2 Vector2PositiveInfinity = new(float.PositiveInfinity);
    public static readonly Vector2 Vector2NegativeInfinity = new(float.NegativeInfinity);

    public static readonly Quaternion RotateBase = Quaternion.Identity;

    public static readonly Color ColorWhite = Color.White;
    /// <summary>
    /// White with no alpha: raising the alpha alone brings up pure white.
    /// </summary>
    public static readonly Color ColorWhiteClear = new(1, 1, 1, 0);
    public static readonly Color ColorBlack = Color.Black;
    public static readonly Color Color32Black = Color.Black;
    public static readonly Color ColorClear = Color.Clear;
    public static readonly Color ColorGray = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Copies the field above; placed before it, this would pick up the default colour instead.
    /// </summary>
    public static readonly Color ColorGrey = ColorGray;
    public static readonly Color ColorDarkGray = new(0.23f, 0.23f, 0.23f);
    public static readonly Color ColorRed = new(1, 0, 0);
    public static readonly Color ColorGreen = new(0, 1, 0);
    public static readonly Color ColorBlue = new(0, 0, 1);
    /// <summary>
    /// Given in bytes, about (1, 0.92, 0.016) as fractions, so it is not the plain sum of ColorRed
    /// and ColorGreen.
    /// </summary>
    public static readonly Color ColorYellow = Color.FromBytes(255, 235, 4);
    public static readonly Color ColorMagenta = new(1, 0, 1);
    public static readonly Color ColorCyan = new(0, 1, 1);
}
