/*
 * Switches a water statue on and off as the room directs. One message sets the state of every
 * listening statue, while the answer to a use concerns just the statue whose key it names and
 * starts its rest. Both go through SetUsable, which keeps the visible parts and the trigger
 * collider in step. The inherited trigger raises the interaction event as a druid enters or
 * leaves.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.MapObjects;

/// <summary>A statue whose water frees a druid from the fire jail. It flows when the room says so, and rests after use.</summary>
public sealed class RavezuStatueObject : MapObjectEventTrigger
{
    private const int AlreadyCarriesWater = 30004;

    /// <summary>
    /// The pending end of the rest. It is killed before a newer message takes effect, so an old
    /// timer cannot switch the statue back on.
    /// </summary>
    private Tween? coolDown;

    public required int Key { get; set; }

    /// <summary>Shown while the statue is usable.</summary>
    public required SceneObject[] arrActiveObjs { get; init; }

    public required Collider collider { get; init; }

    public void SetKey(int key) => Key = key;

    public void OnStatuesChanged(RaidRavezuStatueResponse message)
    {
        coolDown?.Kill();
        SetUsable(message.Active);
        // Raises the exit event whether or not a druid stands inside, so that listeners drop the
        // interaction as the statue goes out.
        if (!message.Active)
            ForceCallExitEvent();
    }

    public void OnStatueUsed(RaidRavezuUseStatueResponse message)
    {
        if (message.StatueId != Key)
            return;

        // This refusal only shows a toast; the statue stays usable and no rest begins.
        if (message.Result?.ErrorCode == AlreadyCarriesWater)
        {
            UIManager.Instance.OnToast(Localized.Text("POPUP_EQUIPMENT_RELICS_ERROR_0"));
        }
        else if (message.RemainTime >= 1)
        {
            SetUsable(false);
            ForceCallExitEvent();
            coolDown?.Kill();
            // One second is added to the room's time: a RemainTime of 5 makes the statue usable
            // again after 6. Below 1 nothing changes.
            coolDown = Tween.After(message.RemainTime + 1, () => SetUsable(true), this).InRealTime();
        }
    }

    /// <summary>
    /// The key is copied into the stored arguments when the component is created, so a later SetKey
    /// changes which answers match but not what the trigger raises.
    /// </summary>
    protected override void Init() => AddEvents(eEvent.RAID_RAVEZU_WATER_INTERACTION_UI, Key);

    protected override void OnEnable()
    {
        var room = RealTimeEventManager.Instance.raidEventHelper;
        room.OnRaidRavezuStatueResponseEvent += OnStatuesChanged;
        room.OnRaidRavezuUseStatueResponseEvent += OnStatueUsed;
    }

    protected override void OnDisable()
    {
        if (RealTimeEventManager.Existing?.raidEventHelper is not { } room)
            return;

        room.OnRaidRavezuStatueResponseEvent -= OnStatuesChanged;
        room.OnRaidRavezuUseStatueResponseEvent -= OnStatueUsed;
    }

    /// <summary>
    /// Unusable until the room reports the statues active.
    /// </summary>
    protected override void OnStart() => SetUsable(false);

    private void SetUsable(bool usable)
    {
        arrActiveObjs.SetAllActive(usable);
        collider.Enabled = usable;
    }
}
