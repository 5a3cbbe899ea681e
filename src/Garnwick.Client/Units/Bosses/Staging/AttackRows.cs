/*
 * Names fixed rows of the attack table, so that looks are sized by the same ranges and angles as
 * the attacks. The numbers must stay in step with the table.
 */
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The rows of the attack table that effects take their size from.</summary>
internal static class AttackRows
{
    public static TDataCharacterAttackInfo WingBlast => TableDataCustom.CharacterAttackInfo[3];

    public static TDataCharacterAttackInfo Frost => TableDataCustom.CharacterAttackInfo[4];

    public static TDataCharacterAttackInfo CockatriceLeap => TableDataCustom.CharacterAttackInfo[5];

    public static TDataCharacterAttackInfo Shove => TableDataCustom.CharacterAttackInfo[12];

    /// <summary>
    /// Its angle is read as the width of the flames.
    /// </summary>
    public static TDataCharacterAttackInfo Flames => TableDataCustom.CharacterAttackInfo[15];

    public static TDataCharacterAttackInfo RavezuLeap => TableDataCustom.CharacterAttackInfo[16];
}
