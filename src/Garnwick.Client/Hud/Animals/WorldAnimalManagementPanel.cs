using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>The fold-out list of the druid's followers. Away from the village, pressing one lets an animal of its kind go.</summary>
public sealed class WorldAnimalManagementPanel : Component
{
    private const string OpenKey = "AnimalListOpen";
    // The furthest a cell draws beyond its frame: the diamond badge on its corner, the focus ring and the release button.
    internal const float CellReach = 40;
    // The open list holds eight whole cells, the locked one and seven animals, so that none stands cut off at its foot.
    internal const float CellSize = 96;

    private const float Margin = 14;
    private const float ToggleHeight = 80;
    private const float ToggleWidth = 280;
    // The folded tab sits a hair above the open list's top, where the list's own toggle takes its place.
    private const float TabRise = 0.9f;
    private const float OpenHeight = 953;
    private const float OpeningHeight = 264;
    private const float UnfoldSeconds = 0.4f;
    private const float Top = -400;
    private const float TopInRaid = -609;

    private readonly RealTimeUnitEventHelper messages = RealTimeEventManager.Instance.unitEventHelper;
    private readonly List<WorldAnimalManagementSlot> cells = [];
    private readonly Stack<WorldAnimalManagementSlot> parked = [];
    private readonly Dictionary<AnimalView, WorldAnimalManagementSlot> staying = [];
    private readonly List<AnimalView> followers = [];
    private readonly HashSet<AnimalView> isFollower = [];
    private readonly List<SceneObject> frames = [];
    private readonly Widget grid;
    private readonly TameAnimalIndicator[] counters;
    private readonly Label[] counts;
    private readonly Button blockTouch;
    private readonly UnlockToolTipPanel unlockToolTip;
    private AnimalSlot? lockedCell;
    private AnimalSlot? selectSlot;

    private WorldAnimalManagementPanel(Widget root, Widget overlay)
    {
        // The open list carries a toggle of its own at its top, in the folded tab's place, with the cells on a plate below it.
        List = root.Box("Followers").Sized(CellSize + (2 * Margin), 0).At(Anchor.TopLeft, 0, Top);
        var (close, closeCount, closeCounter) = AddToggle(List, "AnimalList", Glyphs.Up);
        var plate = List.Plate().Fill(0, ToggleHeight + Gap.Small, 0, 0);
        var scroll = plate.Scroll().Fill(0, Gap.Tiny);
        scroll.ItemReach = CellReach;
        grid = scroll.Content.AsColumn(Gap.Tiny).Padded(Margin, Margin - Gap.Tiny);

        (Tab, var tabCount, var tabCounter) = AddToggle(root, "AnimalList", Glyphs.Down);
        Tab.At(Anchor.TopLeft, 0, Top + TabRise);
        Tab.Add(new AlarmCheck_WorldAnimal { Dots = [Tab.Badge()] });
        Close = close;
        counters = [tabCounter, closeCounter];
        counts = [tabCount, closeCount];

        blockTouch = overlay.Area("CloseUnlockTip", OnClickHideLockToolTip).Fill().Hidden();
        unlockToolTip = overlay.AddChild(new UnlockToolTipPanel { onCompleteUnlock = UnlockComplete });
    }

    /// <summary>The folded list, which unfolds it.</summary>
    public Button Tab { get; }

    /// <summary>The open list's own toggle, which folds it.</summary>
    public Button Close { get; }

    public Widget List { get; }

    /// <summary>The count of the toggle on show.</summary>
    public Label Count => counts[IsOpen ? 1 : 0];

    public bool IsOpen => List.IsActiveSelf;

    public IReadOnlyList<WorldAnimalManagementSlot> GetListAnimalSlot => cells;

    private static bool CanRelease => MapManager.Instance.IsInGameField() || MapManager.Instance.IsRaidMap();

    private static bool CanUnlock => !MapManager.Instance.IsRaidMap()
        && !(RealTimeInfo.IS_IN_ROOM && MapManager.Instance.IsVillageMap())
        && UserDataHelper.GetUserNormalAnimalSlotCount()
            < (TableDataCustom.CommonGameData.Find("Ingame_MaxAnimalSlot")?.Value01 ?? int.MaxValue);

    public static WorldAnimalManagementPanel AddTo(Widget hud, Widget overlay)
    {
        var root = hud.Box("Animals").Sized(0).At(Anchor.TopLeft, Gap.Medium);
        return root.Add(new WorldAnimalManagementPanel(root, overlay));
    }

    // Both toggles show the count against the slots, and each shakes when a tame is refused while it is the one on show.
    private (Button Toggle, Label Count, TameAnimalIndicator Counter) AddToggle(Widget parent, string name, Sprite arrow)
    {
        var toggle = parent.Button(name, Skin.Pill, OnClickToggle).Sized(ToggleWidth, ToggleHeight).At(Anchor.TopLeft);
        toggle.Icon(Skin.Get("hud_herd"), 84).At(Anchor.Left, -4);
        var count = toggle.Label("", Styles.Light).Named("AnimalCount").Fill(84, 0, 66, 0).OneLine();
        toggle.Icon(arrow, 44).At(Anchor.Right, -Gap.Small);
        return (toggle, count, toggle.Add(new TameAnimalIndicator(toggle, count)));
    }

    public void OnClickToggle()
    {
        if (!IsOpen)
            GameSoundManager.Instance.PlayEffect("sfx_ui_popup_setup");
        CheckScrollObj(!IsOpen);
    }

    public void OnClickSlot(int animalId, AnimalSlot slot)
    {
        if (!CanRelease || slot == selectSlot)
            return;

        selectSlot.OrNull()?.SetFocus(false);
        selectSlot = slot;
        slot.SetFocus(true);
        OnClickRemoveAnimal();
    }

    /// <summary>The room chooses which animal of the selected kind goes.</summary>
    public void OnClickRemoveAnimal()
    {
        if (selectSlot.OrNull() is not { } slot)
            return;

        GameSoundManager.Instance.PlayAnimalSound(slot.AnimalId);
        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeUnitEventHelper.SendRemoveAnimalRequest(slot.AnimalId);
    }

    public void OnClickUnSelect()
    {
        selectSlot.OrNull()?.SetFocus(false);
        selectSlot = null;
        OnClickHideLockToolTip();
    }

    public void OnClickLockedSlot(int animalId, AnimalSlot slot)
    {
        unlockToolTip.PointAt(slot.Frame);
        if (unlockToolTip.IsActiveSelf)
        {
            OnClickHideLockToolTip();
            return;
        }

        // The bubble reaches up to where a field adds its guide, later than the list.
        blockTouch.MoveToLastSibling();
        unlockToolTip.MoveToLastSibling();
        unlockToolTip.SetActive(true);
        blockTouch.SetActive(true);
    }

    public void OnClickHideLockToolTip()
    {
        unlockToolTip.CloseAction();
        blockTouch.SetActive(false);
    }

    protected override void OnCreate()
    {
        messages.OnRemoveAnimalResponseEvent += OnRemoveAnimalResponseEvent;
        messages.OnDeleteAnimalResponseEvent += OnDeleteAnimalResponseEvent;
        messages.OnTameAnimalResponseEvent += OnTameAnimalResponseEvent;
        messages.OnAttackResponseEvent += OnAttackResponseEvent;
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, _ => Rebuild());
        EventManager.Listen(this, eEvent.REFRESH_MAP_DATA, _ => UpdateUIMapData());
    }

    protected override void OnStart()
    {
        Rebuild();
        CheckScrollObj(Preferences.GetInt(OpenKey, 1) != 0);
    }

    protected override void OnDestroy()
    {
        messages.OnRemoveAnimalResponseEvent -= OnRemoveAnimalResponseEvent;
        messages.OnDeleteAnimalResponseEvent -= OnDeleteAnimalResponseEvent;
        messages.OnTameAnimalResponseEvent -= OnTameAnimalResponseEvent;
        messages.OnAttackResponseEvent -= OnAttackResponseEvent;
    }

    protected override void OnLateUpdate()
    {
        if (HaveFollowersChanged())
            Rebuild();
    }

    // Followers come and go in many ways (tames, deaths, releases, arrivals); comparing the list catches them all, and allocates nothing.
    private bool HaveFollowersChanged()
    {
        var followers = CorpseActions.Druid?.Behaviour.ListFollowerUnits;
        var difference = 0;
        for (var i = 0; i < followers?.Count; i++)
            difference += CorpseActions.AsNormalAnimal(followers[i])?.GetHashCode() ?? 0;
        foreach (var cell in cells)
            difference -= cell.AnimalView.GetHashCode();
        return difference != 0;
    }

    // Opening starts from a short list and draws it out to its full height, whatever it holds; the choice outlives the game.
    private void CheckScrollObj(bool isOpen)
    {
        Tab.SetActive(!isOpen);
        List.SetActive(isOpen);
        List.KillTweens();
        if (isOpen)
        {
            List.Height = OpeningHeight;
            List.TweenSize(List.Size with { Y = OpenHeight }, UnfoldSeconds).InRealTime();
        }
        else
        {
            unlockToolTip.CloseAction();
        }

        Preferences.SetInt(OpenKey, isOpen ? 1 : 0);
        Preferences.Save();
    }

    private void UpdateUIMapData()
    {
        List.Offset = new Vector2(Tab.X, MapManager.Instance.IsRaidMap() && RealTimeInfo.IS_IN_ROOM ? TopInRaid : Top);
        Tab.Y = List.Y + TabRise;
        if (IsOpen)
        {
            List.KillTweens();
            List.Height = OpenHeight;
        }

        Rebuild();
    }

    private static void Discard(AnimalSlot? cell)
    {
        cell?.Frame.SetActive(false);
        cell?.Frame.Destroy();
    }

    // A parked cell later stands for another animal, so it cannot stay selected.
    private void Park(WorldAnimalManagementSlot cell)
    {
        Unselect(cell);
        cell.Frame.SetActive(false);
        parked.Push(cell);
    }

    private WorldAnimalManagementSlot Unpark(AnimalView animal)
    {
        if (!parked.TryPop(out var cell))
            return WorldAnimalManagementSlot.AddTo(grid, animal, CellSize);

        cell.Frame.SetActive(true);
        return cell.Follow(animal);
    }

    private void Rebuild()
    {
        if (CanUnlock != (lockedCell is not null))
        {
            Discard(lockedCell);
            lockedCell = CanUnlock ? AnimalSlot.BuildLocked(grid, CellSize) : null;
            lockedCell?.onClickAction = OnClickLockedSlot;
        }

        if (lockedCell is null)
            unlockToolTip.CloseAction();

        ShowUnlockBadge();

        // In a fight the list changes with every loss and every arrival: the cells of those who stay are kept, and those of the
        // fallen wait hidden for the next newcomers, so that a long fight builds no cells. Nor does it make new lists or clicks.
        // A druid may lead hundreds, so whether one still follows is looked up, and the rows are put in order in one pass.
        foreach (var cell in cells)
            staying.Add(cell.AnimalView, cell);
        SortFollowers();
        foreach (var (animal, cell) in staying)
        {
            if (!isFollower.Contains(animal))
                Park(cell);
        }

        cells.Clear();
        foreach (var animal in followers)
        {
            cells.Add(staying.GetValueOrDefault(animal) ?? Unpark(animal));
            frames.Add(cells[^1].Frame);
            cells[^1].onClickAction ??= OnClickSlot;
            cells[^1].SetActiveObjMinusIcon(CanRelease);
        }

        grid.MoveToLastSiblings(frames);
        frames.Clear();
        staying.Clear();
        grid.RebuildLayout();

        // A list built anew has nothing selected, even where it keeps a cell: the next press on it lets another animal go.
        selectSlot.OrNull()?.SetFocus(false);
        selectSlot = null;

        // On a raid map the count is that of the followers, which change without any change to the save.
        CountAnimals();
    }

    // By species, and in the order of following within one: a herd of one kind keeps its places as it changes.
    private void SortFollowers()
    {
        followers.Clear();
        isFollower.Clear();
        foreach (var follower in CorpseActions.Druid?.Behaviour.ListFollowerUnits ?? [])
        {
            if (CorpseActions.AsNormalAnimal(follower) is not { } animal)
                continue;

            var place = followers.Count;
            while (place > 0 && followers[place - 1].AnimalId > animal.AnimalId)
                place--;
            followers.Insert(place, animal);
            isFollower.Add(animal);
        }
    }

    private void Unselect(AnimalSlot cell)
    {
        if (cell == selectSlot)
            selectSlot = null;
    }

    private void CountAnimals()
    {
        foreach (var counter in counters)
            counter.UpdateUI();
    }

    private void ShowUnlockBadge() => lockedCell?.SetNotiActive(UserDataHelper.IsActiveUnlockSlotQuestNoticeIcon());

    private void OnRemoveAnimalResponseEvent(RemoveAnimalResponse response)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);

        // The cell of the animal that went is not parked for reuse: it is gone, and with it a selection that it held.
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (cells[i].RvId != response.RvId)
                continue;

            Unselect(cells[i]);
            Discard(cells[i]);
            cells.RemoveAt(i);
            EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        }

        selectSlot.OrNull()?.Frame.SetActive(true);
        CountAnimals();
    }

    private void OnDeleteAnimalResponseEvent(DeleteAnimalResponse response)
    {
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (!response.RvId.Contains(cells[i].RvId))
                continue;

            Unselect(cells[i]);
            Discard(cells[i]);
            cells.RemoveAt(i);
        }

        selectSlot.OrNull()?.Frame.SetActive(true);
        CountAnimals();
    }

    // On a raid map the new follower is listed once the answer has been handled everywhere.
    private void OnTameAnimalResponseEvent(TameAnimalResponse response)
    {
        CountAnimals();
        if (MapManager.Instance.IsRaidMap() && response.OwnerRvId == CorpseActions.Druid?.RvId)
            TaliqUtility.WaitCallEvent(0, () =>
            {
                if (this.IsAlive())
                    Rebuild();
            });
    }

    // Counted loops: this runs for every blow of a fight. Elsewhere the list follows the herd by itself; on a raid map it is
    // rebuilt at once, as the count there is that of the followers.
    private void OnAttackResponseEvent(AttackResponse response)
    {
        for (var i = 0; i < response.AttackResults.Count; i++)
        {
            if (response.AttackResults[i] is not { TargetState: UnitState.Die })
                continue;

            if (MapManager.Instance.IsRaidMap())
                Rebuild();
            else
                CountAnimals();
            return;
        }
    }

    private void UnlockComplete()
    {
        if (lockedCell is not null)
            UnlockEffect.Play("fx_get_animalslot", "sfx_ui_animal_hero_get", lockedCell.Frame, isLifted: true, isSoundAlways: false);
        OnClickHideLockToolTip();
        RefreshNormalSlot();
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    /// <summary>Lists the herd again after a slot was unlocked, and tells the room the new number of slots.</summary>
    public void RefreshNormalSlot()
    {
        unlockToolTip.CloseAction();
        Rebuild();
        if (RealTimeInfo.IS_IN_ROOM)
            RealTimeUnitEventHelper.SendUpdateDruidDataRequest(false);
    }
}
