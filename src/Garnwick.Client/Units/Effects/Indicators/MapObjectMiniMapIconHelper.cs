/*
 * Shows or hides a map object's icon by its distance from the camera, and owns a guide arrow that
 * points to it. Init makes the arrow through PositionGuideArrowManager, and OnLateUpdate then
 * measures the distance in each frame. The arrow hangs under the camera's object and not under
 * this one, so OnDestroy has to remove it.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World;
using Garnwick.Client.World.Guide;

namespace Garnwick.Client.Units.Effects;

/// <summary>A map object's icon: on the minimap while the object is near, and in an arrow on its rim while it is not far.</summary>
public sealed class MapObjectMiniMapIconHelper : Component
{
    private const float ArrowReach = 60;

    private GuideArrowCanvasUI? guideArrow;

    public bool autoInit { get; init; } = true;

    public required SpriteRenderer imageIcon { get; init; }

    /// <summary>Replaces the icon the first time the player comes near.</summary>
    public Sprite? changeSprite { get; init; }

    public bool isChanged { get; private set; }

    public static MapObjectMiniMapIconHelper AddTo(SpriteRenderer icon) =>
        icon.Object.Add(new MapObjectMiniMapIconHelper { imageIcon = icon });

    /// <summary>
    /// Without an arrow manager the icon works alone. Call this by hand only when autoInit is off,
    /// and once: OnDestroy removes just the arrow held in the field.
    /// </summary>
    public void Init()
    {
        if (PositionGuideArrowManager.Instance is not { } arrows)
            return;

        guideArrow = arrows.GenerateGuideArrow(MapManager.Instance.MiniMapLength, ArrowReach);
        guideArrow.target = Object;
        guideArrow.SetSprite(imageIcon.Sprite);
        guideArrow.SetTargetSpriteRenderer(imageIcon);
        guideArrow.SetRotateFixed(true);
    }

    protected override void OnStart()
    {
        if (autoInit)
            Init();
    }

    protected override void OnLateUpdate()
    {
        if (CameraController.Instance is not { } camera || MapManager.Existing is not { MiniMapLength: var reach })
            return;

        // Both sides are squared, which spares a root: with a reach of 10, a squared distance of
        // 99 is near and 100 is not.
        var isNear = Vector3.DistanceSquared(Position, camera.Position) < reach * reach;
        if (isNear && !isChanged && changeSprite is not null)
        {
            (imageIcon.Sprite, isChanged) = (changeSprite, true);
            // The arrow got its sprite in Init, so it has to be told of the swap.
            guideArrow?.SetSprite(changeSprite);
        }

        if (imageIcon.Enabled != isNear)
            imageIcon.Enabled = isNear;
    }

    protected override void OnDestroy() => guideArrow.OrNull()?.Object.Destroy();
}
