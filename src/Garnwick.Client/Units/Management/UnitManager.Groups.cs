using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Core.Tables;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>The mark of a wild unit on the minimap.</summary>
public interface IUnitMarker
{
    SceneObject Object { get; }

    void SetTargetUnitView(UnitBaseView targetUnit, int animalTier);
}

public sealed partial class UnitManager
{
    /// <summary>The grade from which a wild animal cannot be pushed aside, and is never cleared away for being far.</summary>
    public const int MightyGrade = 3;

    private const float GroupPatienceSeconds = 10;
    private const float MemberMass = 1;
    private const float LeaderMass = 20;
    private const float MightyMass = 100000;
    private const float MarkerScale = 3;

    private readonly Queue<AnimalGroup> queueSpawnData = [];
    private bool isGenerating;
    private Vector3 ownerPosition;

    /// <summary>Has the room create a group of animals, after the groups asked for before it.</summary>
    /// <param name="animalId">The species.</param>
    /// <param name="spawnCount">All of them: the heroes come first, then the tameable ones, then the rest.</param>
    /// <param name="tameUnitCount">How many can be tamed.</param>
    /// <param name="ownerRvId">With none, the first animal leads the others.</param>
    /// <param name="playerSessionId">Whose druid a wild group appears near; the player's own by default.</param>
    /// <param name="heroCount">How many are the species' hero.</param>
    /// <param name="onGenerateCallback">Called with each animal.</param>
    /// <param name="spawnPos">Zero has a place found.</param>
    /// <param name="arrAttribute">For every animal of the group.</param>
    public void GenerateGroup(
        int animalId, int spawnCount, int tameUnitCount = 0, int ownerRvId = NoUnit, int playerSessionId = -1, int heroCount = 0,
        Action<UnitBaseView>? onGenerateCallback = null, Vector3 spawnPos = default, params UnitAttribute[] arrAttribute)
    {
        queueSpawnData.Enqueue(new AnimalGroup(animalId, spawnCount, tameUnitCount, heroCount, ownerRvId)
        {
            PlayerSessionId = playerSessionId,
            Position = spawnPos,
            Attributes = arrAttribute,
            OnGenerated = onGenerateCallback,
        });
        if (isGenerating)
            return;

        isGenerating = true;
        RealTimeInRoomHelper.AddWaitKeyWebAPI(RoomCallApiWaitType.SpawnAnimal);
        StartRoutine(GenerateGroups());
    }

    private void EndGenerating()
    {
        if (isGenerating)
            RealTimeInRoomHelper.RemoveWaitKeyWebAPI(RoomCallApiWaitType.SpawnAnimal);
        isGenerating = false;
    }

    private IEnumerator<Wait> GenerateGroups()
    {
        while (queueSpawnData.TryDequeue(out var group))
        {
            if (RealTimeInfo.IS_IN_ROOM)
                Request(group);
            for (var waited = 0f; group.Arrived < group.Count && waited <= GroupPatienceSeconds; waited += Time.Delta)
                yield return Wait.Frame;
        }

        EndGenerating();
    }

    private void Request(AnimalGroup group)
    {
        // A wild group is put where it was asked for or found. An owned one starts beside its owner, or, while the owner
        // is not here yet, beside the last wild group; its owner ranks it again when it appears.
        Vector3 origin;
        if (group.OwnerRvId == NoUnit)
            origin = ownerPosition = group.Position != Vector3.Zero ? group.Position : SpawnSearch.Find(group.AnimalId, group.PlayerSessionId, LiveWildAnimals());
        else
            origin = GetUnitBaseView(group.OwnerRvId)?.Position ?? ownerPosition;

        for (var index = 0; index < group.Count; index++)
        {
            // An animal without its row never comes, and its group is waited for to the end.
            var place = index;
            if (!TableDataCustom.CharacterInfo.GetData(group.AnimalIdAt(index), out var row))
                continue;

            var spot = group.OwnerRvId == NoUnit ? origin : UnitSpace.InRanks(origin, index);
            RealTimeEventManager.Instance.Instantiate(row.Name, spot, Quaternion.Identity, made =>
            {
                if (!IsDestroyed && made?.Get<AnimalView>() is { } animal)
                    Welcome(animal, group, place);
            });
        }
    }

    /// <summary>The wild animals that are still there; those that are gone are forgotten on the way.</summary>
    private List<UnitBaseView> LiveWildAnimals()
    {
        foreach (var (rvId, _) in dicWildAnimal.Where(entry => !entry.Value.IsAlive()).ToList())
            dicWildAnimal.Remove(rvId);
        return [.. dicWildAnimal.Values];
    }

    private void Welcome(AnimalView animal, AnimalGroup group, int index)
    {
        var (leaderRvId, isTamable) = (group.LeaderRvId, group.IsTamableAt(index));
        var leader = GetUnitBaseView(leaderRvId);
        animal.SetAnimalId(group.AnimalIdAt(index));
        Enlist(animal, leader, isTamable, group.Attributes);
        if (leader is not null)
            animal.Position = UnitSpace.InRanks(leader.Position, leader is DruidView ? leader.Behaviour.FollowerCount : index);

        RealTimeUnitEventHelper.SendGenerateAnimalRequest(
            animal.RvId, animal.AnimalId, leaderRvId, isTamable, animal.Position, [.. group.Attributes.Select(each => (int)each)]);

        var row = TableDataCustom.CharacterInfo[animal.AnimalId];
        if (leaderRvId == NoUnit)
            group.LeaderRvId = animal.RvId;
        var body = animal.Behaviour.Body;
        body.Mass = leaderRvId == NoUnit ? LeaderMass : MemberMass;
        if (group.OwnerRvId == NoUnit && row.Grade >= MightyGrade)
            body.Mass = MightyMass;
        else
            body.IsKinematic = false;
        if (leader is not DruidView)
            MarkerOf(animal)?.SetTargetUnitView(animal, row.Tier);

        group.Arrived++;
        group.OnGenerated?.Invoke(animal);
    }

    /// <summary>Gives a new animal its owner, side and attributes.</summary>
    private void Enlist(AnimalView animal, UnitBaseView? owner, bool isTamable, IEnumerable<UnitAttribute> attributes)
    {
        var isWild = owner is not DruidView;
        if (owner is not null && animal.Behaviour.OwnerUnit != owner.Behaviour)
            animal.Behaviour.ChangeOwner(owner.Behaviour);
        animal.SetLayerType(isWild ? UnitLayerType.Enemy : UnitLayerType.Player);
        animal.SetActiveHeroBalloon(isWild && animal.IsHero);
        foreach (var attribute in isTamable ? attributes.Append(UnitAttribute.Tame) : attributes)
            animal.Behaviour.SetAttribute(attribute);

        AddUnit(animal, isWild);
        if (!isWild)
            HideMarker(animal);
    }

    /// <summary>A druid's animal has no mark. It is hidden rather than destroyed, for the pooled animal's next wild life.</summary>
    private static void HideMarker(UnitBaseView animal) => animal.Object.GetInChildren<IUnitMarker>()?.Object.SetActive(false);

    private static IUnitMarker? MarkerOf(AnimalView animal)
    {
        if (animal.Object.GetInChildren<IUnitMarker>(includeInactive: true) is { } own)
        {
            own.Object.SetActive(true);
            return own;
        }

        var marker = Templates.Find(GameStaticUtil.Str_RaidMonsterMinimapIcon)?.Spawn(animal.Object);
        marker?.LocalScale = new Vector3(MarkerScale);
        return marker?.Get<IUnitMarker>();
    }
}
