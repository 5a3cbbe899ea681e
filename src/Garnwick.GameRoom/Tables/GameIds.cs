namespace Garnwick.GameRoom.Tables;

/// <summary>The items that the rules know by id.</summary>
public static class ItemIds
{
    public const int Gold = 10001;
    public const int GoldCash = 10002;
    public const int Diamond = 10003;
    public const int DiamondCash = 10004;
}

/// <summary>The characters that the rules know by id, and the classes of species.</summary>
public static class Characters
{
    public const int Druid = 50000;
    public const int Ravezu = 59002;

    public const int NormalTier = 0;
    public const int HeroTier = 1;

    /// <summary>From this grade up, crowd control does not hold.</summary>
    public const int ImmuneGrade = 4;

    public const int RaidBossGrade = 5;

    public static bool IsNormalAnimal(int characterId) => TableDataCustom_RT.CharacterInfo.GetData(characterId) is { Tier: NormalTier };
}

/// <summary>The kinds of quest progress that a room counts.</summary>
public static class QuestTypes
{
    public const int Kill = 41;
    public const int Taming = 250;
}

/// <summary>The ids that stand for "nothing" on the wire and in the tables.</summary>
public static class Ids
{
    public const int None = -1;
}
