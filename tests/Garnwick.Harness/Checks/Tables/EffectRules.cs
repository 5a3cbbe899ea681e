/*
 * Compares the effects named by characters and equipment with the shapes listed in EffectShape.
 * Apply finds the shape for a BuffType, and CheckValues then holds the row's BuffValue, its
 * BuffList cool-down and its English text to that shape. A last pass over BuffList checks the
 * columns that skills and disabling effects rely on.
 */
using static Garnwick.Core.Tables.TableDataCustom;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Abilities and relics that could never fire, or would not do what their text says.</summary>
public static class EffectRules
{
    private const int MillisecondsPerSecond = 1000;

    public static void Apply(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(CharacterInfo).Where(each => each.Row.BuffType != RowAudit.None))
        {
            if (!check.That(EffectShape.Abilities.TryGetValue(row.BuffType, out var shape), $"{row.BuffType} is not an ability."))
                continue;
            check.That(!shape!.IsHeroOnly || row.Tier == KnownIds.HeroTier, $"The ability {row.BuffType} works for heroes only.");
            CheckValues(check, shape, row.BuffType, row.BuffValue ?? [], row.ItemInfo_langId);
        }

        foreach (var (row, check) in audit.Rows(ItemEquipment))
        {
            // Other slots need just a known stat, because their bonus comes from the StatusValue
            // of the piece's level and not from BuffValue.
            if (row.EquipmentType != KnownIds.RelicSlot)
                check.That(EffectShape.Stats.Contains(row.BuffType), $"{row.BuffType} is not a stat bonus.");
            else if (check.That(EffectShape.Relics.TryGetValue(row.BuffType, out var shape), $"{row.BuffType} is not a relic's effect."))
                CheckValues(check, shape!, row.BuffType, row.BuffValue ?? [], row.ItemInfo_langId);
        }

        foreach (var (row, check) in audit.Rows(BuffList))
        {
            // An id in neither table gives null, which matches none of the patterns below. One
            // that is both a skill and disabling, such as 10025, gets both tests.
            var shape = EffectShape.Abilities.GetValueOrDefault(row.Id) ?? EffectShape.Relics.GetValueOrDefault(row.Id);
            if (shape is { IsSkill: true })
                check.That(row.NearAttackRepeat is [>= 1 and <= 3, > 0, _], "A skill needs NearAttackRepeat.");
            if (shape is { Disables: true })
                check.That(row.CrowdControl == 1, "A freeze or a stun needs CrowdControl 1.");
        }
    }

    private static void CheckValues(RowAudit check, EffectShape shape, int effect, int[] values, string textKey)
    {
        // Both tests must pass before going on: the lookup in BuffList needs the row, and pairing
        // values with letters needs equal counts.
        if (!check.Refers(effect, BuffList, "BuffType")
            || !check.That(values.Length == shape.Values.Length, $"The effect {effect} reads {shape.Values.Length} values."))
        {
            return;
        }

        // A value marked _ may be 0 or less: relic 137 has the shape "_n", so its first element is
        // free and its second is not.
        check.That(values.Zip(shape.Values).All(each => each.First > 0 || each.Second == '_'), "Every BuffValue must be above 0.");

        // The cool-down in BuffList overrides the one that the text shows, and some effects never start without it.
        var coolDown = shape.Values.EndsWith('c') ? values[^1] * MillisecondsPerSecond : 0;
        // BuffValue holds seconds and BuffList milliseconds: "nnc" with 5, 3, 20 needs a CoolTime
        // of 20000, while a shape without c needs 0.
        check.That(BuffList[effect].CoolTime == coolDown, $"The CoolTime of {effect} in BuffList must be {coolDown}.");
        // A missing text is passed over here; a found one must show as many values as the row
        // holds.
        if (LocalizationList.Find(textKey) is { } text)
            check.That(TextRules.CountValues(text.En) == values.Length, $"{textKey} must show the {values.Length} values.");
    }
}
