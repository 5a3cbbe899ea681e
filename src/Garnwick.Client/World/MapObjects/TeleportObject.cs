/*
 * Animates a waypoint from three bus events: visits, travel and fog changes. The inherited trigger
 * raises UI_TELEPORT with the waypoint's key, and the waypoint listens to that same event,
 * reacting only to its own key. A fog refresh either puts it into its dark pose or, when the fog
 * has just lifted, starts a routine that waits for the druid. That routine plays the opening, then
 * refreshes the play guide and saves the fog.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.MapObjects;

/// <summary>A waypoint. It lies dark under the fog, and wakes when the druid first comes near.</summary>
public sealed class TeleportObject : MapObjectEventTrigger
{
    public const string Idle = "Idle";
    public const string Enter = "Enter";
    public const string Exit = "Exit";
    public const string Teleport = "Teleport";
    public const string Goal = "Goal";

    private const float OpeningDistance = 8;
    private const float OpeningCheckInterval = 0.2f;
    private const float TravelSeconds = 3;

    /// <summary>
    /// Starts true, so a waypoint already clear at the first fog refresh skips the opening; only a
    /// change from hidden to visible starts it.
    /// </summary>
    private bool isVisible = true;

    public required int Key { get; set; }

    public required Animator animator { get; init; }

    public void SetKey(int key) => Key = key;

    /// <summary>
    /// Stores the key as it is at creation. A later SetKey affects the comparisons below but not
    /// the raised arguments.
    /// </summary>
    protected override void Init() => AddEvents(eEvent.UI_TELEPORT, Key);

    protected override void OnEnable()
    {
        EventManager.Instance?.AddEvent(eEvent.UI_TELEPORT, OnVisit);
        EventManager.Instance?.AddEvent(eEvent.GAMESYSTEM_TELEPORT, OnTravel);
        EventManager.Instance?.AddEvent(eEvent.REFRESH_MAP_DATA_FOG, OnFogChanged);
    }

    protected override void OnDisable()
    {
        EventManager.Instance?.RemoveEvent(eEvent.UI_TELEPORT, OnVisit);
        EventManager.Instance?.RemoveEvent(eEvent.GAMESYSTEM_TELEPORT, OnTravel);
        EventManager.Instance?.RemoveEvent(eEvent.REFRESH_MAP_DATA_FOG, OnFogChanged);
    }

    private void OnVisit(object?[] args)
    {
        // A visit does not interrupt the Goal animation.
        if (args is [bool isEntering, int key] && key == Key && !animator.IsIn(Goal))
            animator.CrossFade(isEntering ? Enter : Exit, 0.2f);
    }

    private void OnTravel(object?[] args)
    {
        // The sender names the animation state to play; after three seconds the waypoint fades
        // back to Idle.
        if (args is not [int key, string state] || key != Key)
            return;

        animator.Play(state);
        Tween.After(TravelSeconds, () => animator.CrossFade(Idle, 0.1f), this);
    }

    private void OnFogChanged(object?[] args)
    {
        var wasVisible = isVisible;
        isVisible = FogOfWarEffect.IsVisibleInMap(Position);
        // Jumps straight to the end of the Teleport animation, so the waypoint rests in its final
        // pose.
        if (!isVisible)
            animator.Play(Teleport, normalizedTime: 1);
        else if (!wasVisible)
            StartRoutine(OpenWhenNear());
    }

    private IEnumerator<Wait> OpenWhenNear()
    {
        var session = Stage.Find<IWorldSession>();
        // Waits before the first check, so opening takes at least 0.2 seconds. The wait goes on
        // while there is no session or druid, and ends at a distance of 8 or less.
        do
            yield return Wait.Seconds(OpeningCheckInterval);
        while (session?.Player.OrNull() is not { } druid || Vector3.Distance(druid.Position, Position) > OpeningDistance);

        animator.Play(Goal, normalizedTime: 0.5f);
        EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        FogOfWarEffect.Instance?.SaveMiniMapFog();
    }
}
