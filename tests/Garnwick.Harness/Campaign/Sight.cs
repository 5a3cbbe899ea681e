using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Protocol;

namespace Garnwick.Harness.Campaign;

/// <summary>What the player sees of the field, and makes of it.</summary>
public static class Sight
{
    public static Vector3 Here => GameManager.Instance?.Player.OrNull()?.Position ?? default;

    public static float Health => Fights.Druid.HealthRatio;

    public static IEnumerable<AnimalView> Followers => Fights.Herd.Where(animal => animal is { IsHero: false, IsDown: false });

    public static IEnumerable<AnimalView> Foes => Wild.Where(animal => !animal.IsDown);

    /// <summary>The fallen animals that can be tamed or looted.</summary>
    public static IEnumerable<AnimalView> Corpses =>
        Wild.Where(animal => animal.IsDown && animal.Behaviour.IsHaveAttribute(UnitAttribute.Tame));

    /// <summary>The one that the corner buttons are for.</summary>
    public static AnimalView? OfferedCorpse => Stage.Find<MainActionButton>()?.Selected as AnimalView;

    /// <summary>
    /// Whether the player knows only the animals that the screen shows clear of the herd list, the menu and the minimap, rather
    /// than all those about the druid.
    /// </summary>
    public static bool SeesOnlyTheScreen { get; set; }

    private static IEnumerable<AnimalView> Wild => UnitManager.Instance!.UnitWildAnimalList.OfType<AnimalView>()
        .Where(animal => animal is { Object.IsActive: true, IsDisappearing: false, IsOnPlayerSide: false })
        .Where(animal => animal.AnimalId != AnimalView.NoAnimal && (!SeesOnlyTheScreen || IsInPlainView(animal.Position)));

    private static bool IsInPlainView(Vector3 place)
    {
        if (!UnitSpace.IsOnScreen(place) || WorldFollower.Project(place) is not { } point)
            return false;
        return !Columns().Any(column => column.IsActive && column.CanvasBounds.Contains(point));
    }

    private static IEnumerable<Widget> Columns()
    {
        if (Stage.Find<WorldAnimalManagementPanel>() is { } herd)
            yield return herd.IsOpen ? herd.List : herd.Tab;
        if (MainUI.Instance is { } hud)
            yield return hud.Minimap;
        foreach (var menu in WidgetSearch.Matches("Menu"))
            yield return menu;
    }

    public static float DistanceTo(Vector3 place) => (place - Here).OnGround().Length();

    public static AnimalView? Nearest(this IEnumerable<AnimalView> animals, float within) =>
        animals.Where(animal => DistanceTo(animal.Position) <= within).MinBy(animal => DistanceTo(animal.Position));

    /// <summary>One number for how much a kind of animal brings to a fight.</summary>
    public static float Might(int animalId)
    {
        const float SwingSeconds = 0.8f;
        var row = TableDataCustom.CharacterInfo[animalId];
        return MathF.Sqrt(row.Hp * row.Atk / (row.AtkCoolTime + SwingSeconds));
    }
}
