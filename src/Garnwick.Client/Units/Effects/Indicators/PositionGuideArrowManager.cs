using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World.Guide;

namespace Garnwick.Client.Units.Effects;

/// <summary>Makes the minimap's arrows, and points one at each other player's druid. Its widget fills the screen.</summary>
public sealed partial class PositionGuideArrowManager : InGameSingleton<PositionGuideArrowManager>
{
    /// <summary>An arrow that circles the camera's place at <paramref name="disableDist"/>. The caller sets its target.</summary>
    /// <param name="disableMaxDist">The farthest target that it shows; 0 for any.</param>
    public GuideArrowCanvasUI GenerateGuideArrow(float disableDist, float disableMaxDist)
    {
        var arrow = GuideArrowCanvasUI.BuildForMinimap();
        arrow.SetDist(disableDist);
        arrow.SetDisableDist(disableDist, disableMaxDist);
        CameraController.Instance!.Object.AddChild(arrow.Object);
        return arrow;
    }

    public PositionGuideArrow GenerateGuideArrow_Old() => new Template<PositionGuideArrow>(PositionGuideArrow.Build).Spawn(Object);
}
