using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>Sets up the animals and fights that scenarios about units need.</summary>
public static class Fights
{
    public static DruidView Druid => Travel.Druid.Require<DruidView>();

    public static List<AnimalView> Herd =>
        [.. Druid.Behaviour.ListFollowerUnits.Select(follower => follower.UnitBaseView).Cast<AnimalView>()];

    /// <summary>
    /// Goes straight to a world; without <paramref name="wildlife"/>, only the animals that the scenario calls are there.
    /// </summary>
    public static void StartIn(this Player p, string world, Action<PreparedSave>? prepare = null, bool wildlife = false)
    {
        p.StartInVillage(prepare);
        WorldManager.Instance.LoadWorld(world);
        p.WaitUntil(() => Scenes.CurrentName == world, 30);
        if (!wildlife)
            Stage.Find<AnimalSpawnManager>()?.Object.Destroy();
        p.WaitForWorld(world);
        p.WaitUntil(() => GameManager.Instance!.IsInit);
        p.Wait(1);
    }

    /// <summary>Calls a wild pack to a place so far right of the druid and so far up the screen.</summary>
    public static List<AnimalView> CallPack(this Player p, int animalId, int count, Vector2 onScreen, int tameable = 0, int heroes = 0)
    {
        List<AnimalView> pack = [];
        UnitManager.Instance!.GenerateGroup(
            animalId, count, tameable, heroCount: heroes, onGenerateCallback: animal => pack.Add((AnimalView)animal),
            spawnPos: Beside(onScreen));
        p.WaitUntil(() => pack.Count == count);
        return pack;
    }

    public static Vector3 Beside(Vector2 onScreen) => Druid.Position + Rotations.Yaw(45).Rotate(onScreen.ToWorld());
}
