using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Pools;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Loading;

/// <summary>Makes tall scenery see-through while it stands between the camera and the druid or one of its herd.</summary>
internal sealed class SceneryFader
{
    private const float TallPixels = 160;
    private const float Range = 7;
    private const float HalfAngle = 60;

    // The herd stands round the druid, so only what is right in front of one of them fades for it.
    private const float HerdRange = 5;
    private const float HerdHalfAngle = 30;
    private const float FadedAlpha = 0.3f;
    private const float FadeSeconds = 0.2f;

    private readonly Dictionary<SceneObject, List<SpriteRenderer>> dicAlphaSrList = [];
    private readonly HashSet<SceneObject> faded = [];

    public void Add(SceneObject scenery)
    {
        if (scenery.Get<PoolObjectMap>() is not { } map || map.mapObjectName.Contains(PoolObjectMap.NeverFadesMark))
            return;

        var sprites = scenery.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        if (sprites.Exists(renderer => renderer.Sprite?.Size.Y > TallPixels))
            dicAlphaSrList.TryAdd(scenery, sprites);
    }

    public void Remove(SceneObject scenery)
    {
        faded.Remove(scenery);
        if (!dicAlphaSrList.Remove(scenery, out var sprites))
            return;

        foreach (var sprite in sprites)
        {
            sprite.KillTweens();
            sprite.Alpha = 1;
        }
    }

    /// <param name="watched">The druid first, then those whose fight should stay in view.</param>
    public void Update(IReadOnlyList<Vector3> watched)
    {
        foreach (var (scenery, sprites) in dicAlphaSrList)
        {
            var hides = HidesAny(scenery.Position, watched);
            if (!(hides ? faded.Add(scenery) : faded.Remove(scenery)))
                continue;

            foreach (var sprite in sprites)
            {
                sprite.KillTweens();
                sprite.TweenAlpha(hides ? FadedAlpha : 1, FadeSeconds);
            }
        }
    }

    private static bool HidesAny(Vector3 scenery, IReadOnlyList<Vector3> watched)
    {
        for (var i = 0; i < watched.Count; i++)
        {
            if (i == 0 ? Hides(scenery - watched[i], Range, HalfAngle) : Hides(scenery - watched[i], HerdRange, HerdHalfAngle))
                return true;
        }

        return false;
    }

    private static bool Hides(Vector3 offset, float range, float halfAngle) =>
        offset.LengthSquared() < range * range && Maths.Angle(offset with { Y = 0 }, -ViewAxes.Up.ToWorld()) < halfAngle;
}
