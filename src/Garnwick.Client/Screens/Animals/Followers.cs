namespace Garnwick.Client.Screens.Animals;

/// <summary>Makes the animals behind the druid match a change that a screen has saved.</summary>
internal static class Followers
{
    public static void Add(int animalId) { }
    public static void Remove(int animalId) { }
    public static void AddHero(int animalId) { }
    public static void RemoveHero(int animalId) { }
}
