namespace Garnwick.GameRoom.Tables;

/// <summary>The rows of CommonGameData that the room reads, each with the value that stands in for a missing row.</summary>
internal static class Tunables
{
    private static readonly int[] DefaultAttackSpeedLimits = [40, 300];
    private static readonly int[] DefaultBossBerserk = [30, 30, 0, 10, 5];

    public static float MoveSpeedFloor => Number("Ingame_MoveSpeedMaximumPer", 40) / 100f;

    public static (float Floor, float Cap) AttackSpeedLimits
    {
        get
        {
            var percents = List("Ingame_AttackSpeedMaximumPer") ?? DefaultAttackSpeedLimits;
            return (percents[0] / 100f, percents[1] / 100f);
        }
    }

    public static (int AttackPercent, int AttackSpeedPercent, int HealIntervalMs, int HealPercent) BossBerserk
    {
        get
        {
            var values = List("Ingame_AnimalBerserk") ?? DefaultBossBerserk;
            return (values[0], values[1], values[3] * 1000, values[4]);
        }
    }

    public static int SceneLoadLimitMs => Number("Ingame_SceneLoadLimitTime", 60) * 1000;
    public static int PauseKickLimitMs => Number("Ingame_PauseKickLimitTime", 60) * 1000;
    /// <exception cref="InvalidDataException">The table lacks the row, without which a hero has no time to be reborn in.</exception>
    public static int HeroRebornMs => Required("Character_HeroRebornTime") * 1000;
    public static int WellCoolDownSeconds => Number("Ingame_WellCoolDown", 300);
    public static int ReturnHomeCoolDownSeconds => Number("Ingame_ReturnHomeCoolDown", 600);
    public static int DefaultSlotCount => Number("Character_DefaultSlotCount", 3);

    /// <summary>Bonus damage for wearing <paramref name="pieces"/> of one set. Beyond the row's end its last value holds.</summary>
    public static int SetBonusPercent(int pieces) =>
        List("Ingame_EquipmentSetTypeBuff") is { Count: > 0 } percents ? percents[Math.Min(pieces, percents.Count - 1)] : 0;

    private static int Number(string key, int fallback) => TableDataCustom_RT.CommonGameData.GetData(key)?.Value01 ?? fallback;

    private static int Required(string key) =>
        TableDataCustom_RT.CommonGameData.GetData(key)?.Value01 ?? throw new InvalidDataException($"CommonGameData has no row {key}");

    private static IReadOnlyList<int>? List(string key) => TableDataCustom_RT.CommonGameData.GetData(key)?.Value02;
}
