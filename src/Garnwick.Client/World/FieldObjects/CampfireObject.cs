/*
 * Runs one campfire from the room's answers. SetInfo gives it the guid by which it picks its own
 * answers out of those for all campfires, and raises onInit so that the interaction zone can set
 * up its events. Apply switches the fire on or off, and the trigger callbacks keep a set of the
 * druids inside. While it burns, OnUpdate shows the time left and reports that set to the room
 * every two seconds.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Audio;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>One campfire. While it burns it tells the room which druids stand in its warmth.</summary>
public sealed class CampfireObject : Component, ITriggerListener
{
    private const float UpdateInterval = 2;
    private const float FadeDelay = 2;

    private readonly HashSet<RealTimeView> hashView = [];
    private DateTime targetTime;
    private float updateTime;

    public event Action? onInit;

    public required SceneObject objTrigger { get; init; }

    public required SceneObject[] arrLightObjects { get; init; }

    public required FloatingText textLeftTime { get; init; }

    public required AudioSource audioSource { get; init; }

    public string Guid { get; private set; } = "";

    public int CampfireId { get; private set; } = 1;

    /// <summary>It burns.</summary>
    public bool IsActive { get; private set; }

    public void SetInfo(string guid, int campfireId)
    {
        (Guid, CampfireId) = (guid, campfireId);
        onInit?.Invoke();
    }

    // Each campfire hears every answer, and one that fades still takes the last word meant for it.
    private static RealTimeCampfireHelper Room => RealTimeEventManager.Instance.campfireHelper;

    public void Apply(CampfireUpdateResponse state)
    {
        if (state.Guid != Guid)
            return;
        // Comes before the check for a change, so that an answer for a fire already burning still
        // moves its end: 30 seconds received at 12:00:00 sets it to 12:00:30.
        if (state.RemainTime > 0)
            targetTime = GameTimeManager.Instance.GetNowTime().AddSeconds(state.RemainTime);
        if (state.IsActive == IsActive)
            return;

        IsActive = state.IsActive;
        arrLightObjects.SetAllActive(IsActive);
        if (IsActive)
        {
            // The zone that offers to light the fire is not needed while it burns. The warmth
            // volume sits on the root, so druids are still tracked.
            objTrigger.SetActive(false);
            audioSource.Play();
            GameSoundManager.Instance.PlayEffect("sfx_healing_campfire_action");
        }
        else
        {
            audioSource.Stop();
        }

        UserDataHelper.Instance!.ChangeItemData(state.ListAddItem);
    }

    private void Vanish(CampfireRemoveResponse answer)
    {
        if (answer.Guid == Guid)
            Object.FadeOut(FadeDelay, () => Object.Destroy());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Visitor() is not null && other.Object.Get<RealTimeView>() is { } view)
            hashView.Add(view);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Visitor() is not null && other.Object.Get<RealTimeView>() is { } view)
            hashView.Remove(view);
    }

    protected override void OnStart()
    {
        Room.OnCampfireRemoveResponseEvent += Vanish;
        Room.OnCampfireUpdateResponseEvent += Apply;
        // IsActive starts out false and Apply acts only on a change, so the lights have to be put
        // out here.
        arrLightObjects.SetAllActive(false);
    }

    protected override void OnDestroy()
    {
        Room.OnCampfireRemoveResponseEvent -= Vanish;
        Room.OnCampfireUpdateResponseEvent -= Apply;
    }

    protected override void OnUpdate()
    {
        if (!IsActive)
            return;

        // The cast drops the fraction: 17.5 seconds left reads "17s". Below one second the text is
        // empty, which hides the pill.
        var seconds = (int)(targetTime - GameTimeManager.Instance.GetNowTime()).TotalSeconds;
        textLeftTime.Text = seconds < 1 ? "" : $"{seconds}s";
        updateTime += Time.Delta;
        if (updateTime <= UpdateInterval)
            return;

        // Subtracting the interval instead of setting zero carries the surplus over: 2.03 becomes
        // 0.03, so reports do not drift later.
        updateTime -= UpdateInterval;
        // A view can be gone without having left the trigger, so the set is filtered before its
        // ids are read.
        RealTimeCampfireHelper.SendUpdateCampfire(Guid, hashView.Where(view => view.IsAlive()).Select(view => view.RvId));
    }
}

/// <summary>The zone in which a campfire can be lit.</summary>
public sealed class CampfireObjectInteractionUIHelper : MapObjectEventTrigger
{
    protected override void Init()
    {
        // The guid is known only once SetInfo runs, so the events are added from onInit. Init has
        // to come before SetInfo, or the zone would miss it.
        if (Object.GetInParent<CampfireObject>() is { } campfire)
            campfire.onInit += () => AddEvents(eEvent.CAMPFIRE_INTERACTION_ICON, campfire.Guid, campfire.CampfireId);
    }
}
