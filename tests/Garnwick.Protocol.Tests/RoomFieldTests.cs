using Garnwick.Protocol.Game;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Garnwick.Protocol.Tests;

/// <summary>The field numbers and kinds that the game room reads and writes, and that a peer relies on.</summary>
public sealed class RoomFieldTests
{
    // Message: field number kind, ...; "*" marks a repeated field, "map" a map, and number 0 a field whose number is free.
    // The schema names the druid's name in a sync entry "DruidName".
    private const string Fields = """
        ResponseMessage: errorCode 1 int32
        UnitHealthStatus: healthCurr 1 int32, healthMax 2 int32, shield 3 int32, invincible 4 bool
        DropItem: itemId 1 int32, itemValue 2 int64
        QuestInfo: endId 1 int32, questType 2 int32, count 3 int32
        EquipItem: itemId 1 int32, itemLevel 2 int32
        AnimalCharacter: Id 1 int32, Level 2 int32, Count 3 int32
        AttackRequest: targetRvId 1 int32, attackerRvId 2 int32, attackTableId 3 int32, addTargetsRvId 4 *int32
        AttackResponse: attackResults 3 *message
        AttackResult: targetRvId 1 int32, attackerRvId 2 int32, attackEffectId 3 int32, health 4 message, targetState 5 enum, result 6 message, listAddItem 7 *message, itemTargetSessionId 8 uint64, atkData 9 message, listAddQuestInfo 10 *message
        AttackData: damage 1 int32, effectId 2 int32, critical 3 bool, criticalId 4 int32
        RootItemRequest: playerRvId 1 int32, targetRvId 2 int32
        RootItemResponse: targetRvId 1 int32, rootSessionId 2 int32, listAddItem 3 *message, result 4 message
        TameAnimalRequest: targetRvId 1 int32, ownerRvId 2 int32
        TameAnimalResponse: targetRvId 1 int32, ownerRvId 2 int32, listAddItem 3 *message, result 4 message, listAddQuestInfo 5 *message, updateUnitStatusData 6 message
        BossRaidResultResponse: clear 1 bool, rewardItem 2 message, clearTotalTime 3 double, listAddQuestInfo 4 *message
        RewardItemResponse: itemTargetSessionId 1 uint64, listAddItem 2 *message
        DeleteAnimalRequest: rvId 1 *int32
        DeleteAnimalResponse: rvId 1 *int32, result 2 message, disappearType 3 int32
        DeleteAnimalAllResponse: result 1 message
        RecoveryUnitResponse: rvId 1 int32, recoveryAmount 2 int32, health 3 message, buffId 4 int32, sfxId 5 int32
        UnitActiveBuffResponse: rvId 1 int32, buffId 2 int32
        DeleteDruidRequest: rvId 1 int32
        DeleteDruidResponse: result 1 message
        DruidResurrectionRequest: rvId 1 int32
        DruidResurrectionResponse: health 1 message, result 2 message
        RaidRavezuUseStatueRequest: statueId 1 int32, druidRvId 2 int32
        RaidRavezuUseStatueResponse: result 1 message, statueId 2 int32, remainTime 3 int32
        RaidRavezuRemoveFireJailRequest: userRvId 1 int32, targetRvId 2 int32
        RaidRavezuStatueResponse: active 1 bool, targetRvId 2 int32
        PlayerStatusRequest: pauseStatus 1 bool
        PlayerStatusResumeOffsetTimeResponse: pauseOffsetTime 1 float
        FastMoveRequest: StartMoveId 1 int32, DestMoveId 2 int32
        FastMoveResponse: result 1 message, listDeltaItem 2 *message, DestMoveId 3 int32
        WellRecoveryRequest: druidRvId 1 int32
        ShowAdsRecoveryHeroUnitRequest: druidRvId 1 int32
        WellRecoveryResponse: result 1 message, remainTime 2 int32
        ShowAdsRecoveryHeroUnitResponse: result 1 message, remainTime 2 int32
        ReturnHomeResponse: result 1 message, remainTime 2 int32
        SaveDataResponse: result 1 message
        UserCustomDataSyncData: mapRemainTime 1 map
        ChatBase: name 1 string, sessionId 2 uint64
        ChatMessageData: base 1 message, content 2 *string
        ChatEmoticonData: base 1 message, content 2 int32
        Cheat_Request: cheatType 1 int32, customValue 2 *int32
        Cheat_Response: result 1 message, listAddQuestInfo 2 *message, listDeltaItem 3 *message
        UnitBaseFactor: attackSpeed 0 float, moveSpeed 0 float, bonusAttackRange 0 float
        UpdateUnitStatusData: rvId 0 int32, health 0 message, baseFactor 0 message, listBuff 0 *int32, targetState 0 enum, mapBuffValue 0 map
        UnitBuffs: rvId 0 int32, listBuff 0 *int32, mapBuffValue 0 map
        DruidSyncData: rvId 1 int32, listEquip 2 *message, DruidName 3 string
        AnimalSyncData: rvId 0 int32, animalId 0 int32, ownerRvId 0 int32, isCanTame 0 bool, teamFlag 0 int32, health 0 message
        SkillRequest: attackerRvId 0 int32, targetRvIdList 0 *int32, endSkill 0 bool
        SkillResponse: attackerRvId 0 int32, targetRvId 0 int32, needRequest 0 bool, damageTargetType 0 int32, damageRadius 0 float, addTargetCount 0 int32
        EquipmentSkillResponse: attackerRvId 0 int32, equipmentId 0 int32, damageTargetType 0 int32, targetEnemy 0 bool, targetRadius 0 float, targetRvId 0 int32, direction 0 message, addTargetCount 0 int32
        GenerateAnimalResponse: rvId 0 int32, isCanTame 0 bool, result 0 message, spawnPos 0 message, health 0 message, baseFactor 0 message, ownerRvId 0 int32, animalId 0 int32, listAttribute 0 *int32, berserkLimitTime 0 int32
        GenerateDruidRequest: rvId 0 int32, ownerId 0 uint64, listEquipItem 0 *message, listAllEquipItem 0 *message, listAnimal 0 *message, bonusAnimalSlotCount 0 int32
        GenerateGhostDruidResponse: result 0 message, rvId 0 int32, sessionId 0 uint64, listEquipItem 0 *message
        UpdateDruidDataRequest: rvId 0 int32, listEquipItem 0 *message, listAnimal 0 *message, bonusAnimalSlotCount 0 int32, listAllEquipItem 0 *message, isWorld 0 bool, druidName 0 string
        UpdateDruidDataResponse: result 0 message, rvId 0 int32, health 0 message, listEquipItem 0 *message, druidBaseFactor 0 message, listAnimal 0 *message, druidName 0 string, sessionId 0 uint64
        GenerateAreaRequest: rvId 0 int32, ownerRvId 0 int32, equipmentId 0 int32, targetsRvId 0 *int32, onlyGroup 0 bool
        GenerateAreaResponse: ownerRvId 0 int32, areaType 0 int32, prefabName 0 string, targetRvId 0 int32, equipmentId 0 int32
        WorldEventEnterResponse: result 0 message, eventId 0 int32, leftTotalTimeSec 0 uint32
        CampfireUpdateResponse: result 0 message, guid 0 string, isActive 0 bool, remainTime 0 float, listAddItem 0 *message
        DiamondOreRemoveRequest: listGuid 0 *string
        DiamondOreHitResponse: result 0 message, guid 0 string, health 0 int32, healthMax 0 int32, listAddItem 0 *message
        ChangeSceneRequest: sceneName 0 string
        """;

    public static TheoryData<string, string, int, string> Cases()
    {
        var cases = new TheoryData<string, string, int, string>();
        foreach (var line in Fields.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (message, fields) = (line[..line.IndexOf(':')], line[(line.IndexOf(':') + 1)..]);
            foreach (var field in fields.Split(',', StringSplitOptions.TrimEntries))
            {
                var parts = field.Split(' ');
                cases.Add(message, parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[2]);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachFieldHasItsNumberAndKind(string message, string field, int number, string kind)
    {
        var descriptor = Messages[message].FindFieldByName(field);

        Assert.NotNull(descriptor);
        if (number != 0)
            Assert.Equal(number, descriptor.FieldNumber);
        Assert.Equal(kind, KindOf(descriptor));
    }

    [Fact]
    public void TheMapOfRemainingTimesIsTextToInt32()
    {
        var map = Messages["UserCustomDataSyncData"].FindFieldByName("mapRemainTime").MessageType;

        Assert.Equal((FieldType.String, FieldType.Int32), (map.FindFieldByNumber(1).FieldType, map.FindFieldByNumber(2).FieldType));
    }

    private static readonly Dictionary<string, MessageDescriptor> Messages =
        new[] { ProtoObjectReflection.Descriptor, ProtoChatObjectReflection.Descriptor, GameProtocolReflection.Descriptor }
            .SelectMany(file => file.MessageTypes)
            .ToDictionary(message => message.Name);

    private static string KindOf(FieldDescriptor field) => field switch
    {
        { IsMap: true } => "map",
        { IsRepeated: true } => "*" + Plain(field.FieldType),
        _ => Plain(field.FieldType),
    };

    private static string Plain(FieldType type) => type switch
    {
        FieldType.Int32 => "int32",
        FieldType.Int64 => "int64",
        FieldType.UInt64 => "uint64",
        FieldType.UInt32 => "uint32",
        FieldType.Bool => "bool",
        FieldType.Float => "float",
        FieldType.Double => "double",
        FieldType.String => "string",
        FieldType.Enum => "enum",
        FieldType.Message => "message",
        _ => type.ToString(),
    };
}
