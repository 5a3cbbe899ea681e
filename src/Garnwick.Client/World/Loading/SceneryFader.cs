/*
 * Tracks loaded scenery that has a tall sprite and fades it while it hides the druid. Add
 * registers an object, Update compares its position with the druid's, and Remove must run before
 * the object is reused. The faded set remembers the last verdict, so a tween starts only when that
 * changes.
 */
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Pools;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Loading;

/// <summary>Makes tall scenery see-through while it stands between the camera and the druid.</summary>
internal sealed class SceneryFader
{
    private const float TallPixels = 160;
    private const float Range = 7;
    /// <summary>
    /// Measured to either side of the camera's direction, which makes a wedge of 120 degrees.
    /// </summary>
    private const float HalfAngle = 60;
    private const float FadedAlpha = 0.3f;
    private const float FadeSeconds = 0.2f;

    private readonly Dictionary<SceneObject, List<SpriteRenderer>> dicAlphaSrList = [];
    private readonly HashSet<SceneObject> faded = [];

    public void Add(SceneObject scenery)
    {
        if (scenery.Get<PoolObjectMap>() is not { } map || map.mapObjectName.Contains(PoolObjectMap.NeverFadesMark))
            return;

        var sprites = scenery.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        // One sprite above the limit is enough to enter all the object's renderers. A renderer
        // without a sprite compares as false.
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
            // The object may go back to a pool, so it must leave opaque and with no tween running.
            sprite.Alpha = 1;
        }
    }

    public void Update(Vector3 druid)
    {
        foreach (var (scenery, sprites) in dicAlphaSrList)
        {
            var hides = Hides(scenery.Position - druid);
            if (!(hides ? faded.Add(scenery) : faded.Remove(scenery)))
                continue;

            foreach (var sprite in sprites)
            {
                sprite.KillTweens();
                sprite.TweenAlpha(hides ? FadedAlpha : 1, FadeSeconds);
            }
        }
    }

    // Within reach, and on the camera's side of the druid as seen from above.
    private static bool Hides(Vector3 offset) =>
        offset.LengthSquared() < Range * Range && Maths.Angle(offset with { Y = 0 }, -ViewAxes.Up.ToWorld()) < HalfAngle;
}
