/*
 * Ties the spawning of wild animals to the areas where players stand. Watch repeats on the master
 * client: it clears far groups, then calls FollowArea for each living druid. When a druid's area
 * changes, SpawnCoroutineControll replaces that player's routines with one Regenerate per species
 * of the new area. The two dictionaries, keyed by session id, remember the last area and the
 * running routines.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>
/// On the master client, keeps wild groups coming in the area where each druid stands, and clears away those left far behind.
/// </summary>
public sealed class AnimalSpawnManager : Component
{
    private const float FarDistance = 30;
    private const int ChanceScale = 10000;

    private readonly Dictionary<ulong, int> dictPrevSpawnArea = [];
    private readonly Dictionary<ulong, List<Routine>> dictCoroutine = [];
    private Routine? watching;

    /// <summary>
    /// The first argument switches: false stops the watch, true starts it, and anything else is
    /// ignored. The IsDone test keeps a second true from starting another Watch beside the first.
    /// </summary>
    public void SpawnAnimal(object?[] args)
    {
        if (args is [false, ..])
            watching?.Stop();
        else if (args is [true, ..] && watching is not { IsDone: false })
            watching = StartRoutine(Watch());
    }

    /// <summary>Starts the species of an area over for a player; with no area, only stops those running.</summary>
    public void SpawnCoroutineControll(ulong uId, TDataMonsterSpawn? tableData)
    {
        // Without this stop, the old area's species would keep coming beside the new ones.
        dictCoroutine.GetValueOrDefault(uId)?.ForEach(routine => routine.Stop());
        // The index picks the species' entry in each of the row's parallel columns. With no row an
        // empty list is stored.
        dictCoroutine[uId] = [.. (tableData?.AnimalCommunity ?? []).Select((_, index) => StartRoutine(Regenerate(uId, tableData!, index)))];
    }

    protected override void OnCreate() => EventManager.Listen(this, eEvent.GAMESYSTEM_SPAWN_ANIMAL, SpawnAnimal);

    protected override void OnStart() => SpawnAnimal([true]);

    /// <summary>
    /// Gathers, one animal a frame so that a big population costs no frame much, the wild groups of which an animal is out of sight
    /// and more than 30 units from every living druid: its leader and all that follow it.
    /// </summary>
    public static IEnumerator<Wait> FindFarGroups(IReadOnlyCollection<DruidView> druids, ISet<int> far)
    {
        // UnitWildAnimalList is a copy, so units may come and go between frames. The filter is
        // lazy: each animal is tested when its turn comes, which skips members already gathered
        // with an earlier one.
        foreach (var animal in UnitManager.Instance!.UnitWildAnimalList.Where(animal => MayBeCleared(animal) && !far.Contains(animal.RvId)))
        {
            if (IsFar(animal, druids))
            {
                // A body is no longer among its leader's followers, but it still belongs to the group.
                var leader = animal.Behaviour.OwnerUnit ?? animal.Behaviour;
                // The animal itself is appended for the case of a body that its leader no longer
                // lists; the set drops duplicates.
                far.UnionWith(leader.ListFollowerUnits.Prepend(leader).Select(member => member.UnitBaseView.RvId).Append(animal.RvId));
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// A dead or destroyed druid holds no animal back, and with no druids at all every animal
    /// counts as far.
    /// </summary>
    private static bool IsFar(UnitBaseView animal, IReadOnlyCollection<DruidView> druids) => druids.All(druid =>
        druid is not { IsDestroyed: false, State: not UnitBaseView.UnitState.Dead }
        || (Vector3.DistanceSquared(druid.Position, animal.Position) > FarDistance * FarDistance && !UnitSpace.IsOnScreen(animal.Position)));

    /// <summary>
    /// Spares animals of MightyGrade or above and those of a world event. An animal without a table
    /// row has no grade to spare it.
    /// </summary>
    private static bool MayBeCleared(UnitBaseView unit) =>
        unit is AnimalView { IsDestroyed: false, AnimalId: not AnimalView.NoAnimal } animal
        && TableDataCustom.CharacterInfo.Find(animal.AnimalId) is not { Grade: >= UnitManager.MightyGrade }
        && !animal.Behaviour.IsHaveAttribute(UnitAttribute.WorldEvent);

    /// <summary>
    /// The scan spans many frames, so place and room are checked after it, just before the request
    /// goes out.
    /// </summary>
    private static IEnumerator<Wait> ClearFarGroups(GameManager game)
    {
        HashSet<int> far = [];
        yield return Wait.For(FindFarGroups(game.DictPlayerObject.Values, far));
        if (far.Count > 0 && DayManager.Instance?.GetPlace == DayManager.Place.World && !game.IsTutorialRoom)
            RealTimeUnitEventHelper.SendDeleteAnimalRequest([.. far]);
    }

    private static IEnumerator<Wait> Regenerate(ulong sessionId, TDataMonsterSpawn area, int index)
    {
        var (animalId, units) = (Of(area.AnimalCommunity), UnitManager.Instance!);
        var heroId = AnimalGroup.HeroOf(animalId);
        // The timer starts full, so the first group comes at once.
        var timer = (float)Of(area.RegenerationTime);
        while (true)
        {
            // Leaves room for the largest group: with a RegenerationCount of 20 and an
            // AnimalCountMax of 5 it waits while more than 15 live, so the next group cannot pass
            // 20. Heroes of the species count too, whichever player they came for.
            while (units.WildAnimals.Count(IsOfKind) > Of(area.RegenerationCount) - Of(area.AnimalCountMax))
                yield return Wait.Seconds(1);
            // The timer advances only in this loop, so after the first group the interval starts
            // once there is room.
            while (timer <= Of(area.RegenerationTime))
            {
                yield return Wait.Frame;
                timer += Time.Delta;
            }

            timer = 0;
            yield return Wait.Frame;

            // Heroes come all or none: a roll from 1 to 10000 below the chance gives the full
            // limit, so a chance of 0 gives none.
            var (chance, heroes) = DayManager.Instance?.IsNight == true
                ? (Of(area.HeroPercentageNight), Of(area.HeroLimitNight))
                : (Of(area.HeroPercentage), Of(area.HeroLimit));
            units.GenerateGroup(
                animalId, Between(Of(area.AnimalCountMin), Of(area.AnimalCountMax)), Between(Of(area.TameCountMin), Of(area.TameCountMax)),
                playerSessionId: (int)sessionId, heroCount: Between(1, ChanceScale) < chance ? heroes : 0);
            yield return Wait.Frame;
        }

        // A missing or too short column reads as 0.
        int Of(int[]? column) => column?.ElementAtOrDefault(index) ?? 0;
        bool IsOfKind(UnitBaseView unit) => unit is AnimalView animal && (animal.AnimalId == animalId || animal.AnimalId == heroId);
        // The added one makes the upper bound inclusive: Between(2, 4) can give 4.
        static int Between(int least, int most) => Dice.Range(least, most + 1);
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            // Tested on every pass, so a client that becomes master later takes over the work.
            if (GameManager.Instance is not { IsInit: true } game || !RealTimeNetwork.IsMasterClient)
            {
                yield return Wait.Frame;
                continue;
            }

            yield return Wait.For(ClearFarGroups(game));
            foreach (var (sessionId, druid) in game.DictPlayerObject.Where(player => player.Value.IsAlive()))
                FollowArea(sessionId, druid);
            yield return Wait.Seconds(1);
        }
    }

    private void FollowArea(ulong sessionId, DruidView druid)
    {
        // A downed druid counts as standing nowhere, which stops its routines.
        var area = druid.IsDown ? MapManager.None : MapManager.Instance.GetGridSpawnMonsterType(druid.Position);
        if (area == dictPrevSpawnArea.GetValueOrDefault(sessionId, MapManager.None))
            return;

        dictPrevSpawnArea[sessionId] = area;
        var row = TableDataCustom.MonsterSpawn.Find(area);
        // An area without a row leaves the running routines as they are; only None or a known area
        // replaces them.
        if (area == MapManager.None || row is not null)
            SpawnCoroutineControll(sessionId, row);
    }
}
