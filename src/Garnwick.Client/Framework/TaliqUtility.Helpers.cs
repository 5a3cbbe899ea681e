namespace Garnwick.Client.Framework;

public sealed partial class TaliqUtility
{
    /// <summary>Everything below <paramref name="parent"/>, each object after its own descendants.</summary>
    public static List<SceneObject> GetAllChild(SceneObject parent, bool addSelf = true)
    {
        var found = parent.Children.SelectMany(child => GetAllChild(child)).ToList();
        if (addSelf)
            found.Add(parent);
        return found;
    }

    public static List<T> GetAllChild<T>(SceneObject parent, bool addSelf = true) where T : class =>
        [.. GetAllChild(parent, addSelf).Select(each => each.Get<T>()).OfType<T>()];

    /// <summary>Counter-clockwise from +x.</summary>
    public static Vector2 DegreeToVector2(float degree) => new(MathF.Cos(degree * Maths.ToRadians), MathF.Sin(degree * Maths.ToRadians));

    /// <summary>Clockwise from +y, so not the inverse of <see cref="DegreeToVector2"/>.</summary>
    public static float Vector2ToDegree(Vector2 vec) => MathF.Atan2(vec.X, vec.Y) * Maths.ToDegrees;

    public static void ResetColorAlpha(Graphic target) => target.Alpha = 0;

    public static void ResetColorAlpha(SpriteRenderer target) => target.Alpha = 0;

    public static void CopyToBuffer(string text) => Clipboard.Text = text;
}
