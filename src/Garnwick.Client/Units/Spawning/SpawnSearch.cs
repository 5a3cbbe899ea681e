/*
 * Rolls spots around the player's druid until one passes the spacing and area tests, or enough
 * have failed. The count of tries relaxes direction and spacing, and the count of misses relaxes
 * the area.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Hud;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units;

/// <summary>
/// Finds a place for a wild group: just out of sight, ahead of the player, away from other groups, where the species lives. It drops
/// these wishes one by one, so that it always ends.
/// </summary>
internal static class SpawnSearch
{
    private const float Nearest = 20;
    private const float Farthest = 25;
    private const float FartherPerTry = 0.3f;
    private const float AheadDegrees = 30;
    private const float Spacing = 10;
    private const int TriesAhead = 30;
    private const int TriesSpaced = 49;
    private const int MissesUntilAnyArea = 26;
    private const int MissesUntilAnywhere = 81;

    public static Vector3 Find(int animalId, int playerSessionId, IReadOnlyCollection<UnitBaseView> wildAnimals)
    {
        var game = GameManager.Instance;
        // Falls back from the session's druid to this client's player, then to the origin.
        var centre = game?.DictPlayerObject.GetValueOrDefault((ulong)playerSessionId).OrNull()?.Position
            ?? game?.Player?.Position ?? default;
        var heading = CameraController.Instance?.TransformDirectionFromCamera(TouchPad.Instance?.Direction ?? default) ?? default;
        var misses = 0;
        for (var tries = 0; ; tries++)
        {
            // The reach ahead grows with each try, from 25 at the first to 33.7 at the thirtieth.
            // After that, or with no heading, any direction will do.
            var (direction, farthest) = tries < TriesAhead && heading != Vector3.Zero
                ? (Rotations.Yaw(Dice.Range(-AheadDegrees, AheadDegrees)).Rotate(heading), Farthest + (FartherPerTry * tries))
                : (Dice.OnUnitCircle().ToWorld(), Farthest);
            var spot = centre + (direction * Dice.Range(Nearest, farthest));
            // A crowded spot uses up a try but is no miss.
            if (tries < TriesSpaced && wildAnimals.Any(animal => animal.Position.IsWithin(Spacing, spot)))
                continue;

            var area = TableDataCustom.MonsterSpawn.Find(MapManager.Existing?.GetGridSpawnMonsterType(spot) ?? MapManager.None);
            // Both limits share one counter. From the fiftieth try each failure is a miss, so the
            // search ends within 130 tries.
            if (area?.AnimalCommunity?.Contains(animalId) == true || ++misses >= (area is null ? MissesUntilAnywhere : MissesUntilAnyArea))
                return spot;
        }
    }
}
