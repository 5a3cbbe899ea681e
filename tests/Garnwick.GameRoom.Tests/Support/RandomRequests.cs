/*
 * Builds protobuf requests by walking a message's descriptor and filling its fields with random
 * values. Create goes through the fields, Value picks a value by field type and calls Create again
 * for nested messages, and Number chooses integers by field name so that they mostly name table
 * rows or units. The caller supplies the Random, so the same seed, tables and Guids give the same
 * requests.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Garnwick.GameRoom.Tests.Support;

/// <summary>Well-formed requests with random fields. Most ids name something, so that the requests reach deep into the rules.</summary>
public sealed class RandomRequests(Random random)
{
    /// <summary>
    /// Unit ids are shared out by range: druids take 1 to 3, animals 4 to 12 and areas 12 to 20. Id
    /// 12 can thus be both an animal and an area.
    /// </summary>
    public const int LastRvId = 12;
    private const int LastDruid = 3;

    private static readonly int[] Nonsense = [0, -1, -2, 777, int.MinValue, int.MaxValue];

    /// <summary>
    /// These lists are copied from the tables at construction, so the tables must be filled before
    /// then and later rows are not seen. A list left empty makes Pick throw.
    /// </summary>
    private readonly int[] species = [.. TableDataCustom_RT.CharacterInfo.ValuePairs.Keys];
    private readonly int[] equipment = [.. TableDataCustom_RT.ItemEquipment.ValuePairs.Keys];
    private readonly int[] castRelics = [.. TableDataCustom_RT.ItemEquipment.Values.Where(IsCast).Select(item => item.Id)];
    private readonly int[] buffs = [.. TableDataCustom_RT.BuffList.ValuePairs.Keys];
    private readonly int[] bossAttacks = [.. TableDataCustom_RT.CharacterAttackInfo.ValuePairs.Keys];
    private readonly int[] events = [.. TableDataCustom_RT.WorldEventData.ValuePairs.Keys];
    private readonly int[] movePoints = [.. TableDataCustom_RT.FastMoveInfo.ValuePairs.Keys];
    private readonly string[] scenes = [.. TableDataCustom_RT.WorldData.ValuePairs.Keys];

    /// <summary>The ores and campfires that the room has announced.</summary>
    public List<string> Guids { get; } = ["no guid", Guid.Empty.ToString()];

    public IMessage Create(MessageDescriptor type)
    {
        var message = type.Parser.ParseFrom(ByteString.Empty);
        // Map fields stay empty, and any other field is left at its default one time in twenty, so
        // requests with missing parts occur as well.
        foreach (var field in type.Fields.InDeclarationOrder().Where(field => !field.IsMap && random.Next(20) > 0))
        {
            if (!field.IsRepeated)
            {
                field.Accessor.SetValue(message, Value(field));
                continue;
            }

            // The length is drawn once, before the loop: 0 to 29 for nested messages, 0 to 5 for
            // plain values.
            for (var left = random.Next(field.FieldType == FieldType.Message ? 30 : 6); left > 0; left--)
                ((IList)field.Accessor.GetValue(message)).Add(Value(field));
        }
        return message;
    }

    /// <summary>
    /// The accessor needs a boxed value of the field's exact type, hence the cast to ulong. A field
    /// type without an arm throws, so a new kind of field shows up at once instead of staying
    /// unfilled.
    /// </summary>
    private object Value(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.Message => Create(field.MessageType),
        FieldType.Bool => random.Next(2) == 0,
        FieldType.Float => random.NextSingle(),
        FieldType.String => field.Name == "sceneName" ? Pick(scenes) : Pick(Guids),
        FieldType.UInt64 => (ulong)random.Next(5),
        FieldType.Int32 => random.Next(20) == 0 ? Pick(Nonsense) : Number(field),
        _ => throw new NotSupportedException($"No random value for {field.FullName}."),
    };

    /// <summary>
    /// Names are matched exactly, case included; a field with an unknown name falls to the last
    /// arm, 1 to 14, which runs two past the last animal. Owner ids run from 1 to 5, so 4 and 5
    /// point at an owner that is no druid.
    /// </summary>
    private int Number(FieldDescriptor field) => field.Name switch
    {
        "animalId" or "id" => Pick(species),
        "itemId" => Pick(equipment),
        "equipmentId" => Pick(castRelics),
        "removeBuffId" => Pick(buffs),
        "attackTableId" => random.Next(4) == 0 ? Pick(bossAttacks) : -1,
        "eventId" => Pick(events),
        "StartMoveId" or "DestMoveId" => Pick(movePoints),
        "ownerRvId" or "druidRvId" or "playerRvId" or "userRvId" => random.Next(1, LastDruid + 3),
        "rvId" when field.ContainingType.Name.Contains("Druid") => random.Next(1, LastDruid + 1),
        "rvId" when field.ContainingType == GenerateAnimalRequest.Descriptor => random.Next(LastDruid + 1, LastRvId + 1),
        "rvId" when field.ContainingType == GenerateAreaRequest.Descriptor => random.Next(LastRvId, LastRvId + 9),
        _ => random.Next(1, LastRvId + 3),
    };

    /// <summary>
    /// The ranges compare the numeric values of the Relic constants, so a constant renumbered into
    /// or out of a range changes which items count as cast.
    /// </summary>
    private static bool IsCast(RT_TDataItemEquipment item) => item.BuffType
        is Relic.Breath or (>= Relic.FireStorm and <= Relic.AttackAround) or (>= Relic.HeroDeathBurst and <= Relic.HeroRecoveryArea);

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
