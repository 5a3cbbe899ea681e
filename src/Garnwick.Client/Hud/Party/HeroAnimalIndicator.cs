using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The row of the party's heroes and its free places. In a room it follows the units; elsewhere, the saved party.</summary>
public sealed class HeroAnimalIndicator(Widget row) : Component
{
    private readonly List<HeroAnimalIndicatorSlot> slots = [];
    private readonly List<AnimalView> heroes = [];
    private bool showsRoom;

    public IReadOnlyList<HeroAnimalIndicatorSlot> Slots => slots;

    public static HeroAnimalIndicator AddTo(Widget hud)
    {
        var bar = hud.Row(Gap.Small).Named("Heroes").At(Anchor.TopLeft, Gap.Medium, -168);
        var row = bar.Row(Gap.Tiny);
        HeroHealButton.AddTo(bar);
        return bar.Add(new HeroAnimalIndicator(row));
    }

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.ITEM_REFRESH_CHARACTER, _ => Rebuild());
        Rebuild();
    }

    protected override void OnLateUpdate()
    {
        ListHeroes();
        var hasChanged = showsRoom != RealTimeInfo.IS_IN_ROOM || (showsRoom && heroes.Count != slots.Count);
        for (var i = 0; showsRoom && !hasChanged && i < slots.Count; i++)
            hasChanged = slots[i].Hero != heroes[i];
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
            if (followers[i].OrNull()?.UnitBaseView is AnimalView { IsDisappearing: false } hero)
                heroes.Add(hero);
        }
    }

    private void Rebuild()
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
        for (var place = slots.Count; place < Hero.PartyLimit; place++)
            AddFreePlace();
        row.RebuildLayout();
    }

    private void AddFreePlace()
    {
        var place = row.Plate("FreePlace").Sized(HeroAnimalIndicatorSlot.Side);
        (place.Opacity, place.BorderScale) = (0.45f, 0.7f);
        place.Icon(Skin.Get("action_heroes"), 60).Alpha = 0.5f;
    }
}
