/*
 * Builds a tree whose root moves with the followed target, while the tilted pivot, the main camera
 * and the minimap camera hang below it and keep their offsets. AddCameraRig assembles the parts,
 * hands them to the controller on the root and sets the camera's distance. The rig joins the scene
 * last, when it is complete.
 */
namespace Garnwick.Client.Foundation.Cameras;

/// <summary>Builds the camera rig of a play scene.</summary>
public static class CameraRig
{
    public const float Yaw = 45;
    public const float Pitch = 50;

    private const float FieldCameraSize = -30;
    private const float MinimapHeight = 50;
    /// <summary>
    /// Serves as both the wash's distance from the camera and its scale, so in perspective a change
    /// here leaves its size on the screen the same.
    /// </summary>
    private const float WashDistance = 4;

    // Figures rise from their feet and the HUD covers the top of the screen, so the view is centred beyond whoever it follows.
    private const float LookBeyond = 1.8f;

    public static CameraController AddCameraRig(this SceneObject scene)
    {
        var rig = new SceneObject("CameraRig");
        var pivot = rig.AddChild(new SceneObject("Pivot")
        {
            LocalPosition = Rotations.Yaw(Yaw).Rotate(Vector3.UnitZ * LookBeyond),
            LocalRotation = Rotations.Euler(Pitch, Yaw, 0),
        });
        var camera = pivot.AddChild("Camera").Add(new Camera { Background = Color.Black });
        camera.Object.Add(new CameraAspectComponents());
        var wash = new SceneObject("Background") { LocalPosition = Vector3.UnitZ * WashDistance, LocalScale = new Vector3(WashDistance) };
        var overhead = new SceneObject("MinimapCamera")
        {
            LocalPosition = Vector3.UnitY * MinimapHeight,
            LocalRotation = Rotations.Euler(90, Yaw, 0),
        };

        var controller = rig.Add(new CameraController
        {
            Pivot = pivot,
            CameraMain = camera,
            CameraMinimap = rig.AddChild(overhead)
                .Add(new Camera { IsOrthographic = true, DrawsToWindow = false, Layers = Layer.Named("Minimap") }),
            Background = camera.Object.AddChild(wash)
                .Add(new SpriteRenderer { Sprite = Image.White, SortLayer = SortLayer.Above, Order = short.MaxValue, Enabled = false }),
        });
        // Pulls the camera back from the pivot to local z -30, along the pivot's line of sight.
        controller.SetCameraSize(FieldCameraSize);
        scene.AddChild(rig);
        return controller;
    }
}
