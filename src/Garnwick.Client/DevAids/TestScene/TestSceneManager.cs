/*
 * Spawns animals and a target dummy, and records the damage that animals take. OnCreate subscribes
 * to attack responses and OnStart starts the recording routine. From then on OnAttackResponseEvent
 * adds damage to the records in recordDatas, while DoUpdateToRecord closes off each second by
 * calling SaveToSecond on them. Saving writes that same list to a file and then empties it.
 */
using System.Globalization;
using Garnwick.Client.Foundation;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.DevAids;

/// <summary>The test scene's tools: calling animals, recording damage, and fighting the same battle over and over.</summary>
public sealed partial class TestSceneManager : InGameSingleton<TestSceneManager>
{
    public const string DummyTemplate = "Test/DummyUnit";
    public const int DummyLook = 50007;

    private const int DummyHealth = 9999;

    /// <summary>
    /// Shares its index with AnimalNames and the dropdown: option 2, "Deer ", spawns 50005. An
    /// animal must be added or removed at the same position in both arrays.
    /// </summary>
    private static readonly int[] animalIdList =
    [
        50001, 50002, 50005, 50006, 50003, 50010, 50008, 50013, 50012, 50004, 50007, 50016, 50009, 50031, 50027,
        50019, 50011, 50017, 50014, 50021, 50023, 50032, 50018, 50015, 50020, 50025, 50022, 50026, 50024, 50028,
    ];

    // The names as the simulator has always shown them, in the order of the ids above.
    private static readonly string[] AnimalNames =
    [
        "Rat ", "Rabbit ", "Deer ", "Chameleon ", "Armadillo ", "Mantis ", "Pig ", "Grasshopper ", "Toad ", "Scarab ",
        "Raccoon ", "Wild Boar ", "Sheep ", "Tortoise ", "Red Tyrant ", "Cobra ", "Alpaca ", "Spider ", "Giant Rat ", "Centipede ",
        "Monkey ", "Lizard ", "Hyena ", "Moose ", "Big Horn ", "Alligator ", "Hippo ", "Scorpion ", "Rhinoceros ", "Mammoth",
    ];

    public static IReadOnlyList<string> AnimalNameList => AnimalNames;

    /// <summary>
    /// Holds at most one record for each attacking character id, in the order of their first
    /// counted hits.
    /// </summary>
    private readonly List<RecordData> recordDatas = [];

    /// <summary>
    /// Looked up anew at each use, so it follows the current player; a player must exist by then.
    /// </summary>
    private static UnitBaseView Druid => GameManager.Instance!.Player!.Require<UnitBaseView>();

    public void ClickSpawnAnimal()
    {
        // A count of 0, a negative one or unreadable text does nothing.
        if (Count(inputField) is > 0 and var count)
            UnitManager.Instance!.TestSpawnAnimal(animalIdList[dropdown.Value], count, toggle.IsOn ? 1 : 0, toggleEnemy.IsOn);
    }

    /// <summary>
    /// OnStart calls this as well, so recording runs before anyone presses Start.
    /// </summary>
    public void StartRecord() => StartRoutine(DoUpdateToRecord());

    public void ClickToClearRecord()
    {
        recordDatas.Clear();
        UIManager.Instance.OnToast("Clear Record");
    }

    public void ClickToRecordSaveRecordData()
    {
        var path = RecordFiles.Default.WriteDamage(recordDatas);
        Log.Information("SaveRecordData path : {Path:l}", path);
        Saved("RecordData", path);
        recordDatas.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both handlers hang on the same event, and OnDestroy must remove each of them, or the
        // event would keep calling a destroyed manager.
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += OnAttackResponseEvent;
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += OnAttackResponseEventBattle;
    }

    protected override void OnStart()
    {
        StartRecord();
        Stage.Find<MainUI>()?.SetUIForTutorialWorld(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // With no event manager left there is nothing to unsubscribe from, and the null check
        // skips the removal.
        RealTimeEventManager.Existing?.unitEventHelper.OnAttackResponseEvent -= OnAttackResponseEvent;
        RealTimeEventManager.Existing?.unitEventHelper.OnAttackResponseEvent -= OnAttackResponseEventBattle;
    }

    /// <summary>
    /// Blank text, "2.5" or a number beyond the range of int gives 0, which ClickSpawnAnimal takes
    /// as nothing to do.
    /// </summary>
    private static int Count(TextInput field) => int.TryParse(field.Text, CultureInfo.InvariantCulture, out var count) ? count : 0;

    private static void ClickHideAnimal() => UnitManager.Instance!.TestRemoveAllAnimal();

    private static void GenerateDummy()
    {
        var place = MapManager.Instance.GetPlayerSpawnPos() + ViewAxes.Offset(0, 4);
        // The dummy is set up in the callback, because its view and RvId exist only once the
        // template has been made. It gets its health and enemy layer before it is registered and
        // announced.
        RealTimeEventManager.Instance.Instantiate(DummyTemplate, place, Quaternion.Identity, made =>
        {
            var dummy = made.Require<AnimalView>();
            dummy.SetHealth(new UnitHealthStatus { HealthCurr = DummyHealth, HealthMax = DummyHealth });
            dummy.SetLayerType(UnitLayerType.Enemy);
            UnitManager.Instance!.AddUnit(dummy, wild: true);
            RealTimeUnitEventHelper.SendGenerateAnimalRequest(dummy.RvId, AnimalView.NoAnimal, -1, isCanTame: false, place);
        });
    }

    /// <summary>A write that fails throws, and the records stay for the next try.</summary>
    private static void Saved(string what, string path) =>
        UIManager.Instance.OnToast($"Save {what} {Path.GetFileNameWithoutExtension(path)}");

    private IEnumerator<Wait> DoUpdateToRecord()
    {
        for (var timer = 0f; ; timer += Time.Delta)
        {
            if (timer > 1)
            {
                recordDatas.ForEach(record => record.SaveToSecond());
                // Taking off one second instead of resetting to zero keeps the remainder, so the
                // seconds do not drift: 1.2 goes on from 0.2. A frame saves once at most, so after
                // a 3-second frame the following frames catch up.
                timer--;
            }

            yield return Wait.EndOfFrame;
        }
    }

    private void OnAttackResponseEvent(AttackResponse packet)
    {
        var units = UnitManager.Instance!;
        foreach (var result in packet.AttackResults)
        {
            var attacker = units.GetUnitBaseView(result.AttackerRvId);
            // Only hits on animals count, whoever the attacker is; a result whose attacker or
            // target is no longer known is skipped.
            if (attacker is null || units.GetUnitBaseView(result.TargetRvId) is not AnimalView)
                continue;

            // Records go by character id, not by unit, so two attackers of the same kind add to
            // one total.
            var record = recordDatas.Find(each => each.animalId == attacker.GetCharacterId());
            if (record is null)
                recordDatas.Add(record = new RecordData(attacker.GetCharacterId()));
            record.AddDamage(result.AtkData?.Damage ?? 0);
        }
    }
}
