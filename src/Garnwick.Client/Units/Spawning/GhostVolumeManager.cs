using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Units;

/// <summary>Draws a cold veil over the world when the player becomes a ghost.</summary>
public sealed class GhostVolumeManager(Widget veil) : Component
{
    private const float FadeSeconds = 0.8f;

    public void VolumeOn(object?[] args)
    {
        veil.SetActive(true);
        veil.Opacity = 0;
        veil.TweenOpacity(1, FadeSeconds);
    }

    protected override void OnStart() => EventManager.Listen(this, eEvent.GAMESYSTEM_GENERATE_PLAYER_GHOST, VolumeOn);
}
