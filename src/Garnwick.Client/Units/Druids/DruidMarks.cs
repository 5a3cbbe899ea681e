/*
 * Shows a druid's name on the screen and its mark on the minimap. The name has a canvas of its own
 * on the stage, where a follower object ties the label to the druid; Under builds it all, and the
 * setters fill it in.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>A player's name at the feet of their druid.</summary>
public sealed class PlayerNameCanvas(Label textName, UI_TextOutline outline) : Component
{
    public static PlayerNameCanvas Under(SceneObject druid)
    {
        var canvas = new Canvas(nameof(PlayerNameCanvas), CanvasOrders.Hud - 5);
        var label = canvas.AddChild(new WorldFollower(druid)).Label("", Styles.LightSmall).Literal().OneLine().At(0, -70);
        // The outline's width grows with the font size.
        var outline = label.Add(new UI_TextOutline(label.Style.Outline * label.FontSize, label.Style.OutlineColor));
        var name = canvas.Add(new PlayerNameCanvas(label, outline));
        Stage.Add(canvas);
        return name;
    }

    public void SetName(string name) => textName.Text = name;

    /// <summary>
    /// The colour goes to the outline, so the letters keep their style.
    /// </summary>
    public void SetNameColor(GameHelper.ColorType type) => outline.OutLineColor = GameHelper.GetColor(type);
}

/// <summary>A druid's mark on the minimap, shown while it is within the minimap's reach.</summary>
public sealed class DruidMiniMapIconHelper(SpriteRenderer imageIcon) : Component
{
    public void ShowAs(GameHelper.ColorType type) =>
        imageIcon.Sprite = UnitArt.Get(type == GameHelper.ColorType.Player ? "unit_map_player" : "unit_map_crew");

    protected override void OnLateUpdate()
    {
        // The distance is measured from the camera. The var pattern merely names the result, so
        // that the icon is written to only when it changes. Without a camera or a map it stays as
        // it was.
        if (CameraController.Instance is { } camera && MapManager.Existing is { } map
            && Position.IsWithin(map.MiniMapLength, camera.Position) is var near && near != imageIcon.Enabled)
            imageIcon.Enabled = near;
    }
}
