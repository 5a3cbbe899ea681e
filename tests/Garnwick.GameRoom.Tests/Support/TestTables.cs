namespace Garnwick.GameRoom.Tests.Support;

/// <summary>Rows with round numbers, laid over the shipped tables so that a change of balance breaks no test.</summary>
public static class TestTables
{
    /// <summary>A normal animal: attack 50, health 100.</summary>
    public const int Rabbit = 58001;

    /// <summary>A hero without an ability: attack 200, health 1000.</summary>
    public const int PlainHero = 58002;

    /// <summary>Takes any beating.</summary>
    public const int Sandbag = 58003;

    /// <summary>A sandbag whose grade resists crowd control.</summary>
    public const int Giant = 58004;

    public const int Pelt = 78001;
    public const int Meat = 78002;
    public const int TamingMark = 78003;

    private static int lastId = 88000;

    public static void Install()
    {
        Put(new RT_TDataCharacterInfo { Id = Characters.Druid, Atk = 100, Hp = 1000 });
        Put(Loot(Rabbit, atk: 50, hp: 100));
        Put(new RT_TDataCharacterInfo { Id = PlainHero, Tier = 1, Atk = 200, Hp = 1000 });
        Put(new RT_TDataCharacterInfo { Id = Sandbag, Hp = 1_000_000 });
        Put(new RT_TDataCharacterInfo { Id = Giant, Grade = 4, Hp = 1_000_000 });
        Tune("Character_DefaultSlotCount", 5);
        Tune("Character_HeroRebornTime", 60);
        Tune("Ingame_SceneLoadLimitTime", 30);
        Tune("Ingame_PauseKickLimitTime", 30);
        Tune("Ingame_EquipmentSetTypeBuff", 0, 0, 10, 25);
        Rows(TableDataCustom_RT.DiamondOre).Clear();
        Rows(TableDataCustom_RT.Campfire).Clear();
        foreach (var key in new[] { "Ingame_WellCoolDown", "Ingame_ReturnHomeCoolDown", "Ingame_AnimalBerserk" })
            Rows(TableDataCustom_RT.CommonGameData).Remove(key);
    }

    public static Dictionary<K, V> Rows<K, V>(RT_DataTable<K, V> table) where K : notnull where V : class, ITableData, new() =>
        (Dictionary<K, V>)table.ValuePairs;

    public static int Put<V>(V row) where V : class, ITableData, new()
    {
        int id = ((dynamic)row).Id;
        Rows(RT_DataTable<int, V>.Instance)[id] = row;
        return id;
    }

    /// <summary>A species that drops 2 pelts and 7 gold, and whose body gives 3 meat.</summary>
    public static RT_TDataCharacterInfo Loot(int id, int atk, int hp, int grade = 1) => new()
    {
        Id = id,
        Atk = atk,
        Hp = hp,
        Grade = grade,
        DropItemType = [Pelt, Meat],
        DropItemPer = [100, 0],
        DropItemMin = [2, 1],
        DropItemMax = [2, 1],
        DropGoldMin = 7,
        DropGoldMax = 7,
        HuntItemType = [Meat, Pelt],
        HuntItemMin = [3, 0],
        HuntItemMax = [3, 0],
        TamingItemId = TamingMark,
    };

    /// <summary>The plain hero, with an ability.</summary>
    public static int HeroWith(int ability, params int[] values) =>
        Put(new RT_TDataCharacterInfo { Id = ++lastId, Tier = 1, Atk = 200, Hp = 1000, BuffType = ability, BuffValue = values });

    public static int ItemWith(int effect, params int[] values) =>
        Put(new RT_TDataItemEquipment { Id = ++lastId, BuffType = effect, BuffValue = values, UpgradeType = -1 });

    /// <summary>An item that gives a stat at level 1, perhaps as a piece of the set against animals of type 0.</summary>
    public static int ItemWith(EquipmentBuffType stat, int value, bool inSet = false)
    {
        var id = Put(new RT_TDataItemEquipment { Id = ++lastId, BuffType = (int)stat, UpgradeType = inSet ? 0 : -1 });
        Put(new RT_TDataEquipmentUpgrade { Id = id, EquipId = id, Level = 1, StatusValue = value });
        return id;
    }

    public static int BossAttack(int buffId, float seconds, int[]? values = null, int percent = 100) => Put(new RT_TDataCharacterAttackInfo
    {
        Id = ++lastId,
        AttackPer = percent,
        BuffId = buffId,
        BuffTime = seconds,
        BuffValue = values,
        CustomValue01 = 1000,
        HitEffectId = -1,
    });

    private static void Tune(string key, int value, params int[] list) =>
        Rows(TableDataCustom_RT.CommonGameData)[key] = new RT_TDataCommonGameData { Id = key, Value01 = value, Value02 = list };
}
