/*
 * Keeps a corner of the play screen in step with what the druid can do there. On every late update
 * the nearest dead, tameable animal is looked up and ringed, and its tame and loot buttons show
 * unless the druid stands in a zone or is dead. Zone events fill a list that swaps those buttons
 * for one that opens the zone's screen. A press sends a request and sets the body aside until the
 * room answers, so the focus moves on to the next one at once.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>The corner buttons: tame and loot for the nearest fallen animal, or the screen of the place the druid is in.</summary>
public sealed class MainActionButton : Component
{
    private const float LargeSize = 220;

    private static readonly Color FocusColor = new(1, 1, 0, 0.5f);
    private static readonly Vector2 ToastPlace = new(0, 350);

    /// <summary>
    /// Maps the event that a zone raises to the screen it opens. The keys are also the events
    /// listened to, so a new pair here is enough to support another zone.
    /// </summary>
    private static readonly Dictionary<eEvent, eEvent> ScreenOfZone = new()
    {
        [eEvent.UI_MANAGEMENT_ANIMAL_NORMAL] = eEvent.UI_PANEL_ANIMAL_NORMAL,
        [eEvent.UI_MANAGEMENT_ANIMAL_HERO] = eEvent.UI_PANEL_ANIMAL_HERO,
        [eEvent.UI_TELEPORT] = eEvent.UI_PANEL_TELEPORT,
        [eEvent.UI_MANAGEMENT_EQUIPMENT] = eEvent.UI_PANEL_EQUIPMENT,
        [eEvent.UI_MANAGEMENT_RAID] = eEvent.UI_PANEL_RAID,
    };

    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    /// <summary>
    /// Bodies with a request under way, by RvId. They are passed over in the search until an answer
    /// names them.
    /// </summary>
    private readonly HashSet<int> setIgnoreUnit = [];
    /// <summary>
    /// Zones the druid is in, oldest first and without duplicates.
    /// </summary>
    private readonly List<eEvent> zones = [];
    /// <summary>
    /// Hidden while the stick is in use. The corpse buttons lie inside it, so they show only when
    /// both this and their own group are active.
    /// </summary>
    private readonly Widget group;
    private readonly Widget animalGroup;
    private readonly ActionButton tame;
    private readonly ActionButton loot;
    private readonly ActionButton main;

    private MainActionButton(Widget root)
    {
        group = root.Box("Buttons").Fill();
        animalGroup = group.Box("Corpse").Fill().Hidden();
        // Each plays its own sound, and only when it asks the room for something.
        tame = animalGroup.ActionButton("TameNearest", Skin.Get("action_tame"), OnClickTame, LargeSize).Silent().At(Anchor.Right);
        loot = animalGroup.ActionButton("LootNearest", null, OnClickRoot, 170).Silent().At(Anchor.BottomRight, -LargeSize - Gap.Small);
        Caption(tame, Localized.Text("HUD_TAME"));
        Caption(loot, Localized.Text("HUD_LOOT"));
        main = group.ActionButton("MainAction", Glyphs.Right, OnClickMainAction, LargeSize).At(Anchor.Right).Hidden();

        static void Caption(Button button, string text) => button.Label(text, Styles.LightSmall).DockBottom(48, -Gap.Small).Blocking();
    }

    /// <summary>The fallen animal that the buttons are for.</summary>
    public UnitBaseView? Selected { get; private set; }

    public static MainActionButton AddTo(Widget hud)
    {
        var root = hud.Box("MainActions").Sized(440, 230).At(Anchor.BottomRight, -Gap.Large, 190);
        return root.Add(new MainActionButton(root));
    }

    public void OnClickTame()
    {
        // With no free slot nothing is sent and the body is not set aside, so it stays in focus
        // and can still be looted.
        if (!CorpseActions.HasFreeSlot)
        {
            TaliqDebug.Log("[Tame] NotEnoughAnimalSlot");
            CorpseActions.ToastSlotsFull(ToastPlace);
        }
        else if (Selected is { } corpse)
            Ignore(corpse, CorpseActions.Tame);
        // Moves the focus now rather than at the late update, so that a second press in the same
        // frame cannot ask for the same body.
        FocusNearest();
    }

    public void OnClickRoot()
    {
        if (Selected is { } corpse)
            Ignore(corpse, CorpseActions.Loot);
        FocusNearest();
    }

    public void OnClickMainAction()
    {
        // The zone entered first wins: after teleport and then raid this opens teleport, and raid
        // only once teleport is left.
        if (zones is [var first, ..])
            ScreenTable.Open(ScreenOfZone[first]);
    }

    public void CheckUI(eEvent zone, bool isInside)
    {
        // Entering twice adds one entry, so a single leave is enough to clear it.
        if (!isInside)
            zones.Remove(zone);
        else if (!zones.Contains(zone))
            zones.Add(zone);
        main.Hidden(zones.Count == 0);
    }

    protected override void OnCreate()
    {
        room.unitEventHelper.OnTameAnimalResponseEvent += OnTameAnimalResponseEvent;
        room.userEventHelper.OnRootItemResponseEvent += OnRootItemResponseEvent;
        // Only a first argument of true means entering; false, or no arguments, counts as leaving.
        foreach (var zone in ScreenOfZone.Keys)
            EventManager.Listen(this, zone, args => CheckUI(zone, args is [true, ..]));
    }

    protected override void OnStart()
    {
        TouchPad.Instance?.OnTouchActive += UpdateTouchPadUI;
    }

    protected override void OnDestroy()
    {
        room.unitEventHelper.OnTameAnimalResponseEvent -= OnTameAnimalResponseEvent;
        room.userEventHelper.OnRootItemResponseEvent -= OnRootItemResponseEvent;
    }

    protected override void OnLateUpdate() => FocusNearest();

    /// <summary>A fallen druid's buttons go, and the ring stays on the body until the druid is up again.</summary>
    public void UpdateTouchPadUI(bool isTouch)
    {
        if (IsDruidDead)
        {
            animalGroup.SetActive(false);
            return;
        }

        group.SetActive(!isTouch);
    }

    private static bool IsDruidDead => CorpseActions.Druid is { State: UnitBaseView.UnitState.Dead };

    private void Ignore(UnitBaseView corpse, Action<int> request)
    {
        request(corpse.RvId);
        setIgnoreUnit.Add(corpse.RvId);
    }

    private void FocusNearest()
    {
        var nearest = FindNearestCorpse();
        // Set before the early return below, since a zone or the druid's death can change while
        // the nearest body stays the same.
        animalGroup.SetActive(nearest is not null && zones.Count == 0 && !IsDruidDead);
        if (nearest == Selected)
            return;

        // An animal that has just been tamed wears its owner's ring.
        if (Selected.OrNull() is { Behaviour.OwnerUnit: null } previous)
            previous.SetActiveFocus(false);
        Selected = nearest;
        nearest?.SetActiveFocus(true, FocusColor);
        // A kind without a row in the table leaves the former picture on the button.
        if (nearest is not null && TableDataCustom.CharacterInfo.Find(nearest.GetCharacterId()) is { } row)
            loot.Picture.Sprite = HudControls.LootIcon(row.Type);
    }

    private UnitBaseView? FindNearestCorpse()
    {
        if (CorpseActions.Druid is not { } druid || TargetManager.Instance is not { } targets)
            return null;

        // Squared distances order the same as real ones: bodies 3 and 2 away compare as 9 and 4.
        // On a tie the one met first stays.
        var (nearest, least) = (default(UnitBaseView), float.MaxValue);
        foreach (var unit in targets.GetHashSetUnitBaseView(druid.RvId))
        {
            var distance = Vector3.DistanceSquared(unit.Position, druid.Position);
            if (distance < least && IsOnOffer(unit))
                (nearest, least) = (unit, distance);
        }

        return nearest;
    }

    private bool IsOnOffer(UnitBaseView unit) => unit.State == UnitBaseView.UnitState.Dead
        && unit.Behaviour.IsHaveAttribute(UnitAttribute.Tame)
        && !setIgnoreUnit.Contains(unit.RvId);

    // Any answer frees the body, so that one the room would not let the druid tame can still be looted.
    private void OnTameAnimalResponseEvent(TameAnimalResponse response)
    {
        if (response.Result?.ErrorCode == (int)ErrorCode.NotEnoughAnimalSlot)
            CorpseActions.ToastSlotsFull();
        setIgnoreUnit.Remove(response.TargetRvId);
    }

    private void OnRootItemResponseEvent(RootItemResponse response) => setIgnoreUnit.Remove(response.TargetRvId);
}
