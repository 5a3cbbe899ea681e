/*
 * Sends a hero's joining or leaving to the village while the player is outside a room, and to the
 * room's units while inside one. Add and Remove go straight to the village with a count of 1,
 * without asking about the room. In a room, a missing druid or follower makes AddHero or
 * RemoveHero do nothing.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Screens.Animals;

/// <summary>Makes the animals behind the druid match a change that a screen has saved.</summary>
internal static class Followers
{
    private static DruidView? Druid => GameManager.Instance?.Player?.Get<DruidView>();

    public static void Add(int animalId) => VillageManager.Instance?.GenerateAnimal(animalId, 1);

    public static void Remove(int animalId) => VillageManager.Instance?.RemoveAnimal(animalId, 1);

    public static void AddHero(int animalId)
    {
        if (!RealTimeInfo.IS_IN_ROOM)
            Add(animalId);
        else if (Druid is { } owner)
            UnitManager.Instance!.GenerateGroup(animalId, 1, ownerRvId: owner.RvId);
    }

    public static void RemoveHero(int animalId)
    {
        if (!RealTimeInfo.IS_IN_ROOM)
            Remove(animalId);
        else if (Find(animalId) is { } hero)
            RealTimeUnitEventHelper.SendDeleteAnimalRequest([hero.RvId]);
    }

    /// <summary>
    /// Gives the first follower with this animal id, so one call to RemoveHero deletes at most one
    /// unit. Null when there is no druid or no match.
    /// </summary>
    private static AnimalView? Find(int animalId) => Druid?.Behaviour.ListFollowerUnits
        .Select(unit => unit.UnitBaseView.GetAnimalView)
        .FirstOrDefault(animal => animal?.AnimalId == animalId);
}
