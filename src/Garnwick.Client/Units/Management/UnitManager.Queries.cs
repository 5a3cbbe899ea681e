using Garnwick.Client.Foundation.Rules;

namespace Garnwick.Client.Units;

// Each query gives a new list of living units. A most of 0 is no limit; beyond any other, some are left out at random.
public sealed partial class UnitManager
{
    /// <param name="enemy">Searches the wild animals, and otherwise the druids and their animals.</param>
    /// <param name="position">The centre.</param>
    /// <param name="distance">To the edge of a unit's body.</param>
    /// <param name="maxCount">The most to give.</param>
    public List<UnitBaseView> GetNearUnitList(bool enemy, Vector3 position, float distance, int maxCount) => Living(
        enemy ? dicWildAnimal : dicUnit,
        unit => (enemy || unit.IsOnPlayerSide) && position.IsWithin(distance + unit.Radius, unit.Position),
        maxCount);

    public List<UnitBaseView> GetNearUnitList(bool enemy, UnitBaseView attackerView, float distance, int maxCount) =>
        GetNearUnitList(enemy, attackerView.Position, distance + attackerView.Radius, maxCount);

    /// <summary>Makes no list, so it may be asked on every frame.</summary>
    public bool Any(Func<UnitBaseView, bool> test)
    {
        foreach (var unit in dicUnit.Values)
        {
            if (!unit.IsDestroyed && test(unit))
                return true;
        }

        return false;
    }

    public List<int> GetNearUnitRvIdList(bool enemy, Vector3 position, float distance, int maxCount) =>
        Ids(GetNearUnitList(enemy, position, distance, maxCount));

    public List<int> GetNearUnitRvIdList(bool enemy, UnitBaseView attackerView, float distance, int maxCount) =>
        Ids(GetNearUnitList(enemy, attackerView, distance, maxCount));

    public List<int> GetNearWildAnimalList(Vector3 position, float radius, float distance, int maxCount) =>
        GetNearUnitRvIdList(enemy: true, position, radius + distance, maxCount);

    public List<int> GetNearWildAnimalList(UnitBaseView unitView, float radius, float distance, int maxCount) =>
        GetNearWildAnimalList(unitView.Position, radius, distance, maxCount);

    /// <summary>A unit's own animals; with a distance of 0, wherever they are.</summary>
    public List<int> GetTamedAnimalList(UnitBaseView druidView, float radius, float distance, int maxCount) => Ids(Living(
        dicUnit,
        unit => unit is AnimalView && unit.Behaviour.OwnerUnit == druidView.Behaviour
            && (distance == 0 || unit.Position.IsWithin(radius + distance, druidView.Position)),
        maxCount));

    /// <summary>A unit's own animals and the ownerless ones, around a point.</summary>
    public List<int> GetTamedAnimalList(UnitBaseView ownerView, Vector3 position, float distance, int maxCount) => Ids(Living(
        dicUnit,
        unit => unit is AnimalView && (unit.Behaviour.OwnerUnit ?? ownerView.Behaviour) == ownerView.Behaviour
            && (distance == 0 || unit.Position.IsWithin(distance, position)),
        maxCount));

    /// <summary>Those of the units that lie ahead of <paramref name="start"/> and near the line from it.</summary>
    public List<int> InLine(List<int> rvIds, Vector3 start, Vector3 direction, float halfWidth) => rvIds.FindAll(rvId =>
        GetUnitBaseView(rvId) is { } unit
        && GameStaticUtil.IsNearDistanceSqr(unit.Position, start, direction.Normalized(), halfWidth * halfWidth));

    internal static void ThinOut<T>(List<T> list, int maxCount)
    {
        while (maxCount > 0 && list.Count > maxCount)
            list.RemoveAt(Dice.Range(0, list.Count));
    }

    private static List<int> Ids(List<UnitBaseView> units) => units.ConvertAll(static unit => unit.RvId);

    private static List<UnitBaseView> Living(Dictionary<int, UnitBaseView> units, Predicate<UnitBaseView> matches, int maxCount)
    {
        List<UnitBaseView> found = [.. units.Values.Where(unit => unit is { IsDestroyed: false, HealthCurrent: > 0 } && matches(unit))];
        ThinOut(found, maxCount);
        return found;
    }
}
