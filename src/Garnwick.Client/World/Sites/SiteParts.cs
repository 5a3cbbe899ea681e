namespace Garnwick.Client.World.Sites;

/// <summary>Pieces that the things at a map's sites share.</summary>
public static class SiteParts
{
    /// <summary>Adds a child with a round volume that <paramref name="listener"/> hears and nothing else can find.</summary>
    public static T AddTrigger<T>(this SceneObject parent, T listener, float radius) where T : Component, ITriggerListener
    {
        var volume = parent.AddChild("Trigger");
        volume.Add(Volume(radius));
        return volume.Add(listener);
    }

    public static CircleCollider Volume(float radius) => new() { Radius = radius, IsTrigger = true, IsDetectable = false };

    /// <summary>A track that goes from one value to the other and back.</summary>
    public static Track Swing(string part, Channel channel, float from, float to) =>
        new(part, channel, new(0, from), new(0.5f, to), new(1, from));

    public static Track Hold(string part, Channel channel, float value) => new(part, channel, new Keyframe(0, value));

    public static AnimationState Loop(string name, float seconds, params Track[] tracks) =>
        new(name, new AnimationClip(name, seconds, Loops: true) { Tracks = tracks });

    public static AnimationState Once(string name, float seconds, params Track[] tracks) =>
        new(name, new AnimationClip(name, seconds) { Tracks = tracks });
}
