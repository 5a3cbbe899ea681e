/*
 * Shows one action beside an object and raises its event when pressed. The constructor picks the
 * icon, the countdown, the badge and any stones, costs or bars, and these stay as built except
 * that a countdown can run out. WorldPrompt then drives it: Open grows the button, Refresh runs
 * each frame for the countdown, and Shrink plays before the widget is destroyed. A press is
 * checked in a fixed order, refusal first, then a lesson, then the sale of the mount, and only
 * then the action itself.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>The button beside an object that the druid stands by. What it shows is settled when it appears.</summary>
public sealed class ObjectInteractionButtonUI : WorldPrompt
{
    private const float ButtonSize = 160;
    /// <summary>
    /// The inner button is laid out at 160 and grows to 1.3 times that, so the widget around it is
    /// sized 160 * 1.3 = 208 to fit it when open.
    /// </summary>
    private const float OpenScale = 1.3f;

    private const float CostSize = 96;

    private static readonly Vector2 Beside = new(230, 110);
    private static readonly Color Unavailable = Color.FromBytes(102, 96, 84);
    private static readonly Color Waiting = new(0.5f, 0.5f, 0.5f, 1);

    private readonly eEvent callEvent;
    private readonly ActionButton button;
    private readonly Label coolDownText;
    private readonly Widget newBadge;
    private readonly DateTime coolDownEnd;
    private readonly bool isInactive;
    private bool isCounting;
    /// <summary>
    /// Starts at a value no countdown can show, so that the first text is written even when it is
    /// for 0 seconds.
    /// </summary>
    private int shownSeconds = -1;

    /// <param name="target">The object.</param>
    /// <param name="side">Which side of it.</param>
    /// <param name="callEvent">What a press raises.</param>
    /// <param name="key">The id of a world event or of a campfire's row.</param>
    public ObjectInteractionButtonUI(SceneObject target, ObjectInteractionUIManager.Side side, eEvent callEvent, int key)
        : base("Prompt", target, side == ObjectInteractionUIManager.Side.Left ? Beside with { X = -Beside.X } : Beside)
    {
        this.callEvent = callEvent;
        // A world event's button tells of the event whose zone the druid stands in.
        var worldEvent = MapManager.Instance.SelectWorldEventId;
        var icon = callEvent == eEvent.WORLD_EVENT_START_REQ ? InteractionLooks.WorldEventIcon(worldEvent) : InteractionLooks.Icon(callEvent);
        button = this.Sized(ButtonSize * OpenScale).ActionButton("Interact", icon, OnClickCallEvent, ButtonSize).Scaled(0);
        coolDownText = button.Label("", HudControls.Caption).Named("CoolDown").Sized(ButtonSize + Gap.Large, 56).At(0, button.Picture.Y)
            .OneLine();
        // A missing record, or an action without a wait, gives the default date, which is long
        // past and so leaves nothing to count.
        coolDownEnd = callEvent switch
        {
            eEvent.WORLD_EVENT_START_REQ when worldEvent != MapManager.None =>
                UserManager.Instance.GetWorldEventInfo(worldEvent)?.remainDateTime ?? default,
            eEvent.UI_WELL_SHOWADS => UserDataHelper.Instance!.GetDateTime(UserDataHelper.Well),
            _ => default,
        };

        // The well counts down to its stored time in any case; a world event only while its time is still ahead.
        isCounting = callEvent == eEvent.UI_WELL_SHOWADS
            || (callEvent == eEvent.WORLD_EVENT_START_REQ && CoolDownShade.SecondsUntil(coolDownEnd) > 0);
        // A well whose time has already passed is greyed here too, and the first Refresh turns it
        // white again.
        if (isCounting)
            button.Picture.Color = Waiting;
        newBadge = button.Badge().Hidden(!(IsUntaught || (callEvent == eEvent.UI_PANEL_MAILBOX && HasMail)));

        // Only the raid can be inactive. The stones are checked once, so one gained while the
        // button is up counts only for the next button.
        if (callEvent == eEvent.UI_PANEL_RAID)
            isInactive = !AddRaidStones();
        if (callEvent == eEvent.CAMPFIRE_ACTIVE)
            AddCosts(key);
        // The pattern's "or" binds before "&&", so both actions lose the video mark once the
        // player has no ads.
        if (callEvent is eEvent.DIAMOND_ORE_SHOWADS or eEvent.UI_WELL_SHOWADS && !UserDataHelper.HaveNoAds())
            button.Icon(Glyphs.Video, 60).At(Anchor.BottomRight, 6);
        // None of the actions barred here counts down, so Refresh will not paint the picture white
        // again.
        if (IsBarredByRoom)
        {
            button.Icon(Glyphs.Close, 90).Named("Barred").Tinted(Inks.Red);
            button.Picture.Color = Unavailable;
        }
    }

    private static bool HasMail => MailBoxManager.Instance.GetMailInfo() is { Count: > 0 };

    private bool IsUntaught => callEvent switch
    {
        eEvent.UI_WELL_SHOWADS => GameManager.CheckTutorialWell(),
        eEvent.UI_PANEL_TELEPORT => GameManager.CheckTutorialPortal(),
        _ => false,
    };

    private bool IsMountForSale => callEvent == eEvent.UI_PANEL_MOUNT && !UserDataHelper.IsUnlockMount();

    /// <summary>
    /// Worked out anew on each press, unlike the cross and the dull colour, which are set in the
    /// constructor. A mount already unlocked is not barred.
    /// </summary>
    private bool IsBarredByRoom => RealTimeInfo.IS_IN_ROOM && (IsMountForSale
        || callEvent is eEvent.UI_PANEL_ANIMAL_NORMAL or eEvent.UI_PANEL_SELECT_STAGE or eEvent.UI_PANEL_MAILBOX or eEvent.UI_PANEL_NOTICE);

    public void OnClickCallEvent()
    {
        // Text still standing means that the world event's wait is not over. The well has no such
        // check and can be pressed while it counts.
        if (IsClosing || (callEvent == eEvent.WORLD_EVENT_START_REQ && coolDownText.Text != ""))
            return;

        if (isInactive || IsBarredByRoom)
        {
            // The same event goes out with false in front, and the button stays up.
            EventManager.Raise(callEvent, false, callEvent);
        }
        else if (IsUntaught)
        {
            // The lesson stands in for the action, and without a lesson to give nothing is done.
            newBadge.SetActive(false);
            if (callEvent == eEvent.UI_WELL_SHOWADS)
                ITutorialGuide.Current?.PlayWellTutorial();
            else
                ITutorialGuide.Current?.PlayPortalTutorial();
        }
        else if (IsMountForSale)
        {
            ScreenTable.OpenPackage(callEvent, GameStaticUtil.ShopProduct.MountId);
        }
        else
        {
            // Two arguments are sent. NoAdsPrompt listens to the very event that its button raises
            // and accepts only lists of one, so it does not mistake a press for news of its zone.
            // Notes over campfires and world events close on this event.
            EventManager.Raise(callEvent, true, callEvent);
            // For other actions the button stays until the druid leaves the zone or the object
            // goes.
            if (callEvent is eEvent.UI_WELL_SHOWADS or eEvent.WORLD_EVENT_START_REQ or eEvent.DIAMOND_ORE_SHOWADS or eEvent.CAMPFIRE_ACTIVE)
                DestroySelf();
        }
    }

    protected override void Open() => button.TweenScale(OpenScale, 0.45f).WithEase(Ease.OutBack);

    protected override Tween Shrink()
    {
        // A press or a quick exit can come while the button is still growing, and two tweens would
        // then pull at its scale. WorldPrompt destroys the widget when the returned tween
        // completes.
        button.KillTweens();
        return button.TweenScale(0, 0.45f).WithEase(Ease.InBack).InRealTime();
    }

    protected override void Refresh()
    {
        if (!isCounting)
            return;

        // Fractions are cut off: 2.4 seconds left shows 2, and 0.6 shows 0. At zero or below the
        // text is emptied, which is also what lets a world event's button be pressed.
        var left = CoolDownShade.SecondsUntil(coolDownEnd);
        if (left > 0)
        {
            // Written only when the whole seconds change, as this runs every frame.
            if ((int)left != shownSeconds)
                coolDownText.Text = GameHelper.GetTimeToString(shownSeconds = (int)left, isHasSpace: true);
            return;
        }

        (coolDownText.Text, button.Picture.Color, isCounting) = ("", Color.White, false);
    }

    /// <returns>Whether the player holds them all.</returns>
    private bool AddRaidStones()
    {
        // With no row or no list there are no stones, and All on an empty list is true, so the
        // raid counts as open.
        var stones = TableDataCustom.RaidInfo.Find(RaidBosses.Cockatrice)?.NeedItem ?? [];
        var row = button.Row().Named("RaidStones").CenteredOn(Anchor.Bottom, 0, Gap.Small);
        foreach (var (index, stone) in stones.Index())
        {
            // Each place has a colour of its own, so that the stones still missing are told apart at a glance.
            var held = UserDataHelper.HaveItem(stone);
            var place = row.Image(Skin.Circle).Named($"RaidStone {index}").Sized(68).Tinted(held ? GameHelper.GetRaidIconColor(index) : Unavailable);
            place.Icon(Items.Icon(stone), 56).Tinted(held ? Color.White : Unavailable);
        }

        return stones.All(UserDataHelper.HaveItem);
    }

    private void AddCosts(int campfireId)
    {
        var campfire = TableDataCustom.Campfire.Find(campfireId);
        var row = button.Row(Gap.Tiny).Named("Costs").CenteredOn(Anchor.Bottom, 0, -Gap.Tiny);
        // Zip stops at the shorter list, so an item without an amount gets no slot. A missing row
        // leaves the costs empty.
        foreach (var (item, amount) in (campfire?.ItemType ?? []).Zip(campfire?.ItemValue ?? []))
            row.ItemSlot(CostSize, name: $"Cost {item}").SetItem(item, amount);
    }
}
