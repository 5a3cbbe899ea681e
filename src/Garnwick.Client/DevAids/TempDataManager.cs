/*
 * Holds hard-coded figures for animals, equipment and the druid, looked up by id. InitData fills
 * the tables and publishes the object as Instance, so until it has run Instance is null and the
 * getters find only rows added by hand.
 */
namespace Garnwick.Client.DevAids;

public sealed record TempAnimalData(float animAtkSyncNormalizeTime, float attackCoolTime);

public sealed record TempEquipmentData(int hp, int atk, int abilityAnimalHpFactor, int abilityAnimalAtkFactor);

public sealed record TempDruidData(int hp, int atk, float attackCoolTime, float moveSpeed);

/// <summary>A few fixed balance figures for experiments that run without the tables. The game does not read them.</summary>
public sealed class TempDataManager
{
    private readonly Dictionary<int, TempAnimalData> dicTempData = [];
    private readonly Dictionary<int, TempEquipmentData> dicEquipmentData = [];

    public static TempDataManager? Instance { get; private set; }

    public TempDruidData? druidData { get; private set; }

    /// <summary>
    /// A row added earlier under one of these ids wins over the figure here, since adding never
    /// replaces. Running it again leaves the tables as they are, but sets Instance to this object
    /// and renews druidData.
    /// </summary>
    public void InitData()
    {
        Instance = this;
        AddAnimalData(50001, new(0.72f, 0.5f));
        AddAnimalData(50014, new(0.59f, 0.5f));
        AddAnimalData(50023, new(0.72f, 0.5f));
        AddAnimalData(50020, new(0.48f, 1));
        AddAnimalData(50028, new(0.64f, 2));
        AddEquipmentData(1, new(100, 20, 10, 10));
        AddEquipmentData(2, new(300, 60, 20, 20));
        AddEquipmentData(3, new(600, 120, 30, 30));
        druidData = new(200, 40, 0.3f, 5);
    }

    /// <summary>The first row of a key stays.</summary>
    public void AddAnimalData(int id, TempAnimalData data) => dicTempData.TryAdd(id, data);

    /// <inheritdoc cref="AddAnimalData"/>
    public void AddEquipmentData(int id, TempEquipmentData data) => dicEquipmentData.TryAdd(id, data);

    /// <summary>
    /// Null for an unknown id, so callers must check.
    /// </summary>
    public TempAnimalData? GetAnimalData(int animalId) => dicTempData.GetValueOrDefault(animalId);

    public TempEquipmentData? GetEquipmentData(int equipmentId) => dicEquipmentData.GetValueOrDefault(equipmentId);
}
