/*
 * Switches a minimap icon by its distance from the camera and ties a guide arrow to the same
 * object. The arrow is made in Init, which runs at the start unless autoInit is off, and is
 * destroyed together with this component.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The boss on the minimap: an icon while it is within the map's reach, and an arrow on the rim while it is not.</summary>
public class RaidBossMiniMapIconHelper(SpriteRenderer icon, bool autoInit = true) : Component
{
    private GuideArrowCanvasUI? guideArrow;

    internal GuideArrowCanvasUI? GuideArrow => guideArrow.OrNull();

    protected SpriteRenderer imageIcon => icon;

    public static void AddTo(SceneObject boss)
    {
        var icon = boss.AddMinimapIcon("map_boss");
        icon.Order = 2;
        icon.Object.Add(new RaidBossMiniMapIconHelper(icon));
    }

    public void Init()
    {
        // Without an arrow manager there is no arrow, but the icon still works.
        if (PositionGuideArrowManager.Instance is not { } arrows)
            return;
        guideArrow = arrows.GenerateGuideArrow(MapManager.Instance.MiniMapLength, 0);
        guideArrow.target = Object;
        guideArrow.SetSprite(imageIcon.Sprite);
        guideArrow.SetRotateFixed(true);
    }

    protected override void OnStart()
    {
        if (autoInit)
            Init();
    }

    protected override void OnLateUpdate()
    {
        // The pattern on near always matches and only names the result, so the icon is written
        // just when its state changes. With no camera or map it keeps its last state.
        if (CameraController.Instance is { } camera && MapManager.Existing is { } map
            && Position.IsWithin(map.MiniMapLength, camera.Position) is var near && near != imageIcon.Enabled)
            imageIcon.Enabled = near;
    }

    /// <summary>
    /// The arrow came from the manager, so it is removed here explicitly; one that was never made
    /// is passed over.
    /// </summary>
    protected override void OnDestroy() => guideArrow.OrNull()?.Object.Destroy();
}
