namespace Garnwick.Engine;

/// <summary>
/// Shows what the fixed step moves part of the way from where its last step found it to where it left it, by the share
/// of a step that has passed since. A display whose frames do not line up with the steps, at 75 or 144 Hz or with a
/// sync that does not wait, would otherwise show each position for one frame and then two, or two and then three.
/// </summary>
internal static class StepSmoothing
{
    // A step that moves something this far is a jump, such as a teleport, and is shown at once rather than drawn across.
    private const float LongestGlideSquared = 2 * 2;

    private static readonly Dictionary<SceneObject, Vector3> StartsOfStep = [];
    private static readonly List<Glide> Glides = [];
    private static bool applied;

    public static bool IsOn { get; set; }

    /// <summary>Called by every move in a fixed step, before it is made.</summary>
    public static void Moving(SceneObject target, Vector3 from) => StartsOfStep.TryAdd(target, from);

    public static void EndStep()
    {
        Glides.Clear();
        foreach (var (target, from) in StartsOfStep)
            Glides.Add(new Glide(target, target.Parent, from, target.LocalPosition));
        StartsOfStep.Clear();
    }

    /// <summary>Moves what glides to where it is shown; <see cref="Restore"/> puts it back.</summary>
    public static void Apply()
    {
        if (!IsOn)
            return;
        Glides.RemoveAll(static glide => glide.Target.IsDestroyed);
        var share = Time.StepShare;
        applied = true;
        for (var i = 0; i < Glides.Count; i++)
        {
            var glide = Glides[i];
            if (glide.Target.LocalPosition == glide.To && glide.Target.Parent == glide.Parent
                && Vector3.DistanceSquared(glide.From, glide.To) < LongestGlideSquared)
            {
                glide.Target.LocalPosition = Vector3.Lerp(glide.From, glide.To, share);
                Glides[i] = glide with { Shown = glide.Target.LocalPosition };
            }
        }
    }

    public static void Restore()
    {
        if (!applied)
            return;
        applied = false;
        for (var i = 0; i < Glides.Count; i++)
        {
            var glide = Glides[i];
            if (glide.Shown is { } where && glide.Target.LocalPosition == where)
                glide.Target.LocalPosition = glide.To;
            Glides[i] = glide with { Shown = null };
        }
    }

    public static void Reset()
    {
        StartsOfStep.Clear();
        Glides.Clear();
        applied = false;
    }

    private readonly record struct Glide(SceneObject Target, SceneObject? Parent, Vector3 From, Vector3 To, Vector3? Shown = null);
}
