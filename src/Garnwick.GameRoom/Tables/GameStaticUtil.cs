/*
 * Gives a species' tier, normal when the id is unknown, and tests a unit's grade for immunity.
 */
namespace Garnwick.GameRoom.Tables;

/// <summary>Species look-ups by character id.</summary>
public static class GameStaticUtil
{
    public static int GetAnimalTier_RT(int id) => TableDataCustom_RT.CharacterInfo.GetData(id)?.Tier ?? Characters.NormalTier;

    /// <summary>
    /// Null, a unit that is no animal, or an animal without a species is not immune.
    /// </summary>
    public static bool IsImmunityByGrade_RT(UnitBaseStatus? target, int grade = Characters.ImmuneGrade) =>
        target is AnimalStatus { Species: { } species } && species.Grade >= grade;
}
