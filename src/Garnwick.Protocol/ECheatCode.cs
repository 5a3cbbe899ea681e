/*
 * Gives each command a written-out number, from 0 to 11, so that inserting or reordering names
 * cannot shift the value of another.
 */
namespace Garnwick.Protocol;

/// <summary>Development commands that a room understands.</summary>
public enum ECheatCode
{
    UnlockNormalAnimal = 0,
    UnlockHeroAnimal = 1,
    InvincibleActive = 2,
    InvincibleInactive = 3,
    InvincibleAnimalActive = 4,
    InvincibleAnimalInactive = 5,
    PowerModeActive = 6,
    PowerModeInactive = 7,
    SubPowerModeActive = 8,
    SubPowerModeInactive = 9,
    QuestKillCountAnimal = 10,
    QuestTamingCountAnimal = 11,
}
