/*
 * Holds the service's enumerations to fixed names and numbers, so that renaming or renumbering a
 * listed member fails a test. One table feeds one theory: each row gives an enumeration, its
 * expected members as text, and whether that text is the complete list. The theory turns the text
 * into name and number pairs, reads the same pairs from the enumeration by reflection, and
 * compares the two in the way the row asks for. No state is shared between rows and no service is
 * started. A deliberate change to a listed member therefore has to be made both in the enumeration
 * and in its row.
 */
using Garnwick.GameService.Database;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Event;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.GameService.Tests;

/// <summary>
/// The numbers that stored records, answers and a remote service share. Whole lists are compared name by name; for the
/// larger sets that other areas add to, only the members listed here are held to their numbers.
/// </summary>
public sealed class EnumerationTests
{
    /// <summary>
    /// The text is parsed by exact separators: a comma and one space between members, one space
    /// between a name and its number. Where a row joins several strings, each piece but the last
    /// must therefore end in a comma and a space. Without that space, "LessThanClassId 6," and
    /// "GreaterThanClassId 7" would stay one entry, its second word would be
    /// "6,GreaterThanClassId", and parsing it as a number would throw. The flag is true for a
    /// complete list; with false, members missing from the text are not reported.
    /// </summary>
    public static TheoryData<Type, string, bool> Enumerations => new()
    {
        { typeof(EEquipType), "Weapon 0, Armor 1, Helmet 2, Relics 3, CostumeWeapon 4, CostumeArmor 5, CostumeHelmet 6", true },
        { typeof(EWorldEventStatus), "Off 0, On 1, Running 2", true },
        { typeof(EChargeType), "None 0, Daily 1, ByTimeValue 2, ByTimeShare 3", true },
        { typeof(EUseTicketType), "None 0, UseTicket 1, ViewAd 2", true },
        // No member is 0.
        { typeof(EItemLifeType), "None -1, Period 1, ChargeDaily 2, ChargeByTime 3, Temporary 4", true },
        { typeof(ECharacterRnakType), "All 0, Character 1", true },
        { typeof(EGamebaseEventErrorCode), "Success 0, Fatal 120001, ErrorInvalidParams 120002", true },
        { typeof(CoreDefine.RoomType), "None 0, Pvp 1, Pve 2, Team 3", true },
        { typeof(CoreDefine.RoomBaseState), "Sleep 0, Open 1, Close 2, Private 3, End 4", true },
        { typeof(CoreDefine.QuerySequence), "Type 0, Compare 1, Value 2, AndOr 3", true },
        { typeof(CoreDefine.RoomPropertyValueType), "None 0, P1 1, P2 2, P3 3, P4 4, P5 5", true },
        { typeof(EGameBaseRealTimeMatchingErrorCode), "Success 0, Fatal 1", true },
        { typeof(ENoticeType), "None 0, Normal 1, InGame 2, Urgent 3", true },
        { typeof(EGameBaseNoticeErrorCode), "Success 0, Fatal 130001, InvalidNotice 130002", true },
        {
            typeof(ESystemMailType),
            "None 0, AppVersion 1, EqualCreateUser 2, LessThanCreateUser 3, GreateThanCreateUser 4, EqualClassId 5, LessThanClassId 6, " +
            "GreaterThanClassId 7",
            true
        },
        { typeof(EQuestPeriod), "None 0, Daily 1, Weekly 2, Monthly 3, Permanence 4", true },
        { typeof(EQuestSortType), "None 0, Order 1, Random 2, All 3", true },
        {
            typeof(EQuestGroup),
            "None -1, Match 0, Shop 1, Item 2, Monster 3, Vip 99, Complete 1000, Continuous 5000, SlotOpen 5001, PlayHistory 6000", true
        },
        { typeof(EQuestStatus), "None -1, Lock 0, Open 1, Complete 2, Close 3", true },
        { typeof(EQuestIssueType), "None -1, HasItemId 1, HasItemType 2, HasItemSubType 3", true },
        { typeof(EQuestCheckType), "None -1, Aquire 1, Achievement 2", true },
        { typeof(EQuestCheckSide), "Server 0, Client 1", true },
        { typeof(EQuestType), "KillCount 1, TamingCount 2, UpgradeLevel 3, AchieveItem 4, PlayHistory 5", true },
        { typeof(EShopBuyType), "None 0, Gold 1, Diamond 2, Cash 3, Free 4, AdFree 5", true },
        { typeof(EShopStatusType), "None 0, ProductChange 1, ProductSale 2", true },
        { typeof(EShopChooseType), "None 0, Fixed 1, Random 2", true },
        {
            typeof(GameBaseShopErrorCode),
            "Success 0, Fatal 100001, ErrorNotFoundShopInfo 100002, ErrorIgnorePurchaseRecovery 100003, ErrorNotFoundDailyShopInfo 100004, " +
            "ErrorShopResetTime 100005, ErrorShopResetProduct 100006, ErrorShopNotFoundProduct 100007, ErrorShopBuyItemLack 100008, " +
            "ErrorShopConfirmBilling 100009, ErrorShopResetNotAllow 100010, ErrorNotFoundEventShopInfo 100011, PurchaseSuccessed 100012, " +
            "PurchaseNotFound 100013, PurchaseInitError 100014, PurchaseException 100015, PurchaseNotSupportOS 100016, " +
            "PurchaseFailed 100017, PurchaseAlreadyBuyProcess 100018",
            true
        },
        { typeof(EDatabaseItemStatus), "None 0, Insert 1, Update 2, Delete 3", true },
        { typeof(EItemType), "Resource 1, Equipment 2, Consume 3, Box 4, Point 5, Pass 6, Character 11, Emoticon 12, Period 13, Unconsume 14", false },
        {
            typeof(EItemSubType),
            "ResourceGold 1001, ResourceCashGold 1002, ResourceDiamond 1003, ResourceCashDiamond 1004, ResourceStamina 1005, " +
            "ResourceKillAnimal 1006, ResourceTamingAnimal 1007, ResourceCashStamina 1008, EquipmentWeapon 2001, EquipmentArmor 2002, " +
            "EquipmentAccessory 2010, EquipmentMask 2100, EquipmentHead 2101, EquipmentTop 2102, EquipmentBottom 2103, " +
            "EquipmentBackpack 2104, EquipmentSkinColor 2108, EquipmentHairColor 2109, ConsumeMaterial 3001, ConsumePotion 3002, " +
            "ConsumeTicket 3003, BoxSealedBox 4001, BoxUnsealedBox 4002, BoxInfinity 4003, PointUserTrophy 5001, PointSeasonTrophy 5002, " +
            "PointRankTrophy 5003, PointVolatility 5004, PointCharacterTrophy 5005, PassVip 6001, PassSeason 6002, CharacterHero 11001, " +
            "CharacterGuardian 11002, CharacterDice 11003, CharacterPet 11004, EmoticonEmotion 12001, EmoteMotion 12101, ItemPiece 13001",
            false
        },
        { typeof(EItemPeriodType), "None 0, Replace 1, Add 2", false },
        {
            typeof(EQuestCompleteType),
            "None -1, PlayModeMatch 1, PlayAllMatch 2, WinModeMatch 3, WinAllMatch 4, KillEnemyById 41, UseCharacterById 50, " +
            "UseCharacterByType 51, UseCharacterByGrade 52, GetCharacterById 60, GetCharacterByType 61, GetCharacterByGrade 62, " +
            "UpgradeCharacterById 70, UpgradeCharacterByType 71, UpgradeCharacterByGrade 72, AchieveCharacterById 73, UseItemById 101, " +
            "UseItemByType 102, UseItemByGrade 103, GetItemById 111, GetItemByType 112, GetItemByGrade 113, AcheiveItemCountById 114, " +
            "UpgradeItemById 121, UpgradeItemByType 122, UpgradeItemByGrade 123, UpgradeUserLevel 201, AcheiveItemUserLevel 202, " +
            "BuyShop 301, BuyShopById 302, BuyShopByType 303, UpdatePlayHistory 401, CompleteAllQuest 1000",
            false
        },
        {
            typeof(EPlayHistory),
            "KillAnimal 1, KillMammalia 2, KillReptile 3, KillInsect 4, KillSea 5, TamingAnimal 6, TamingMammalia 7, TamingReptile 8, " +
            "TamingInsect 9, TamingSea 10, InvokeWorldEvent 11, ClearWorldEvent 12, UseWell 13, UsePortal 14, PurchaseAnimal 15, " +
            "SellAnimal 16, OpenNewEquipment 17, OpenNewHeroPet 18, MaxHeroPetLevel 19, MaxEquipmentLevel 20, AchieveRelic 21, " +
            "TryUpgradeEquipment 22, TryUpgradeRelic 23, AttendRaid 24, ClearRaid 25, World1ClearQuest 26, KillHeroAnimal 27, " +
            "DiscoveryCockatrice 28, DiscoveryRavezu 29, TutorialEquipment 30, TutorialAlphaAnimal 31, TutorialRaid 32, TutorialWell 33, " +
            "TutorialPortal 34, TutorialReleaseAnimal 35",
            false
        },
        { typeof(EAdvertType), "None 0, DailyReward 1, BattleSupport 2, BattleBonus 3, ResetQuest 4, ResetShop 5", false },
        { typeof(EServerStatus), "None 0, Operating 1, Repairing 2, RepairingConfirm 3, Reloading 4", false },
        {
            typeof(EGameBaseErrorCode),
            "Fatal -1, Success 0, InvalidParamOrEmpty 102, NotEnoughNeedItem 103, DuplicateUserName 2000, InvalidUserName 2001, " +
            "AlreadyInitUserName 2002, NotEnoughToken 2003, DuplicateReviewEnd 2004, InvalidTutorialStep 2005, NotEnoughTrophy 2006, " +
            "AlreadyADViewCountMax 2007, InvalidAdvertInfo 2008, NotFoundClassRewardInfo 2009, IsNotVipUser 2010, NotFoundUser 2011, " +
            "NotFoundCharacterInfo 3000, NotFoundCharacter 3001, AlreadyMaxLevelCharacter 3002, NotEnoughCharacterExp 3003, " +
            "NotSelectedCharacter 3004, NotFoundCharacterRankTable 3005, CharacterDuplicate 3006, CharacterMaxPetCount 3007, " +
            "NotEnoughCharacterCount 3008, NotFoundPartyPet 3009, NotFoundCharacterInfoDataTable 3010, " +
            "NotFoundOpenAnimalSlotDataTable 3011, InvalidPartyPetTire 3012, NotFoundAnimalUpgradePriceTable 3013, ItemNotfound 4000, " +
            "ItemAddFailed 4001, ItemDeleteFailed 4002, InvalidItemType 4003, NotFoundMailBoxInfo 5000, NotFoundMailInfo 5001, " +
            "MailBoxLimitExceeded 5002, MailBoxExpireTime 5003, InvalidSystemMailCheckData 5004, InvalidPassWord 5005, " +
            "QuestDataNotFound 8000, IsNotCompleteQuest 8001, DailyRewardInvalidSlotIndex 8002, DailyRewardAlreadyAcquired 8003, " +
            "QuestResetCountOver 8004, QuestGroupNotFound 8005, QuestStatusInvalid 8006, InvalidQuestCheckType 8007, " +
            "NotFoundShopInfo 10000, IgnorePurchaseRecovery 10001, NotFoundDailyShopInfo 10002, ShopResetTime 10003, " +
            "ShopResetProduct 10004, ShopNotFoundProduct 10005, ShopBuyItemLack 10006, ShopConfirmBilling 10007, ShopResetNotAllow 10008, " +
            "NotFoundEventShopInfo 10009, NotOpenShopProduction 10010, NotEnoughSlot 10011, InvalidNotice 14000, " +
            "NotFoundWorldMapData 16000, NotFoundWorldMapIndex 16001, NotFoundWorldEventData 16004, InvalidWorldEventState 16005, " +
            "NotReadyToStartWorldEvent 16006, NotFoundActionType 17000, NotFoundTableCharacterInfo 101000, " +
            "NotFoundTableCharacterUpgrade 101001, NotFoundTableHeroPetInfo 101002, NotFoundTableItemList 102000, " +
            "NotFoundItemEquipmentDataTable 102003, NotFoundItemEquipmentUpgradeDataTable 102004, InvalidEquipType 102005, " +
            "NotFoundItemCombineRelicDataTable 102006, NotFoundEquipmentDataTableForGrade 102008, NotFoundTableQuestList 103000, " +
            "NotFoundTableAchievementList 103001, NotFoundTableQuestDayReward 103002, InvalidTableQuestDatRewardProbability 103003, " +
            "NotFoundTableShopInfo 105000, NotFoundTableWorldEventData 110000, NotFoundTableWorldEventType 110001, " +
            "NotFoundTablePlayHistoryData 111000",
            false
        },
    };

    /// <summary>
    /// Runs once per row, so a failure points at one enumeration and the others are still checked.
    /// Covering another enumeration takes only a new row, with no change here. Names are compared
    /// as well as numbers, with exact case and spelling, so a row has to repeat a name just as it
    /// is declared, for instance "Aquire" or "AcheiveItemCountById"; correcting the spelling on one
    /// side alone makes the row fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Enumerations))]
    public void EachMemberHasItsNumber(Type enumeration, string members, bool whole)
    {
        // Splits twice and keeps name and number as a tuple: "None -1, Period 1" becomes ("None",
        // -1) and ("Period", 1). The number parser accepts the leading minus sign, which several
        // rows need. An entry without a space has no second part and throws an index error, and a
        // number that cannot be read throws a format error, so a badly written row fails the test
        // instead of being skipped.
        var expected = members.Split(", ").Select(member => member.Split(' ')).Select(pair => (pair[0], long.Parse(pair[1]))).ToList();
        // Starts from the names, not the values, because two names may share one number and a
        // lookup by value would give only one of them. Each name is parsed back to its member and
        // widened to a 64-bit integer, which keeps the sign and gives the same tuple type as the
        // expected list, so the pairs can be compared directly. For EQuestStatus this yields
        // ("None", -1), ("Lock", 0) and so on.
        var declared = Enum.GetNames(enumeration).Select(name => (name, Convert.ToInt64(Enum.Parse(enumeration, name)))).ToList();

        // Both sides are sorted by number because the assertion compares sequences in order, and
        // GetNames sorts by unsigned value, which puts -1 last. EItemLifeType comes back as 1, 2,
        // 3, 4, -1 while its row starts with -1; after sorting both read -1, 1, 2, 3, 4. A
        // complete list fails on an added, removed, renamed or renumbered member. A partial one
        // only looks up each listed pair, so a new member of EAdvertType numbered 6 passes, but
        // moving ResetShop from 5 to 6 fails.
        if (whole)
            Assert.Equal(expected.OrderBy(member => member.Item2), declared.OrderBy(member => member.Item2));
        else
            Assert.All(expected, member => Assert.Contains(member, declared));
        // Needed as a separate check because the numbers above were widened to 64 bits, which
        // hides the declared size. EWorldEventStatus declared as a byte would still give 0, 1 and
        // 2 and pass the comparison, yet fail here. It applies to complete and partial rows alike.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
    }
}
