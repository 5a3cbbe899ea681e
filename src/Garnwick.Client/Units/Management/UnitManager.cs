using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Foundation;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>
/// Every unit of the room by its view id. The room's decisions reach the units through here, and their requests the room.
/// </summary>
public sealed partial class UnitManager : InGameSingleton<UnitManager>
{
    /// <summary>The view id that stands for nobody.</summary>
    public const int NoUnit = -1;

    private readonly Dictionary<int, UnitBaseView> dicUnit = [];
    private readonly Dictionary<int, UnitBaseView> dicWildAnimal = [];

    public int UnitCount => dicUnit.Count;

    public List<UnitBaseView> UnitList => [.. dicUnit.Values];

    /// <summary>The animals of no druid, dead ones included.</summary>
    public List<UnitBaseView> UnitWildAnimalList => [.. dicWildAnimal.Values];

    /// <summary>The same without a copy, for a look that changes nothing.</summary>
    internal IEnumerable<UnitBaseView> WildAnimals => dicWildAnimal.Values;

    public void AddUnit(UnitBaseView? unit, bool wild = false)
    {
        if (!unit.IsAlive())
            return;

        dicUnit.TryAdd(unit.RvId, unit);
        if (wild)
            dicWildAnimal.TryAdd(unit.RvId, unit);
    }

    public UnitBaseView? GetUnitBaseView(int rvId) => dicUnit.GetValueOrDefault(rvId).OrNull();

    public bool TryGetUnitBaseView(int rvId, [NotNullWhen(true)] out UnitBaseView? unit) => (unit = GetUnitBaseView(rvId)) is not null;

    public void RemoveDicUnit(int rvId)
    {
        dicUnit.Remove(rvId);
        dicWildAnimal.Remove(rvId);
    }

    public int GetWildAnimalCount() => dicWildAnimal.Values.Count(unit => unit is AnimalView { IsDestroyed: false });

    public void DisappearAnimal(int rvId, DisappearType disappearType)
    {
        if (GetUnitBaseView(rvId) is not { } unit)
            return;

        unit.Behaviour.ChangeOwner(null);
        dicWildAnimal.Remove(rvId);
        unit.StartDisappear(() => Dismiss(unit), disappearType);
    }

    public void AllUnitDestroy()
    {
        if (!RealTimeNetwork.IsMasterClient)
        {
            Clear();
            return;
        }

        foreach (var unit in UnitList.Where(unit => unit is { IsDestroyed: false, IsMine: true }))
            RealTimeNetwork.Destroy(unit.Object);
    }

    public void DestroyAllInVillage()
    {
        if (MapManager.Existing?.IsVillageMap() != true)
            return;

        UnitList.ForEach(unit => unit.Object.Destroy());
        Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
        EndGenerating();
    }

    private void Clear()
    {
        dicUnit.Clear();
        dicWildAnimal.Clear();
    }

    // Every client asks; the room's call refuses, with an error, a unit that another client drives, whose own client destroys it.
    private static void Dismiss(UnitBaseView unit)
    {
        unit.Object.SetActive(false);
        if (RealTimeInfo.IS_IN_ROOM)
            RealTimeNetwork.Destroy(unit.Object);
    }
}
