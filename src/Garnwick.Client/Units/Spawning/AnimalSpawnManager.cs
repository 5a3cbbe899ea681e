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

    public void SpawnAnimal(object?[] args)
    {
        if (args is [false, ..])
            watching?.Stop();
        else if (watching is not { IsDone: false })
            watching = StartRoutine(Watch());
    }

    /// <summary>Starts the species of an area over for a player; with no area, only stops those running.</summary>
    public void SpawnCoroutineControll(ulong uId, TDataMonsterSpawn? tableData)
    {
        dictCoroutine.GetValueOrDefault(uId)?.ForEach(routine => routine.Stop());
        dictCoroutine[uId] = [.. (tableData?.AnimalCommunity ?? []).Select((_, index) => StartRoutine(Regenerate(uId, tableData!, index)))];
    }

    protected override void OnCreate() => EventManager.Listen(this, eEvent.GAMESYSTEM_SPAWN_ANIMAL, SpawnAnimal);

    protected override void OnStart() => SpawnAnimal([true]);

    private static bool IsFar(UnitBaseView animal, GameManager game) => game.DictPlayerObject.Values.All(druid =>
        druid is not { IsDestroyed: false, State: not UnitBaseView.UnitState.Dead }
        || (!druid.Position.IsWithin(FarDistance, animal.Position) && !UnitSpace.IsOnScreen(animal.Position)));

    private static bool IsFighting(UnitBaseView member, HashSet<int> engaged) =>
        !member.IsDown && (engaged.Contains(member.RvId)
            || (member.Behaviour as AnimalBehaviour)?.GetNearTarget() is { IsOnPlayerSide: true, IsDown: false });

    private static bool MayBeCleared(UnitBaseView unit) =>
        unit is AnimalView { Object.IsActive: true, IsOnPlayerSide: false, IsDisappearing: false, AnimalId: not AnimalView.NoAnimal } animal
        && TableDataCustom.CharacterInfo.Find(animal.AnimalId) is not { Grade: >= UnitManager.MightyGrade }
        && !animal.Behaviour.IsHaveAttribute(UnitAttribute.WorldEvent);

    // One animal a frame, so that a big population costs no frame much.
    private static IEnumerator<Wait> ClearFarGroups(GameManager game)
    {
        HashSet<int> far = [];
        HashSet<int> kept = [];
        var units = UnitManager.Required;
        var engaged = units.UnitList.Where(unit => unit.IsOnPlayerSide)
            .Select(unit => (unit.Behaviour as AnimalBehaviour)?.GetNearTarget()?.RvId).OfType<int>().ToHashSet();
        foreach (var animal in units.UnitWildAnimalList.Where(animal => MayBeCleared(animal) && !far.Contains(animal.RvId) && !kept.Contains(animal.RvId)))
        {
            if (IsFar(animal, game))
            {
                // A body has left its pack, which may be fighting on screen by now.
                var leader = animal.IsDown ? animal.Behaviour : animal.Behaviour.OwnerUnit ?? animal.Behaviour;
                var pack = leader.ListFollowerUnits.Prepend(leader).Select(member => member.UnitBaseView).ToList();
                // A party animal may have chased its foe out of sight; a fight, or a member still in view, keeps the pack.
                var stays = pack.Exists(member => !IsFar(member, game) || IsFighting(member, engaged));
                (stays ? kept : far).UnionWith(pack.Select(member => member.RvId));
            }

            yield return Wait.Frame;
        }

        if (far.Count > 0 && DayManager.Instance?.GetPlace == DayManager.Place.World && !game.IsTutorialRoom)
            RealTimeUnitEventHelper.SendDeleteAnimalRequest([.. far]);
    }

    private static IEnumerator<Wait> Regenerate(ulong sessionId, TDataMonsterSpawn area, int index)
    {
        var (animalId, units) = (Of(area.AnimalCommunity), UnitManager.Required);
        var heroId = AnimalGroup.HeroOf(animalId);
        var pause = Wait.Frame;
        while (true)
        {
            while (units.WildAnimals.Count(IsOfKind) > Of(area.RegenerationCount) - Of(area.AnimalCountMax))
                yield return Wait.Seconds(1);
            yield return pause;

            var (chance, heroes) = DayManager.Instance?.IsNight == true
                ? (Of(area.HeroPercentageNight), Of(area.HeroLimitNight))
                : (Of(area.HeroPercentage), Of(area.HeroLimit));
            units.GenerateGroup(
                animalId, Between(Of(area.AnimalCountMin), Of(area.AnimalCountMax)), Between(Of(area.TameCountMin), Of(area.TameCountMax)),
                playerSessionId: (int)sessionId, heroCount: Between(1, ChanceScale) < chance ? heroes : 0);

            // Only the first group comes at once.
            pause = Wait.Seconds(Of(area.RegenerationTime));
            yield return Wait.Frame;
        }

        int Of(int[]? column) => column?.ElementAtOrDefault(index) ?? 0;
        bool IsOfKind(UnitBaseView unit) => unit is AnimalView animal && (animal.AnimalId == animalId || animal.AnimalId == heroId);
        static int Between(int least, int most) => Dice.Range(least, most + 1);
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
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
        var area = druid.IsDown ? MapManager.None : MapManager.Instance.GetGridSpawnMonsterType(druid.Position);
        if (area == dictPrevSpawnArea.GetValueOrDefault(sessionId, MapManager.None))
            return;

        dictPrevSpawnArea[sessionId] = area;
        var row = TableDataCustom.MonsterSpawn.Find(area);
        if (area == MapManager.None || row is not null)
            SpawnCoroutineControll(sessionId, row);
    }
}
