/*
 * Turns the items carried by four kinds of room message into slots that fade in and out under
 * transPivot. Loot, rewards and attack results must match TargetSession, while ore hits go through
 * without that test. All of them pass through AddIndicatorItems, which filters and spaces the
 * items, and then Show, which makes one slot for each. The subscriptions last from OnEnable to
 * OnDisable, but a slot that is already scheduled can come due later.
 */
using Garnwick.Client.Framework;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Core.Tables;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units.Effects;

/// <summary>Shows a short-lived slot for everything that a player gains from loot, a kill, a reward or an ore.</summary>
public sealed class GetItemIndicator : RealTimeBehaviour
{
    public const float SlotSize = 116;

    // The resources after stamina are counters that the player never sees.
    private const int LastShownSubType = 1005;
    private const float Stagger = 0.18f;

    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;

    public required Widget transPivot { get; init; }

    /// <summary>Shows the gains of whoever owns this networked object, in place of this player's.</summary>
    public bool isUseRealTimeViewTarget { get; init; }

    /// <summary>
    /// Null outside a room, or when the networked view is not found; OnLoot then shows nothing. It
    /// is worked out anew for each message, so a change of owner or room counts at once.
    /// </summary>
    private ulong? TargetSession =>
        isUseRealTimeViewTarget ? RealTimeView.Get(this)?.OwnerId : RealTimeInfo.IS_IN_ROOM ? RealTimeNetwork.SessionId : null;

    public void AddIndicatorItems(IEnumerable<DropItem> items)
    {
        // The index is taken after the filter, so hidden items leave no gap: three shown items get
        // delays of 0, 0.18 and 0.36.
        foreach (var (index, item) in items.Where(IsShown).Index())
            TaliqUtility.WaitCallEvent(index * Stagger, () => Show(item));
    }

    protected override void OnEnable()
    {
        room.userEventHelper.OnRootItemResponseEvent += OnLoot;
        room.userEventHelper.OnRewardItemResponseEvent += OnReward;
        room.unitEventHelper.OnAttackResponseEvent += OnAttack;
        room.diamondOreHelper.OnDiamondOreHitResponseEvent += OnOreHit;
    }

    protected override void OnDisable()
    {
        room.userEventHelper.OnRootItemResponseEvent -= OnLoot;
        room.userEventHelper.OnRewardItemResponseEvent -= OnReward;
        room.unitEventHelper.OnAttackResponseEvent -= OnAttack;
        room.diamondOreHelper.OnDiamondOreHitResponseEvent -= OnOreHit;
    }

    /// <summary>
    /// A consumable only has to be in its table, while a resource also needs a SubType of at most
    /// 1005. For an id in neither table the comparison is with null, which is false, so the item
    /// stays hidden.
    /// </summary>
    private static bool IsShown(DropItem item) => item.ItemValue >= 1
        && (TableDataCustom.ItemConsume.Find(item.ItemId) is not null
            || TableDataCustom.ItemResource.Find(item.ItemId)?.SubType <= LastShownSubType);

    // This message carries only the low half of the session id.
    private void OnLoot(RootItemResponse loot)
    {
        if (TargetSession is { } session && RealTimeNetwork.IsSession(loot.RootSessionId, session))
            AddIndicatorItems(loot.ListAddItem);
    }

    private void OnReward(RewardItemResponse reward)
    {
        if (TargetSession == reward.ItemTargetSessionId)
            AddIndicatorItems(reward.ListAddItem);
    }

    private void OnAttack(AttackResponse attack)
    {
        for (var i = 0; i < attack.AttackResults.Count; i++)
        {
            // One attack can hold results for different sessions, so each is tested by itself. The
            // pattern also passes over a missing or empty list.
            if (attack.AttackResults[i] is { ListAddItem.Count: > 0 } result && TargetSession == result.ItemTargetSessionId)
                AddIndicatorItems(result.ListAddItem);
        }
    }

    private void OnOreHit(DiamondOreHitResponse hit) => AddIndicatorItems(hit.ListAddItem);

    private void Show(DropItem item)
    {
        // The delayed call can outlive the pivot.
        if (!transPivot.IsAlive())
            return;

        var slot = transPivot.ItemSlot(SlotSize, name: "Gain");
        slot.SetItem(item.ItemId, item.ItemValue).Opacity = 0;
        // The slot fades in over 0.4, holds for 1 and fades out over 1, about 2.4 seconds in all.
        // It is destroyed only when the second tween ends, unless something has already done so.
        slot.TweenOpacity(1, 0.4f).OnComplete(() => slot.TweenOpacity(0, 1).WithDelay(1).OnComplete(() => slot.OrNull()?.Destroy()));
    }
}
