/*
 * Spawns and removes animals around the local player's druid for trying things out. TestingDruid
 * is the gate the methods pass through: while it is null they do nothing. Spawning goes through
 * GenerateGroup, so a test group waits its turn behind groups already queued, while removal takes
 * effect directly.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Core.Settings;

namespace Garnwick.Client.Units;

// Aids for the test scene. They hand out animals for nothing, so they work only with the development switch on.
public sealed partial class UnitManager
{
    public int TestTamedAnimal { get; set; } = 50001;

    public int TestAnimalCount { get; set; } = 4;

    public int TestHeroAnimal { get; set; }

    public int TestTameCount { get; set; }

    /// <summary>From the druid to a wild test group.</summary>
    public Vector3 SpawnPosition { get; set; } = new(-8, 0, -4);

    private static UnitBaseView? TestingDruid =>
        GameSettings.Current.Development ? GameManager.Instance?.Player?.Get<UnitBaseView>() : null;

    public void TestSpawnTameAnimal() => TestSpawnAnimal(TestTamedAnimal, TestAnimalCount, TestHeroAnimal, enemy: false);

    public void TestSpawnWildAnimal() => TestSpawnAnimal(TestTamedAnimal, TestAnimalCount, TestHeroAnimal, enemy: true);

    public void TestSpawnAnimal(int animalId, int count, int hero, bool enemy)
    {
        if (TestingDruid is not { } druid)
            return;

        // With the druid at (10, 0, 10) and the default offset, a wild group appears at (2, 0, 6).
        // An owned group passes zero, because it is placed beside its owner.
        var (owner, place) = enemy ? (NoUnit, druid.Position + SpawnPosition) : (druid.RvId, Vector3.Zero);
        // The spawn count includes the heroes, so 4 animals and 1 hero ask for 5. The tameable
        // ones are part of that total and are not added to it.
        GenerateGroup(animalId, count + hero, TestTameCount, owner, heroCount: hero, spawnPos: place);
    }

    public void TestSpawnAnimalByCheat(int animalId, int count, int alphaCount, int tamingCount)
    {
        // A null druid makes the whole sum null, so the pattern fails and nothing spawns.
        if (TestingDruid?.Position + SpawnPosition is { } place)
            GenerateGroup(animalId, count + alphaCount + tamingCount, tamingCount, heroCount: alphaCount, spawnPos: place);
    }

    public void TestRemoveAllAnimal()
    {
        if (TestingDruid is null)
            return;

        foreach (var animal in UnitList.OfType<AnimalView>().Where(animal => animal.AnimalId != AnimalView.NoAnimal))
        {
            RemoveDicUnit(animal.RvId);
            RealTimeNetwork.Destroy(animal.Object);
        }
    }
}
