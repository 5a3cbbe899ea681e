/*
 * Makes the tweens for position, rotation, scale and colour, and finds running ones by target.
 * Each factory wraps a property in a reader and a writer over a Vector4 and hands them to a new
 * TweenObject, which adds itself to the controller's list and starts its own routine. The reader
 * runs at the start of each play, not when the factory is called. The list serves only lookup,
 * killing and pausing; the routines do the animating.
 */
namespace Garnwick.Client.Framework.Tweening;

/// <summary>The framework's tweens, for windows and toasts. Times are real seconds, so they go on while the game is paused.</summary>
public static class Tween
{
    /// <summary>
    /// A copy, because Kill takes the tween off the controller's list, and a list must not change
    /// while ForEach walks it.
    /// </summary>
    private static List<TweenObject> Live => [.. TaliqTweenController.Instance.Tweens];

    /// <summary>
    /// Scales all three axes to the same value, and is the one factory here whose tween logs when
    /// its target goes during a play.
    /// </summary>
    public static TweenObject Scale(SceneObject target, float endscale, float time) =>
        Spatial(target, () => target.LocalScale, value => target.LocalScale = value, new Vector3(endscale), time, TweenTraits.ReportsSelfKill);

    public static TweenObject Move(SceneObject target, Vector3 pos, float time) =>
        Spatial(target, () => target.Position, value => target.Position = value, pos, time);

    public static TweenObject LocalMove(SceneObject target, Vector3 pos, float time) =>
        Spatial(target, () => target.LocalPosition, value => target.LocalPosition = value, pos, time);

    /// <summary>Moves a widget's anchored position; the third component of <paramref name="pos"/> is never applied.</summary>
    public static TweenObject AnchoredMove(Widget target, Vector3 pos, float time) =>
        Spatial(target, () => new Vector3(target.Offset, 0), value => target.Offset = value.AsVector2(), pos, time);

    /// <summary>Each angle runs on its own from its value in 0 to 360, never the shorter way round.</summary>
    public static TweenObject Rotate(SceneObject target, Vector3 euler, float time) =>
        Spatial(target, () => Wrap(target.EulerAngles), value => target.EulerAngles = value, euler, time, TweenTraits.Clamped);

    public static TweenObject Rotate(SceneObject target, float x, float y, float z, float time) =>
        Rotate(target, new Vector3(x, y, z), time);

    public static TweenObject LocalRotate(SceneObject target, float x, float y, float z, float time) =>
        LocalRotate(target, new Vector3(x, y, z), time);

    /// <inheritdoc cref="Rotate(SceneObject, Vector3, float)"/>
    public static TweenObject LocalRotate(SceneObject target, Vector3 euler, float time) =>
        Spatial(target, () => Wrap(target.LocalEulerAngles), value => target.LocalEulerAngles = value, euler, time, TweenTraits.Clamped);

    public static TweenObject Fade(Graphic target, float fade, float time) =>
        Fade(target, () => target.Color, value => target.Color = value, fade, time);

    public static TweenObject Fade(SpriteRenderer target, float fade, float time) =>
        Fade(target, () => target.Color, value => target.Color = value, fade, time);

    public static TweenObject Color(Graphic target, Color color, float time) =>
        Tint(target, () => target.Color, value => target.Color = value, color, time);

    public static TweenObject Color(SpriteRenderer target, Color color, float time) =>
        Tint(target, () => target.Color, value => target.Color = value, color, time);

    /// <summary>
    /// Called by the TweenObject constructor, so a tween from a factory is already listed.
    /// </summary>
    public static void AddTweenObject(TweenObject tween) => TaliqTweenController.Instance.Tweens.Add(tween);

    /// <summary>
    /// Only takes the tween off the list and does not stop its routine; TweenObject.Kill does both.
    /// </summary>
    public static void RemoveTweenObject(TweenObject tween) => TaliqTweenController.Instance.Tweens.Remove(tween);

    /// <summary>
    /// Matches by reference, so a tween made for a Graphic is found through that Graphic and not
    /// through another object that holds it.
    /// </summary>
    public static List<TweenObject> GetPlayTweenList(IDestroyable target) => Live.FindAll(tween => tween.Target == target);

    /// <summary>
    /// True from the moment a tween is made, so also during its delay or while it is held.
    /// </summary>
    public static bool GetTweenState(IDestroyable target) => GetPlayTweenList(target).Count > 0;

    /// <summary>
    /// Leaves the property at its last written value and runs no end action.
    /// </summary>
    public static void Kill(IDestroyable target) => GetPlayTweenList(target).ForEach(tween => tween.Kill());

    /// <summary>
    /// The flag is read only before the first play, so it does not hold later loops either.
    /// </summary>
    public static void Pause(IDestroyable target) => GetPlayTweenList(target).ForEach(tween => tween.IsPause = true);

    public static void Resume(IDestroyable target) => GetPlayTweenList(target).ForEach(tween => tween.IsPause = false);

    public static void KillAllTweens() => Live.ForEach(tween => tween.Kill());

    public static void PauseAllTweens() => Live.ForEach(tween => tween.IsPause = true);

    public static void ResumeAllTweens() => Live.ForEach(tween => tween.IsPause = false);

    /// <summary>
    /// As the start is read anew for each play, a relative move by 10 with SetLoop(2) makes three
    /// plays and ends 30 further on. With an absolute end the second play already starts at the end
    /// and shows no motion.
    /// </summary>
    private static TweenObject Spatial(
        SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float time, TweenTraits traits = TweenTraits.None) =>
        new(target, () => new(get().AsVector4(), value => set(value.AsVector3())), end.AsVector4(), time, traits);

    /// <summary>
    /// Blends alpha along with the colour, and is not clamped, so an overshooting ease can push
    /// channels past either colour.
    /// </summary>
    private static TweenObject Tint(IDestroyable target, Func<Color> get, Action<Color> set, Color end, float time) =>
        new(target, () => new(Channels(get()), value => set(new Color(value.X, value.Y, value.Z, value.W))), Channels(end), time);

    // A fade writes back the red, green and blue that it found when it began.
    private static TweenObject Fade(IDestroyable target, Func<Color> get, Action<Color> set, float end, float time)
    {
        // The one alpha fills all four components to match the start value; the writer uses only
        // the first.
        return new TweenObject(target, Read, new Vector4(end), time, TweenTraits.Clamped);

        TweenedValue Read()
        {
            // Read once per play. A Color tween on the same target in the meantime has its red,
            // green and blue overwritten by these.
            var start = get();
            return new TweenedValue(new Vector4(start.A), value => set(start.WithAlpha(value.X)));
        }
    }

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Applied to the start angles only. From 350, an end of 10 turns back by 340 degrees, while an
    /// end of 370 turns on by 20.
    /// </summary>
    private static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    private static float Wrap(float degrees) => Maths.Repeat(degrees, 360);
}
