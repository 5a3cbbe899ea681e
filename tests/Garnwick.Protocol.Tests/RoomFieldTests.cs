/*
 * Compares the compiled message schema with a layout written out by hand, so that a changed
 * number, name or type fails a test before it reaches a peer. Each row of Layouts names a message
 * or an enumeration. The layout test finds messages in the Messages dictionary and enumerations by
 * reflection, turns them into text with Describe and TypeOf, and compares that text with the row.
 * A second test checks the packet ids against the GamePacketId enumeration of the same schema.
 * Everything is read from descriptors and types; no message is built or sent.
 */
using Garnwick.Protocol.Game;
using Google.Protobuf.Reflection;

namespace Garnwick.Protocol.Tests;

/// <summary>
/// The layout of the messages that the game room and its clients exchange, and the numbers of the kinds that travel in them as int32: a
/// peer that reads another number or type reads nonsense.
/// </summary>
public sealed class RoomFieldTests
{
    // "number name type" per field in number order; an enumeration gives "number name" per value.
    public static TheoryData<string, string> Layouts => new()
    {
        // Shared records.
        { "ResponseMessage", "1 errorCode int32" },
        { "UnitHealthStatus", "1 healthCurr int32|2 healthMax int32|3 shield int32|4 invincible bool" },
        { "DropItem", "1 itemId int32|2 itemValue int64" },
        { "QuestInfo", "1 endId int32|2 questType int32|3 count int32" },
        { "EquipItem", "1 itemId int32|2 itemLevel int32" },
        { "AnimalCharacter", "1 Id int32|2 Level int32|3 Count int32" },
        { "RewardItemResponse", "1 itemTargetSessionId uint64|2 listAddItem repeated DropItem" },
        { "UnitBaseFactor", "1 attackSpeed float|2 moveSpeed float|3 bonusAttackRange float" },
        { "UpdateUnitStatusData", "1 rvId int32|2 health UnitHealthStatus|3 baseFactor UnitBaseFactor|4 listBuff repeated int32|5 targetState UnitState|6 mapBuffValue map<int32,int32>" },
        { "UnitBuffs", "1 rvId int32|2 listBuff repeated int32|3 mapBuffValue map<int32,int32>" },
        { "DruidSyncData", "1 rvId int32|2 listEquip repeated EquipItem|3 DruidName string" },
        { "AnimalSyncData", "1 rvId int32|2 animalId int32|3 ownerRvId int32|4 isCanTame bool|5 teamFlag int32|6 health UnitHealthStatus" },
        // Attacks, skills, loot and taming.
        { "AttackRequest", "1 targetRvId int32|2 attackerRvId int32|3 attackTableId int32|4 addTargetsRvId repeated int32" },
        { "AttackResponse", "3 attackResults repeated AttackResult" },
        { "AttackResult", "1 targetRvId int32|2 attackerRvId int32|3 attackEffectId int32|4 health UnitHealthStatus|5 targetState UnitState|6 result ResponseMessage|7 listAddItem repeated DropItem|8 itemTargetSessionId uint64|9 atkData AttackData|10 listAddQuestInfo repeated QuestInfo" },
        { "AttackData", "1 damage int32|2 effectId int32|3 critical bool|4 criticalId int32" },
        { "RootItemRequest", "1 playerRvId int32|2 targetRvId int32" },
        { "RootItemResponse", "1 targetRvId int32|2 rootSessionId int32|3 listAddItem repeated DropItem|4 result ResponseMessage" },
        { "TameAnimalRequest", "1 targetRvId int32|2 ownerRvId int32" },
        { "TameAnimalResponse", "1 targetRvId int32|2 ownerRvId int32|3 listAddItem repeated DropItem|4 result ResponseMessage|5 listAddQuestInfo repeated QuestInfo|6 updateUnitStatusData UpdateUnitStatusData" },
        { "SkillRequest", "1 attackerRvId int32|2 targetRvIdList repeated int32|3 endSkill bool" },
        { "SkillResponse", "1 attackerRvId int32|2 targetRvId int32|3 needRequest bool|4 damageTargetType int32|5 damageRadius float|6 addTargetCount int32" },
        { "EquipmentSkillResponse", "1 attackerRvId int32|2 equipmentId int32|3 damageTargetType int32|4 targetEnemy bool|5 targetRadius float|6 targetRvId int32|7 direction ProtoVector3|8 addTargetCount int32" },
        // Units, equipment and resurrection.
        { "GenerateAnimalRequest", "1 rvId int32|2 animalId int32|3 ownerRvId int32|4 isCanTame bool|5 spawnPos Vector2|6 listAttribute repeated int32" },
        { "GenerateAnimalResponse", "1 rvId int32|2 isCanTame bool|3 result ResponseMessage|4 spawnPos Vector2|5 health UnitHealthStatus|6 baseFactor UnitBaseFactor|7 ownerRvId int32|8 animalId int32|9 listAttribute repeated int32|10 berserkLimitTime int32" },
        { "DeleteAnimalRequest", "1 rvId repeated int32" },
        { "DeleteAnimalResponse", "1 rvId repeated int32|2 result ResponseMessage|3 disappearType int32" },
        { "DeleteAnimalAllRequest", "" },
        { "DeleteAnimalAllResponse", "1 result ResponseMessage" },
        { "RemoveAnimalRequest", "1 animalId int32" },
        { "RemoveAnimalResponse", "1 rvId int32|2 listAddItem repeated DropItem|3 result ResponseMessage" },
        { "ResurrectionResponse", "1 druidRvId int32|2 animalIds repeated int32" },
        { "GenerateDruidRequest", "1 rvId int32|2 ownerId uint64|3 listEquipItem repeated EquipItem|4 listAnimal repeated AnimalCharacter|5 bonusAnimalSlotCount int32|6 listAllEquipItem repeated EquipItem" },
        { "GenerateDruidResponse", "1 result ResponseMessage|2 rvId int32|3 health UnitHealthStatus|4 listEquipItem repeated EquipItem|5 druidBaseFactor UnitBaseFactor|6 druidName string" },
        { "DeleteDruidRequest", "1 rvId int32" },
        { "DeleteDruidResponse", "1 result ResponseMessage" },
        { "GenerateGhostDruidRequest", "1 rvId int32|2 listEquipItem repeated EquipItem" },
        { "GenerateGhostDruidResponse", "1 result ResponseMessage|2 rvId int32|3 sessionId uint64|4 listEquipItem repeated EquipItem" },
        { "UpdateDruidDataRequest", "1 rvId int32|2 listEquipItem repeated EquipItem|3 listAnimal repeated AnimalCharacter|4 bonusAnimalSlotCount int32|5 listAllEquipItem repeated EquipItem|6 isWorld bool|7 druidName string" },
        { "UpdateDruidDataResponse", "1 result ResponseMessage|2 rvId int32|3 health UnitHealthStatus|4 listEquipItem repeated EquipItem|5 druidBaseFactor UnitBaseFactor|6 listAnimal repeated AnimalCharacter|7 druidName string|8 sessionId uint64" },
        { "EquipmentRequest", "1 rvId int32|2 equipmentId int32" },
        { "EquipmentResponse", "1 rvId int32|2 health UnitHealthStatus|3 attack int32|4 tamedAnimalHpFactor int32|5 tamedAnimalAtkFactor int32|6 equipmentId int32|7 result ResponseMessage" },
        { "DruidResurrectionRequest", "1 rvId int32" },
        { "DruidResurrectionResponse", "1 health UnitHealthStatus|2 result ResponseMessage" },
        // Chat.
        { "ChatBase", "1 name string|2 sessionId uint64" },
        { "ChatMessageData", "1 base ChatBase|2 content repeated string" },
        { "ChatEmoticonData", "1 base ChatBase|2 content int32" },
        // Status, buffs, near targets, missiles and areas.
        { "RecoveryUnitResponse", "1 rvId int32|2 recoveryAmount int32|3 health UnitHealthStatus|4 buffId int32|5 sfxId int32" },
        { "UpdateNearTargetRequest", "1 rvId int32|2 listNearRvId repeated int32|3 listSkillRangeRvId repeated int32|4 targetingRvId int32" },
        { "UpdateUnitStatusResponse", "1 unitStatusList repeated UpdateUnitStatusData" },
        { "UpdateUnitBuffResponse", "1 unitBuffList repeated UnitBuffs" },
        { "RemoveUnitBuffRequest", "1 targetRvId int32|2 removeBuffId int32" },
        { "GenerateMissileResponse", "1 attackerRvId int32|2 damageTargetType int32|3 damageRadius float|4 targetRvId int32|5 addTargetCount int32" },
        { "GenerateMissileRequest", "1 missileRvId int32|2 attackerRvId int32|3 targetRvId int32" },
        { "CancelMissileRequest", "1 animalRvId int32" },
        { "HitMissileRequest", "1 missileRvId int32|2 targetsRvId repeated int32" },
        { "GenerateAreaResponse", "1 ownerRvId int32|2 areaType int32|3 prefabName string|4 targetRvId int32|5 equipmentId int32" },
        { "GenerateAreaRequest", "1 rvId int32|2 ownerRvId int32|3 equipmentId int32|4 targetsRvId repeated int32|5 onlyGroup bool" },
        { "RemoveAreaResponse", "1 rvId int32" },
        { "UnitActiveBuffResponse", "1 rvId int32|2 buffId int32" },
        // Raids and world events.
        { "BossRaidResultResponse", "1 clear bool|2 rewardItem RewardItemResponse|3 clearTotalTime double|4 listAddQuestInfo repeated QuestInfo" },
        { "RaidRavezuUseStatueRequest", "1 statueId int32|2 druidRvId int32" },
        { "RaidRavezuUseStatueResponse", "1 result ResponseMessage|2 statueId int32|3 remainTime int32" },
        { "RaidRavezuRemoveFireJailRequest", "1 userRvId int32|2 targetRvId int32" },
        { "RaidRavezuStatueResponse", "1 active bool|2 targetRvId int32" },
        { "WorldEventEnterRequest", "1 eventId int32" },
        { "WorldEventFailRequest", "1 eventId int32" },
        { "WorldEventEndCheckRequest", "1 eventId int32" },
        { "WorldEventEnterResponse", "1 result ResponseMessage|2 eventId int32|3 leftTotalTimeSec uint32" },
        { "WorldEventResultResponse", "1 result ResponseMessage|2 listAddItem repeated DropItem|3 eventId int32" },
        { "WorldEventUpdateData", "1 eventId int32|2 currentValue repeated int32|3 targetValue repeated int32" },
        { "WorldEventProtectAnimalRequest", "1 targetRvId int32|2 ownerRvId int32|3 eventId int32" },
        // Diamond ores and campfires.
        { "DiamondOreGenerateResponse", "1 guid string|2 oreId int32" },
        { "DiamondOreHitRequest", "1 guid string" },
        { "DiamondOreHitResponse", "1 result ResponseMessage|2 guid string|3 health int32|4 healthMax int32|5 listAddItem repeated DropItem" },
        { "DiamondOreRemoveRequest", "1 listGuid repeated string" },
        { "DiamondOreRemoveResponse", "1 guid string" },
        { "CampfireGenerateResponse", "1 guid string|2 campfireId int32" },
        { "CampfireActiveRequest", "1 guid string" },
        { "CampfireRemoveRequest", "1 guid string" },
        { "CampfireUpdateResponse", "1 result ResponseMessage|2 guid string|3 isActive bool|4 remainTime float|5 listAddItem repeated DropItem" },
        { "CampfireRemoveResponse", "1 guid string" },
        { "CampfireUpdateRequest", "1 guid string|2 listRvId repeated int32" },
        // Movement, recovery and pause.
        { "FastMoveRequest", "1 StartMoveId int32|2 DestMoveId int32" },
        { "FastMoveResponse", "1 result ResponseMessage|2 listDeltaItem repeated DropItem|3 DestMoveId int32" },
        { "WellRecoveryRequest", "1 druidRvId int32" },
        { "ShowAdsRecoveryHeroUnitRequest", "1 druidRvId int32" },
        { "WellRecoveryResponse", "1 result ResponseMessage|2 remainTime int32" },
        { "ShowAdsRecoveryHeroUnitResponse", "1 result ResponseMessage|2 remainTime int32" },
        { "ReturnHomeResponse", "1 result ResponseMessage|2 remainTime int32" },
        { "ReturnHomeRequest", "" },
        { "ChangeMasterInRaidRequest", "" },
        { "PlayerStatusRequest", "1 pauseStatus bool" },
        { "PlayerStatusResumeOffsetTimeResponse", "1 pauseOffsetTime float" },
        // Room sync, save, custom data and scene change.
        { "SaveDataRequest", "" },
        { "SaveDataResponse", "1 result ResponseMessage" },
        { "RoomDataSyncResponse", "1 listDruidSyncData repeated DruidSyncData|2 listAnimalSyncData repeated AnimalSyncData" },
        { "UserCustomDataSyncDataRequest", "" },
        { "UserCustomDataSyncData", "1 mapRemainTime map<string,int32>" },
        { "ChangeSceneRequest", "1 sceneName string" },
        { "ChangeSceneResponse", "1 sceneName string" },
        { "ChangeSceneOnLoadedRequest", "" },
        { "ChangeSceneAllLoadedSuccessResponse", "" },
        // Development commands.
        { "Cheat_Request", "1 cheatType int32|2 customValue repeated int32" },
        { "Cheat_Response", "1 result ResponseMessage|2 listAddQuestInfo repeated QuestInfo|3 listDeltaItem repeated DropItem" },
        { "CheatClearDruidRequest", "1 userRvId int32" },
        // Kinds carried as int32.
        { "UnitAttribute", "0 Tame|1 Freeze|2 WorldEvent|3 Stun|4 Berserker|5 RaidBossBerserk" },
        { "DisappearType", "0 None|1 Run" },
        { "AreaType", "0 Recovery|1 Damage|2 IncreaseAtk" },
    };

    /// <summary>
    /// Runs once per row of Layouts and compares the whole layout, so an added, removed,
    /// renumbered, renamed or retyped field fails its row. A new field therefore has to be added to
    /// the row together with the schema. The check goes from the table to the schema only: a
    /// message without a row is not noticed, so a new message needs a row of its own to be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachMessageCarriesItsFieldsUnderTheirNumbersAndTypes(string name, string layout)
    {
        // Messages are tried first; a name that is not among them is taken for an enumeration in
        // the Garnwick.Protocol namespace, in the assembly that holds UnitAttribute.
        // UnitAttribute, DisappearType and AreaType go this way, and their values come out as "0
        // Tame", "1 Freeze" and so on, in the order of their numbers. A misspelt or removed
        // message also lands here and fails: GetType throws when no type has the name, and
        // Enum.GetValues rejects a type that is not an enumeration.
        var described = Messages.TryGetValue(name, out var message)
            ? message.Fields.InFieldNumberOrder().Select(Describe)
            : Enum.GetValues(typeof(UnitAttribute).Assembly.GetType($"Garnwick.Protocol.{name}", throwOnError: true)!)
                .Cast<Enum>().Select(value => $"{Convert.ToInt32(value, null)} {value}");

        // The parts are produced only now, as both queries are lazy. A message without fields
        // joins to an empty string, which is why rows such as DeleteAnimalAllRequest have an empty
        // layout. DropItem gives "1 itemId int32|2 itemValue int64". The comparison is exact, so
        // spaces and letter case in a row count too.
        Assert.Equal(layout, string.Join('|', described));
    }

    /// <summary>
    /// Checks that each listed packet name still has its number. Like the layout test it works in
    /// one direction: an id that the schema has and this list lacks does not fail, so a new packet
    /// has to be added here to be guarded.
    /// </summary>
    [Fact]
    public void TheirIdsAreTheOnesBothSidesAgreeOn()
    {
        // The keys are the value names of the schema, which differ from the message names in
        // Layouts (GenerateAnimalReq against GenerateAnimalRequest), so the two tables have to be
        // kept up separately. The numbers have gaps, as from 2012 to 2020, and cannot be worked
        // out from the position in the list. Entries are set through the indexer: a name written
        // twice would not throw, the later number would silently replace the earlier one.
        var ids = new Dictionary<string, int>
        {
            ["GenerateAnimalReq"] = 2000, ["GenerateAnimalRes"] = 2001, ["DeleteAnimalReq"] = 2002, ["DeleteAnimalRes"] = 2003,
            ["DeleteAnimalAllReq"] = 2004, ["DeleteAnimalAllRes"] = 2005, ["RecoveryUnitRes"] = 2006, ["UpdateNearTargetReq"] = 2007,
            ["UpdateUnitStatusRes"] = 2008, ["UpdateUnitBuffRes"] = 2009, ["RemoveAnimalReq"] = 2010, ["RemoveAnimalRes"] = 2011,
            ["RemoveUnitBuffReq"] = 2012, ["GenerateMissileRes"] = 2020, ["GenerateMissileReq"] = 2021, ["CancelMissileReq"] = 2022,
            ["HitMissileReq"] = 2023, ["GenerateAreaRes"] = 2030, ["GenerateAreaReq"] = 2031, ["RemoveAreaRes"] = 2032,
            ["ResurrectionRes"] = 2040, ["UnitActiveBuffRes"] = 2050, ["GenerateDruidReq"] = 2100, ["GenerateDruidRes"] = 2101,
            ["DeleteDruidReq"] = 2102, ["DeleteDruidRes"] = 2103, ["GenerateGhostDruidReq"] = 2104, ["GenerateGhostDruidRes"] = 2105,
            ["UpdateDruidDataReq"] = 2106, ["UpdateDruidDataRes"] = 2107, ["EquipmentReq"] = 3000, ["EquipmentRes"] = 3001,
            ["DruidResurrectionReq"] = 4003, ["DruidResurrectionRes"] = 4004, ["BossRaidResultRes"] = 5000,
            ["RaidRavezuUseStatueReq"] = 5101, ["RaidRavezuUseStatueRes"] = 5102, ["RaidRavezuRemoveFireJailReq"] = 5103,
            ["RaidRavezuStatueRes"] = 5104, ["WorldEventEnterReq"] = 6000, ["WorldEventEnterRes"] = 6001,
            ["WorldEventResultRes"] = 6002, ["WorldEventUpdateDataRes"] = 6003, ["WorldEventFailReq"] = 6004,
            ["WorldEventEndCheckReq"] = 6005, ["WorldEventProtectAnimalReq"] = 6006, ["DiamondOreGenerateRes"] = 6007,
            ["DiamondOreHitReq"] = 6008, ["DiamondOreHitRes"] = 6009, ["DiamondOreRemoveReq"] = 6010, ["DiamondOreRemoveRes"] = 6011,
            ["CampfireGenerateRes"] = 6012, ["CampfireUpdateRes"] = 6013, ["CampfireRemoveReq"] = 6014, ["CampfireRemoveRes"] = 6015,
            ["CampfireUpdateReq"] = 6016, ["CampfireActiveReq"] = 6017, ["PlayerStatusResumeOffsetTimeRes"] = 6042,
            ["FastMoveReq"] = 6100, ["FastMoveRes"] = 6101, ["WellRecoveryReq"] = 6200, ["WellRecoveryRes"] = 6201,
            ["ShowAdsRecoveryHeroUnitReq"] = 6202, ["ShowAdsRecoveryHeroUnitRes"] = 6203, ["ReturnHomeReq"] = 6300,
            ["ReturnHomeRes"] = 6301, ["PlayerStatusReq"] = 6400, ["ChangeMasterInRaidReq"] = 6401, ["SaveDataReq"] = 10000,
            ["SaveDataRes"] = 10001, ["RoomDataSyncRes"] = 20000, ["UserCustomDataSyncDataReq"] = 20001,
            ["UserCustomDataSyncDataRes"] = 20002, ["ChangeSceneReq"] = 21001, ["ChangeSceneRes"] = 21002,
            ["ChangeSceneOnLoadedReq"] = 21003, ["ChangeSceneAllLoadedSuccessRes"] = 21004, ["Chat_MessageReq"] = 30001,
            ["Chat_MessageBroadCast"] = 30002, ["Chat_EmoticonReq"] = 30003, ["Chat_EmoticonBroadCast"] = 30004,
            ["Cheat_Req"] = 50000, ["Cheat_Res"] = 50001, ["Cheat_ClearDruid_Req"] = 50010,
        };
        // Looks only at the enumerations declared at the top level of the game protocol file. If
        // GamePacketId were renamed, moved to another file or nested in a message, the lookup
        // would return null and the test would end in a NullReferenceException, not in a list of
        // wrong ids. Value names are unique in the schema, so they can serve as keys, even where
        // two names share a number.
        var values = GameProtocolReflection.Descriptor.FindTypeByName<EnumDescriptor>("GamePacketId").Values
            .ToDictionary(value => value.Name, value => value.Number);

        // A name missing from the schema reads as -1, a number no listed packet has, so it fails
        // like a wrong one. The name is put on both sides only for the message: a lost FastMoveReq
        // shows as (FastMoveReq, 6100) against (FastMoveReq, -1). Assert.All goes through the
        // whole list and reports all mismatches together, where a plain loop would stop at the
        // first.
        Assert.All(ids, id => Assert.Equal((id.Key, id.Value), (id.Key, values.GetValueOrDefault(id.Key, -1))));
    }

    /// <summary>
    /// Indexes the top-level messages of three schema files by their short name, without the
    /// package; messages nested in others, map entries among them, are left out. It is built once
    /// and only read afterwards. ToDictionary throws if two of the files declare the same message
    /// name, which would fail the type's initializer and with it the layout cases. A message
    /// declared in a further file is found only once that file's descriptor is added here.
    /// </summary>
    private static readonly Dictionary<string, MessageDescriptor> Messages =
        new[] { ProtoObjectReflection.Descriptor, ProtoChatObjectReflection.Descriptor, GameProtocolReflection.Descriptor }
            .SelectMany(file => file.MessageTypes)
            .ToDictionary(message => message.Name);

    /// <summary>
    /// Writes one field as "number name type", the form used in Layouts. The name is the one in the
    /// schema, not the C# property, so its letter case is checked as well: DruidSyncData has
    /// DruidName, while GenerateDruidResponse has druidName.
    /// </summary>
    private static string Describe(FieldDescriptor field)
    {
        // Maps have to be handled first, because protobuf treats a map field as a repeated message
        // and IsRepeated is true for it too. Without this branch mapBuffValue would be described
        // as a repeated field of its generated entry type, and the types of its key and value
        // would go unchecked.
        if (field.IsMap)
        {
            // The type of a map field is an entry message made by the schema compiler, in which
            // field 1 is the key and field 2 the value. For mapRemainTime that gives "1
            // mapRemainTime map<string,int32>".
            var entry = field.MessageType;
            return $"{field.FieldNumber} {field.Name} map<{TypeOf(entry.FindFieldByNumber(1))},{TypeOf(entry.FindFieldByNumber(2))}>";
        }
        // Only the repetition is shown, as in "4 addTargetsRvId repeated int32". Whether the list
        // is packed does not appear, so a change of packing alone would pass here.
        return $"{field.FieldNumber} {field.Name} {(field.IsRepeated ? "repeated " : "")}{TypeOf(field)}";
    }

    private static string TypeOf(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.Message => field.MessageType.Name,
        FieldType.Enum => field.EnumType.Name,
        var type => type.ToString().ToLowerInvariant(),
    };
}
