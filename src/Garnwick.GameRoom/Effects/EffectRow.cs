namespace Garnwick.GameRoom.Effects;

/// <summary>The effect columns of a species or an equipment item: which effect, and its parameters by position.</summary>
public readonly struct EffectRow(int buffId, IReadOnlyList<int>? values, int equipmentId = 0)
{
    public int BuffId => buffId;
    public int EquipmentId => equipmentId;

    /// <exception cref="InvalidDataException">The row lists fewer values than its effect reads.</exception>
    public int this[int index] =>
        index < values?.Count ? values[index] : throw new InvalidDataException($"Effect {buffId} needs at least {index + 1} BuffValues.");

    public static EffectRow? OfSpecies(int animalId) =>
        TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } row ? new EffectRow(row.BuffType, row.BuffValue) : null;

    public static EffectRow? OfEquipment(int equipmentId) =>
        TableDataCustom_RT.ItemEquipment.GetData(equipmentId) is { } row ? new EffectRow(row.BuffType, row.BuffValue, equipmentId) : null;

    /// <summary>A parameter that the table gives in seconds, in milliseconds.</summary>
    public int Ms(int index) => this[index] * 1000;
}
