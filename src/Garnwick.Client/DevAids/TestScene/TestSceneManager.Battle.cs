/*
 * Runs a series of battles and records how each ended. ClickBattle checks the input and starts
 * DoBattleSimulator, which runs DoBattle once per round and then saves the results. DoBattle
 * spawns both sides, takes the first head counts and waits, while OnAttackResponseEventBattle
 * lowers those counts as units fall. ClickBattleEnd breaks the series off and does the cleanup
 * that the stopped routines no longer reach.
 */
using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.DevAids;

// The battle simulator: the druid and its animals against as many wild ones of the same kind.
public sealed partial class TestSceneManager
{
    private readonly List<BattleInfo> battleInfos = [];
    /// <summary>
    /// Rounds left, counting the current one. It also numbers the log lines, so three rounds are
    /// logged as 3, 2, 1.
    /// </summary>
    private int battleCount;
    private float timeScale;
    private int enemyCount;
    private int myCount;

    public bool battle { get; private set; }

    public void ClickBattle()
    {
        if (battle)
        {
            UIManager.Instance.OnToast("이미 배틀 중입니다.");
        }
        else if (Count(inputFieldBattle) <= 0 || Count(inputFieldCount) <= 0)
        {
            UIManager.Instance.OnToast("카운드가 0입니다.");
        }
        else
        {
            battleInfos.Clear();
            battle = true;
            timeScale = float.TryParse(inputFieldTimeScale.Text, CultureInfo.InvariantCulture, out var speed) ? speed : 0;
            StartRoutine(DoBattleSimulator(Count(inputFieldCount)));
        }
    }

    public void ClickBattleEnd()
    {
        if (!battle)
        {
            UIManager.Instance.OnToast("배틀 중이 아닙니다.");
            return;
        }

        battle = false;
        // Stopped before saving, so the list holds finished rounds and the one under way is left
        // out.
        StopAllRoutines();
        SaveBattleData();
        ClickBattleClear();
        // DoBattle may have been stopped while the game ran at the chosen speed, so normal speed
        // is restored here.
        Time.Scale = 1;
    }

    private static void ClickBattleClear()
    {
        ClickHideAnimal();
        RealTimeCheatHelper.SendCheatClearDruid(Druid.RvId);
    }

    private IEnumerator<Wait> DoBattleSimulator(int count)
    {
        for (battleCount = count; battleCount > 0; battleCount--)
        {
            yield return Wait.For(DoBattle());
            yield return Wait.Frame;
        }

        battle = false;
        SaveBattleData();
    }

    private IEnumerator<Wait> DoBattle()
    {
        var (units, kind, count) = (UnitManager.Instance!, animalIdList[dropdownBattle.Value], Count(inputFieldBattle));
        Druid.Position = MapManager.Instance.GetPlayerSpawnPos();
        yield return Wait.Frame;
        units.TestSpawnAnimal(kind, count, toggleBattleHero.IsOn ? 1 : 0, enemy: false);
        yield return Wait.Frame;
        units.TestSpawnAnimal(kind, count, toggleBattleEnemyHero.IsOn ? 1 : 0, enemy: true);
        var start = Time.RealNow;
        // Spawned units may take some frames to appear, so both sides are counted anew each frame
        // until they are up to strength. After this loop the counts change only through attack
        // responses.
        do
        {
            yield return Wait.Frame;
            enemyCount = units.WildAnimals.Count();
            myCount = units.UnitCount - enemyCount;
        }
        while (enemyCount < count || myCount < count);

        Log.Information("Battle[{Number}] Start", battleCount);
        Time.Scale = timeScale;
        // Ends when either side's count reaches zero or the druid has died, even if animals of its
        // side still stand.
        yield return Wait.While(() => enemyCount > 0 && myCount > 0 && Druid.HealthCurrent != 0);

        var duration = Time.RealNow - start;
        // My count includes the druid while it lives, so it is taken off: a count of 4 means 3
        // animals. A fallen druid has already been subtracted by the attack handler.
        var animalsLeft = Druid.HealthCurrent != 0 ? myCount - 1 : myCount;
        // The clock runs in real seconds, so the speed turns them into game time: 10 seconds at
        // speed 3 are recorded as 30.
        var result = new BattleInfo(duration * timeScale, winGame: enemyCount < 1, animalsLeft);
        battleInfos.Add(result);
        Log.Information(
            "Battle[{Number}] End duration : {Duration}, battleT : {Time}, animalCount : {Left}, win : {Win}",
            battleCount, duration, result.battleTime, result.animalCount, result.winGame);
        Time.Scale = 1;
        yield return Wait.Frame;
        // Clears the field after the result is recorded, so that the next round starts without
        // leftovers.
        ClickBattleClear();
        yield return Wait.Frame;
    }

    private void OnAttackResponseEventBattle(AttackResponse packet)
    {
        // Results without a health value do not match the pattern and are passed over.
        foreach (var result in packet.AttackResults.Where(result => result.Health is { HealthCurr: <= 0 }))
        {
            // A unit that has no view any more cannot be assigned to a side, so neither count
            // changes.
            if (UnitManager.Instance!.GetUnitBaseView(result.TargetRvId) is not { } fallen)
                continue;

            // By its side, since a fallen animal has already left its owner.
            if (fallen.TeamFlag == UnitLayerType.Enemy)
                enemyCount--;
            else
                myCount--;
        }
    }

    private void SaveBattleData()
    {
        if (battleInfos.Count == 0)
            Log.Information("배틀 데이터가 없습니다.");
        else
            Saved("BattleData", RecordFiles.Default.WriteBattles(battleInfos));
    }
}
