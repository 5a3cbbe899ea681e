namespace Garnwick.GameRoom.Room;

// The units in play, by the view id that their client gave them.
public sealed partial class GarnwickRoom
{
    public OrderedDictionary<int, DruidStatus> DicDruidStatus { get; } = [];

    /// <summary>The animals in play, including bodies that wait to be tamed, looted, reborn or removed.</summary>
    public OrderedDictionary<int, AnimalStatus> DicAnimalStatus { get; } = [];

    public DeadAnimalList DeadAnimals { get; } = new();

    public DruidStatus? FindDruid(int rvId) => DicDruidStatus.GetValueOrDefault(rvId);

    public AnimalStatus? FindAnimal(int rvId) => DicAnimalStatus.GetValueOrDefault(rvId);

    /// <summary>The unit of an id. The framework gives every object its own id, so this order matters only for a reused one.</summary>
    public UnitBaseStatus? FindUnit(int rvId) => FindAnimal(rvId) ?? (UnitBaseStatus?)FindDruid(rvId);

    /// <summary>A client's report about a unit looks at the druids first: an animal request may have reused a druid's id.</summary>
    public UnitBaseStatus? FindDruidOrAnimal(int rvId) => FindDruid(rvId) ?? (UnitBaseStatus?)FindAnimal(rvId);

    /// <summary>False once the unit has left play, also when a newcomer has taken its id since: clients reuse ids.</summary>
    public bool IsInPlay(UnitBaseStatus unit) => FindUnit(unit.RvId) == unit;

    /// <summary>The units of a reported list, in its order, without the ids that name none.</summary>
    public IEnumerable<UnitBaseStatus> FindUnits(IEnumerable<int> rvIds) => rvIds.Select(FindUnit).OfType<UnitBaseStatus>();

    public IEnumerable<AnimalStatus> FindAnimals(IEnumerable<int> rvIds) => rvIds.Select(FindAnimal).OfType<AnimalStatus>();

    /// <summary>The druid that a request names, if it is the sender's own.</summary>
    public DruidStatus? FindOwnDruid(ulong sessionId, int rvId) =>
        FindDruid(rvId) is { } druid && SessionOf(druid) == sessionId ? druid : null;

    public IEnumerable<DruidStatus> DruidsOf(ulong sessionId) => DicDruidStatus.Values.Where(druid => SessionOf(druid) == sessionId);

    /// <returns>The animal's druid; null for a wild animal.</returns>
    public DruidStatus? OwnerOf(AnimalStatus animal) => FindDruid(animal.OwnerRvId);

    /// <summary>The druid behind a unit: the unit itself, or the owner of a tamed animal.</summary>
    public DruidStatus? DruidBehind(UnitBaseStatus? unit) => unit is AnimalStatus animal ? OwnerOf(animal) : unit as DruidStatus;

    /// <summary>A snapshot of a druid's animals, dead ones included.</summary>
    public List<AnimalStatus> AnimalsOf(int druidRvId) => [.. DicAnimalStatus.Values.Where(animal => animal.OwnerRvId == druidRvId)];

    /// <summary>The druid's living heroes that are not in their last stand.</summary>
    public List<AnimalStatus> GetAlphaAnimal(DruidStatus druid) =>
        AnimalsOf(druid.RvId).FindAll(animal => animal is { IsAboveNormalTier: true, IsAlive: true, IsBerserker: false });

    public static bool IsCheckTeam(UnitBaseStatus a, UnitBaseStatus b)
    {
        if (a.TeamFlag != b.TeamFlag)
            return false;

        RealTimeLogMgr.Info($"[Attack] Attack[{a.RvId}] Target[{b.RvId}] is Same team", LogLevel.H);
        return true;
    }

    /// <summary>Takes an animal out of play without telling the clients.</summary>
    /// <returns>False when it was not in play.</returns>
    public bool RetireAnimal(int rvId)
    {
        if (!DicAnimalStatus.Remove(rvId))
            return false;

        DeadAnimals.Add(rvId);
        return true;
    }
}
