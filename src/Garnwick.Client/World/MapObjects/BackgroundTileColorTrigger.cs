using Garnwick.Client.Foundation.Cameras;

namespace Garnwick.Client.World.MapObjects;

/// <summary>Gives the screen a region's tint, or takes it away, when the own druid comes in.</summary>
public sealed class BackgroundTileColorTrigger : Component, ITriggerListener
{
    public Color targetColor { get; init; } = Color.White;

    public bool isDisableBackgroundColor { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<IFinderIgnorer>() is null && other.Object.GetInParent<IMapVisitor>() is { IsMine: true })
            CameraController.Instance?.SetActiveBackgroundColor(!isDisableBackgroundColor, targetColor);
    }
}
