/*
 * Sends waves of animals for one run of an event. Update waits out a timer, checks the goal and
 * asks UnitManager for the next wave. The animals arrive later through OnSpawned, which records
 * their ids in the list that both the goal check and Dismiss read.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Core.Randomness;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;

namespace Garnwick.Client.World.Events;

/// <summary>Sends the animals of one run of an event at the druid, wave by wave, until as many have come as its goal.</summary>
public sealed class WorldEventSpawner(
    TDataWorldEventData worldEventData, TDataWorldEventType worldEventType, Vector3 centre, IEnumerable<SceneObject?> spawnPoints)
{
    private const int NoCap = -1;

    private readonly Vector3[] arrSpawnPosition = [.. spawnPoints.OfType<SceneObject>().Select(point => point.Position)];
    private readonly List<int> listSpawnedAnimalRvId = [];
    private float regenerateTime;
    private bool isDismissed;

    public IReadOnlyList<int> ListSpawnedRvId => listSpawnedAnimalRvId;

    /// <summary>
    /// A missing or empty ClearValue, or a first value of -1, means no limit. The goal is checked
    /// only between waves: with a goal of 10 and waves of 4, 8 arrivals still let a full wave
    /// through, giving 12.
    /// </summary>
    private bool IsFinished => worldEventData.ClearValue is [not NoCap and var cap, ..] && listSpawnedAnimalRvId.Count >= cap;

    public void Update(float deltaTime)
    {
        if (regenerateTime > 0)
        {
            regenerateTime -= deltaTime;
            return;
        }

        if (IsFinished)
            return;

        foreach (var (animalId, count) in (worldEventData.TargetId ?? []).Zip(worldEventData.TargetValue ?? []))
        {
            UnitManager.Instance!.GenerateGroup(
                animalId, count, onGenerateCallback: OnSpawned, spawnPos: ChoosePosition(), arrAttribute: UnitAttribute.WorldEvent);
        }

        regenerateTime = worldEventData.RegenerationTime;
    }

    /// <summary>Removes the animals, and any of a wave that is still on its way.</summary>
    public void Dismiss()
    {
        isDismissed = true;
        RealTimeUnitEventHelper.SendDeleteAnimalRequest(listSpawnedAnimalRvId);
        listSpawnedAnimalRvId.Clear();
    }

    /// <summary>
    /// One position serves a whole group. Without spawn points it lies on a ring around the centre:
    /// a range of 10 gives a distance of 7 to 9.
    /// </summary>
    private Vector3 ChoosePosition() => arrSpawnPosition.Length > 0
        ? arrSpawnPosition[Well512.Next(0, arrSpawnPosition.Length)]
        : centre + (Dice.OnUnitCircle().ToWorld() * Dice.Range(0.7f, 0.9f) * worldEventType.EventRange);

    private void OnSpawned(UnitBaseView animal)
    {
        listSpawnedAnimalRvId.Add(animal.RvId);
        (animal.Behaviour as AnimalBehaviour)?.SetRoamBehaviour(AnimalRoamBehaviour.RoamType.ChaseOnlyPlayer);
        // A wave asked for before Dismiss can land after it. The list was emptied then, so this
        // further call covers just the late arrival.
        if (isDismissed)
            Dismiss();
    }
}
