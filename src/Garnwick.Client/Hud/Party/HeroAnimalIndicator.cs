using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>The row of the party's heroes and its free places. In a room it follows the units; elsewhere, the saved party.</summary>
public sealed class HeroAnimalIndicator(Widget row) : Component
{
    private readonly List<HeroAnimalIndicatorSlot> slots = [];
    private readonly List<AnimalView> heroes = [];

    // The druid keeps every hero that ever followed it on its list, so those the room took away are left out by hand.
    private readonly HashSet<(AnimalView Hero, int RvId)> deleted = [];
    private readonly RealTimeUnitEventHelper messages = RealTimeEventManager.Instance.unitEventHelper;
    private const float RaiseDelay = 0.5f;
    private const string FreePlaceName = "FreePlace";

    private bool showsRoom;
    private bool isRaisePending;

    public IReadOnlyList<HeroAnimalIndicatorSlot> Slots => slots;

    public static HeroAnimalIndicator AddTo(Widget hud)
    {
        var bar = hud.Row(Gap.Small).Named("Heroes").At(Anchor.TopLeft, Gap.Medium, -168);
        var row = bar.Row(Gap.Tiny);
        HeroHealButton.AddTo(bar);
        return bar.Add(new HeroAnimalIndicator(row));
    }

    protected override void OnCreate() => messages.OnDeleteAnimalResponseEvent += OnDeleteAnimalResponseEvent;

    protected override void OnDestroy() => messages.OnDeleteAnimalResponseEvent -= OnDeleteAnimalResponseEvent;

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, _ => Rebuild(isRaised: true));
        Rebuild();
    }

    // A hero that joins gets its place; the place of one whose unit has gone stays until the next rebuild.
    protected override void OnLateUpdate()
    {
        ListHeroes();
        var hasChanged = showsRoom != RealTimeInfo.IS_IN_ROOM;
        for (var i = 0; showsRoom && !hasChanged && i < heroes.Count; i++)
            hasChanged = !slots.Exists(slot => slot.Hero == heroes[i]);
        if (hasChanged)
            Rebuild();
        slots.ForEach(static slot => slot.UpdateUI());
    }

    private void ListHeroes()
    {
        heroes.Clear();
        var followers = (CorpseActions.Druid?.Behaviour as DruidBehaviour)?.ListHeroFollowerUnits;
        for (var i = 0; i < followers?.Count; i++)
        {
            if (followers[i].OrNull()?.UnitBaseView is AnimalView hero && !deleted.Contains((hero, hero.RvId)))
                heroes.Add(hero);
        }
    }

    /// <param name="isRaised">Whether the character refresh asked for it, which then asks for none itself.</param>
    private void Rebuild(bool isRaised = false)
    {
        showsRoom = RealTimeInfo.IS_IN_ROOM;
        ListHeroes();
        foreach (var old in row.Children)
            old.SetActive(false);
        row.DestroyChildren();
        slots.Clear();
        slots.AddRange(showsRoom
            ? heroes.Select(hero => new HeroAnimalIndicatorSlot(hero.AnimalId, hero))
            : Hero.Party.Select(animalId => new HeroAnimalIndicatorSlot(animalId, null)));
        slots.ForEach(slot => row.AddChild(slot).UpdateUI());
        CheckEmptySlot(isRaised);
    }

    // The room's answer takes its heroes out of the row at once, and their places become free.
    private void OnDeleteAnimalResponseEvent(DeleteAnimalResponse response)
    {
        var gone = slots.FindAll(slot => slot.Hero.OrNull() is { } hero && response.RvId.Contains(hero.RvId));
        if (gone.Count == 0)
            return;

        foreach (var slot in gone)
        {
            deleted.Add((slot.Hero!, slot.Hero!.RvId));
            slots.Remove(slot);
            slot.SetActive(false);
            slot.Destroy();
        }

        CheckEmptySlot(isRaised: false);
    }

    /// <summary>Fills the row up with free places after the heroes.</summary>
    private void CheckEmptySlot(bool isRaised)
    {
        foreach (var old in row.Children.Where(static child => child.Name == FreePlaceName && !child.IsDestroyed).ToList())
        {
            old.SetActive(false);
            old.Destroy();
        }

        var free = 0;
        for (var place = slots.Count; place < Hero.PartyLimit; place++, free++)
            AddFreePlace();
        row.RebuildLayout();

        // With few places the character refresh is asked for once more, half a second on: one such request at a time.
        if (!isRaised && !isRaisePending && free + slots.Count <= 4)
        {
            isRaisePending = true;
            TaliqUtility.WaitCallEvent(RaiseDelay, () =>
            {
                isRaisePending = false;
                EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
            });
        }
    }

    // A free place is a slot under the full shade of a rebirth, with no picture.
    private void AddFreePlace()
    {
        var place = row.Box(FreePlaceName).Sized(HeroAnimalIndicatorSlot.Side);
        place.Slot("Picture", HeroAnimalIndicatorSlot.Side).Show(null);
        place.AddChild(new CoolDownShade(HeroAnimalIndicatorSlot.Side * 0.84f, isSpaced: false)).At(0, 2).ShowFull();
    }
}
