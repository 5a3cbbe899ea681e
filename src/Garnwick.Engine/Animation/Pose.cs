using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Animation;

/// <summary>Binds clips to the parts of one tree and moves them about their rest pose.</summary>
internal sealed class Pose(SceneObject root)
{
    private readonly Dictionary<AnimationClip, (Track Track, int[] Parts)[]> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, int> places = [];

    // The tree that the bindings were found in, by object and name.
    private readonly (SceneObject Object, string Name)[] figure = [.. root.SelfAndDescendants().Select(each => (each, each.Name))];

    // The parts side by side, in the order they were bound: a figure's are walked three times a frame, and in scattered objects
    // most of that time went to finding them.
    private Part[] parts = new Part[16];
    private int count;

    // What each layer's two clips were bound to when last mixed: a layer keeps its state for many frames, so most need no lookup.
    private Binding[] recent = [];

    // Whether each part is shown is looked up again only once something in the figure has been turned on or off, or taken out
    // of it; a part that has left the figure is looked up every frame from then on.
    private int? treeChangesSeen;
    private bool isScattered;

    private Span<Part> Parts => parts.AsSpan(0, count);

    public static float ShareOf(AnimationClip clip, float progress) => clip.Loops ? Maths.Repeat(progress, 1) : Maths.Clamp01(progress);

    public void Show(AnimatorLayer[] layers)
    {
        if (isScattered || treeChangesSeen != root.TreeChanges)
            LookUp();

        if (recent.Length < 2 * layers.Length)
            recent = new Binding[2 * layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            Mix(ref recent[2 * i], layer.Previous.Clip, layer.Previous.Progress, 1 - layer.Weight);
            Mix(ref recent[(2 * i) + 1], layer.Current.Clip, layer.Progress, layer.Weight);
        }

        foreach (ref var part in Parts)
            part.Commit(evenIfHidden: false);
    }

    public void Restore()
    {
        foreach (ref var part in Parts)
            part.Commit(evenIfHidden: true);
    }

    /// <summary>
    /// Whether binding again would give the same pose: the tree and its names are unchanged, every part stands at the rest
    /// it was bound with, and the sprites that fade are the same.
    /// </summary>
    public bool StillFits()
    {
        var i = 0;
        foreach (var each in root.SelfAndDescendants())
        {
            if (i == figure.Length || figure[i].Object != each || figure[i].Name != each.Name)
                return false;
            i++;
        }

        if (i != figure.Length)
            return false;
        foreach (ref var part in Parts)
        {
            if (!part.IsAtRest())
                return false;
        }

        return true;
    }

    private void LookUp()
    {
        treeChangesSeen = root.TreeChanges;
        foreach (ref var part in Parts)
        {
            part.LookUp();
            isScattered = isScattered || !part.IsIn(root);
        }
    }

    private void Mix(ref Binding bound, AnimationClip? clip, float progress, float weight)
    {
        if (clip is null || weight <= 0)
            return;
        if (!ReferenceEquals(bound.Clip, clip))
        {
            if (!bindings.TryGetValue(clip, out var found))
                bindings[clip] = found = Bind(clip);
            bound = new Binding(clip, found);
        }

        var tracks = bound.Tracks;
        var share = ShareOf(clip, progress);
        foreach (var (track, targets) in tracks)
        {
            // A figure shows one side at a time, and what is hidden is not written, so it need not be mixed either.
            float? value = null;
            foreach (var place in targets)
            {
                ref var part = ref parts[place];
                if (part.IsShown)
                    part.Mix(track.Channel, value ??= track.ValueAt(share), weight);
            }
        }
    }

    private (Track, int[])[] Bind(AnimationClip clip)
    {
        var byName = root.SelfAndDescendants().ToLookup(each => each == root ? "" : each.Name);
        return
        [
            .. clip.Tracks.Where(track => byName.Contains(track.Part))
                .Select(track => (track, byName[track.Part].Select(target => PartFor(target, track.Channel)).ToArray())),
        ];
    }

    private int PartFor(SceneObject target, Channel channel)
    {
        if (!places.TryGetValue(target, out var place))
        {
            if (count == parts.Length)
                Array.Resize(ref parts, 2 * count);
            places[target] = place = count++;
            parts[place] = new Part(target);
            parts[place].LookUp();
            isScattered = isScattered || !parts[place].IsIn(root);
        }

        if (channel == Channel.Opacity)
            parts[place].Fade(SpritesUnder(target));
        return place;
    }

    private static SpriteRenderer[] SpritesUnder(SceneObject target) => [.. target.GetAllInChildren<SpriteRenderer>(includeInactive: true)];

    private readonly record struct Binding(AnimationClip? Clip, (Track Track, int[] Parts)[] Tracks);

    private struct Part(SceneObject target)
    {
        private readonly SceneObject target = target;
        private readonly Vector3 restPosition = target.LocalPosition;
        private readonly Quaternion restRotation = target.LocalRotation;
        private readonly Vector3 restScale = target.LocalScale;
        private Vector3 offset;
        private Vector3 scale = Vector3.One;
        private float angle;
        private float opacity = 1;

        public SpriteRenderer[] Sprites { get; private set; } = [];

        /// <summary>Whether a clip changes its opacity, which reaches the sprites under it.</summary>
        public bool Fades { get; private set; }

        public void Fade(SpriteRenderer[] sprites) => (Sprites, Fades) = (sprites, true);

        /// <summary>Whether the part was active when the pose began to be mixed.</summary>
        public bool IsShown { get; private set; }

        public void LookUp() => IsShown = target.IsActive;

        public readonly bool IsIn(SceneObject figure) => target.IsWithin(figure);

        public readonly bool IsAtRest() =>
            target.LocalPosition == restPosition && target.LocalRotation == restRotation && target.LocalScale == restScale
            && (!Fades || Sprites.AsSpan().SequenceEqual(SpritesUnder(target)));

        public void Mix(Channel channel, float value, float weight)
        {
            switch (channel)
            {
                case Channel.X: offset.X += value * weight; break;
                case Channel.Y: offset.Y += value * weight; break;
                case Channel.Angle: angle += value * weight; break;
                case Channel.ScaleX: scale.X *= float.Lerp(1, value, weight); break;
                case Channel.ScaleY: scale.Y *= float.Lerp(1, value, weight); break;
                case Channel.Opacity: opacity += (value - 1) * weight; break;
            }
        }

        /// <summary>Writes what has been mixed and forgets it; with nothing mixed, that is the rest pose.</summary>
        public void Commit(bool evenIfHidden)
        {
            if (evenIfHidden || IsShown)
            {
                // A write moves the part and everything under it in the world, so what already stands is left alone: most
                // figures hold some of their parts still in most of their motions.
                var (position, rotation, size) =
                    (restPosition + offset, angle == 0 ? restRotation : restRotation * Rotations.Roll(angle), restScale * scale);
                if (target.LocalPosition != position)
                    target.LocalPosition = position;
                if (target.LocalRotation != rotation)
                    target.LocalRotation = rotation;
                if (target.LocalScale != size)
                    target.LocalScale = size;
                foreach (var sprite in Sprites)
                    sprite.Opacity = Maths.Clamp01(opacity);
            }

            (offset, scale, angle, opacity) = (Vector3.Zero, Vector3.One, 0, 1);
        }
    }
}
