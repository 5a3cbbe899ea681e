namespace Garnwick.Harness.Checks.Tables;

/// <summary>Ids and column values to which the game's code gives a meaning.</summary>
public static class KnownIds
{
    public const int Druid = 50000;
    public const int Cockatrice = 59001;
    public const int Ravezu = 59002;
    public const int Gold = 10001;
    public const int Mount = 24001;
    public const int AnimalShop = 4;
    public const int FireGroundAttack = 18;

    public const int HeroTier = 1;
    public const int BossGrade = 5;
    public const int RelicSlot = 3;
    public const int MountSlot = 4;
    public const int SetKinds = 3;
    public const int RelicGrades = 4;

    /// <summary>The quest that takes a hero to <paramref name="level"/>; that of level 1 unlocks it.</summary>
    public static int HeroQuest(int hero, int level) => (hero * 100) + level;
}
