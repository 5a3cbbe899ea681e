/*
 * Holds the game row classes to their sheets: the columns and their order, the cell texts that
 * each kind of column takes, and those that fail the row. Sheets states the expected columns, Rows
 * finds the classes by reflection, and RowTypes hands them to the theories, so a new class in the
 * namespace fails until it has an entry in Sheets. Tests call Serialize directly with a line split
 * at each comma, mostly through Read, so quotes and hidden columns play no part and a comma inside
 * a cell has to be written as its mark.
 */
using System.Globalization;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Csv;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Core.Tests;

public sealed class GameRowTests
{
    /// <summary>Every game row's columns, in the order in which the sheets write them.</summary>
    private static readonly Dictionary<Type, string> Sheets = new()
    {
        [typeof(TDataCharacterInfo)] = "Id Name SubType Tier Type Grade Area Atk Hp UpgradeType DefaultLevel MaxLevel DefaultRank OpenClass "
            + "BuffType BuffValue UnlockId HuntItemType HuntItemMin HuntItemMax DropGoldMin DropGoldMax "
            + "DropItemType DropItemPer DropItemMin DropItemMax SellItemId SellPrice AtkCoolTime MovingSpeed "
            + "AtkSyncNormalizeTime Sort IsDuplicate Enable ItemInfo_langId TamingItemId AnimalSize AnimalSoundId "
            + "SkillRange AtkRange HPBarHeight",
        [typeof(TDataCharacterAttackInfo)] = "Id MethodName AttackPer BuffId BuffValue BuffTime CoolTime AfterDelay RestTime RangeType AttackRange "
            + "AttackAngle AttackDelay CustomValue01 CustomValue02 HitEffectId",
        [typeof(TDataCharacterPhaseInfo)] = "Id PhaseStartHp Phase01Attack Phase02Attack Phase03Attack",
        [typeof(TDataAnimalUpgrade)] = "Level ConsumeItemId ConsumeItemValue AtkIncreasePer HpIncreasePer",
        [typeof(TDataAnimalUpgradePrice)] = "Id UpgradeLv UpgradeItemType UpgradeItemValue",
        [typeof(TDataOpenAnimalSlot)] = "Id OpenItemId OpenItemValue",
        [typeof(TDataFieldHeroInfo)] = "Id Hero",
        [typeof(TDataMonsterSpawn)] = "Areaidx AnimalCommunity AnimalCountMin AnimalCountMax TameCountMin TameCountMax RegenerationCount "
            + "RegenerationTime HeroPercentage HeroLimit HeroPercentageNight HeroLimitNight",
        [typeof(TDataBuffList)] = "Id BuffType ValueType Name AvoidType CrowdControl CoolTime NearAttackRepeat TargetLimit",
        [typeof(TDataItemList)] = "Id ItemType ItemSubType ItemName_langId ItemIcon IsUse MaxValue PeriodType PeriodSeconds",
        [typeof(TDataItemResource)] = "Id Name SubType SpriteName BackgroundName ChargeType ChargeTime ChargeValue",
        [typeof(TDataItemConsume)] = "Id Name SubType SpriteName "
            + "BackgroundName PriceItemId PriceItemValue RewardItemId RewardItemValue",
        [typeof(TDataItemEquipment)] = "Id Name ItemSubType EquipmentType Grade SpriteName BuffType BuffValue UnlockId UpgradeType MaxLevel "
            + "ItemInfo_langId Sort RaidInfo",
        [typeof(TDataEquipmentUpgrade)] = "Id EquipId Level BuffId SuccessPer CorrectionPer StatusValue ConsumeResourceType "
            + "ConsumeResourceValue ConsumeType1 ConsumeValue1 ConsumeType2 ConsumeValue2 ConsumeType3 "
            + "ConsumeValue3 ConsumeType4 ConsumeValue4 RaidConsumeType1 RaidConsumeValue1",
        [typeof(TDataEquipmentSynthesis)] = "Id Per ItemList SuccessPer PriceItemId PriceItemValue",
        [typeof(TDataEquipmentSkinList)] = "Id EquipmentId SkinLangId RaidInfo",
        [typeof(TDataItemRelicCombine)] = "Id RequireGrade ConsumeItemCount SuccessPer "
            + "SuccessGrade FailGrade PriceItemId PriceItemValue",
        [typeof(TDataItemBox)] = "Id SubType ItemName_langId RewardDataId",
        [typeof(TDataRewardData)] = "Id RewardDataId ClassMinMax FixItemId FixItemValue RandomItemType RandomItemSubType RandomItemGrade "
            + "RandomItemKind RandomItemValue RandomItemProb IsUse",
        [typeof(TDataBuyType)] = "Id Name",
        [typeof(TDataWorldData)] = "Id PlayerAnimalSpawnType RaidBossCharacterId IsShowPlayerName MapSize Index FieldBossCharacterId "
            + "DayAndNight CameraSize MinimapCameraSize NightColor NightPlayerLightColor",
        [typeof(TDataWorldEventData)] = "Id WorldEventType TargetId TargetValue RegenerationTime ClearValue RewardId RewardValue ScriptsId "
            + "PlayableTimelineName Info_LangId",
        [typeof(TDataWorldEventType)] = "Id StartRange EventRange TimeLimit CoolTime SpriteName",
        [typeof(TDataRaidInfo)] = "Id NeedItem TicketItem WorldName LimitTime",
        [typeof(TDataRaidStoneScriptsData)] = "Id ScriptsId",
        [typeof(TDataDiamondOre)] = "Id RewardType Health ItemType ItemValueMin ItemValueMax CoolTime",
        [typeof(TDataCampfire)] = "Id ItemType ItemValue HealTimeValue HealPointValue ActiveTime CoolTime",
        [typeof(TDataFastMoveInfo)] = "Id PriceItemType PriceItemValue",
        [typeof(TDataQuestBase)] = "PeriodType PeriodValue SortType NormalCount VipCount ResetFreeValue ResetNeedItems",
        [typeof(TDataQuestData)] = "Id Name QuestGroup SortIndex QuestPeriod UserClass QuestType QuestEndId QuestEndValue RewardItems "
            + "IsUse",
        [typeof(TDataQuestType)] = "Id QuestDescId QuestTipStringId QuestIssueType QuestMoveType QuestCompleteType QuestCheckType "
            + "CheckSide",
        [typeof(TDataPlayHistoryData)] = "Id HistoryType DefaultValue MaxValue",
        [typeof(TDataMailInfo)] = "Id MailType Name MailSenderStringId MailTitleStringId MailTextStringId MailKeepTime",
        [typeof(TDataDayRewardData)] = "id name userClass rewardItem01 rewardItemValue01 rewardItem02 rewardItemValue02 rewardItem03 "
            + "rewardItemValue03",
        [typeof(TDataShopInfo)] = "Id ShopTitle MaxCount ChooseType SortIndex ShopGroupId StartDate EndDate IsReset ResetTime "
            + "ResetItemId ResetItemValue IsShow IsVisibleShopPanel IsVisibleShopResetTime",
        [typeof(TDataShopProductList)] = "Id Name ShopId GoodsGroupId ItemGroup ShowClass OpenClass PackageName ShopImage BuyType BuyPrice "
            + "PriceNotice AppleProductId GoogleProductId ItemId01 ItemValue01 ShowProbability01 ItemId02 "
            + "ItemValue02 ShowProbability02 ItemId03 ItemValue03 ShowProbability03 ItemId04 ItemValue04 "
            + "ShowProbability04 ItemId05 ItemValue05 ShowProbability05 ItemId06 ItemValue06 ShowProbability06 "
            + "ProductType BuyLimitCnt TapInfo TapValue IsDiscount DiscountValue SortIndex GuideInfoLink IsUnique "
            + "MultipleValue BuyPreviousItemId PackageDesId QuestId IsShow ProductInfo PackageBackgoundType",
        [typeof(TDataTutorial)] = "Id Text_langId TextKind SavePoint EventLog Type Values ObjectId MenuButtons",
        [typeof(TDataScriptsData)] = "Id Text_langId TextKind Type ObjectId",
        [typeof(TDataTimelineData)] = "Id EndScript PlayHistoryId",
        [typeof(TDataPlayGuide)] = "Id WorldIndex PlayGuideType PlayGuideTypeId PlayGuideLangId",
        [typeof(TDataTapInfo)] = "id name taptext",
        [typeof(TDataLocalizationList)] = "id Ko En Cn Tw Es Ja Fr De",
        [typeof(TDataBannedtermList)] = "id banType keyword_kr keyword_en keyword_tc keyword_sc keyword_fr keyword_de keyword_es keyword_ru "
            + "keyword_jp",
        [typeof(TDataEntireBannedterm)] = "id banType keyword_kr keyword_en keyword_tc "
            + "keyword_sc keyword_fr keyword_de keyword_es keyword_ru",
        [typeof(TDataCommonGameData)] = "Id Value01 Value02",
    };

    /// <summary>
    /// Cells for the types that cannot read "5". That text does for the others, since it is a whole
    /// number, a decimal, a text and a list of one; the lookup is by the property's exact type.
    /// </summary>
    private static readonly Dictionary<Type, string> SampleCells = new() { [typeof(bool)] = "true", [typeof(DateTime)] = "2030-1-2" };

    /// <summary>
    /// Abstract classes are left out because a later test creates an instance of each type, and the
    /// namespace filter keeps out the stock shop rows, which share class names such as
    /// TDataItemList.
    /// </summary>
    private static readonly Type[] Rows =
        [.. typeof(TDataItemList).Assembly.GetTypes().Where(type => type.Namespace == typeof(TDataItemList).Namespace && type is { IsClass: true, IsAbstract: false })];

    public static TheoryData<Type> RowTypes => [.. Rows];

    /// <summary>
    /// Compares the sorted simple names, so a class without an entry fails, and so does an entry
    /// whose class lies outside the namespace.
    /// </summary>
    [Fact]
    public void EveryGameRowHasItsSheet() => Assert.Equal(Names(Sheets.Keys), Names(Rows));

    /// <summary>
    /// A cell goes to a property by its position, so swapping two properties of one type would
    /// still read without an error and put each value in the other's place. Comparing the names in
    /// order brings that to light.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowTypes))]
    public void ColumnsAreReadInTheOrderOfTheSheet(Type rowType) =>
        Assert.Equal(Sheets[rowType], string.Join(" ", RowReader.For(rowType).Columns.Select(column => column.Name)));

    [Theory]
    [MemberData(nameof(RowTypes))]
    public void ANewRowHoldsNothingAndTheFirstColumnIsItsKey(Type rowType)
    {
        var row = Activator.CreateInstance(rowType)!;
        var columns = RowReader.For(rowType).Columns.ToArray();
        // A value-type column must equal a newly made value, such as 0 or false, and a text or
        // list column must be null, which tells an unread row from one with empty text cells.
        Assert.All(columns, column => Assert.Equal(column.PropertyType.IsValueType ? Activator.CreateInstance(column.PropertyType) : null, column.GetValue(row)));

        ((dynamic)row).Serialize(Array.ConvertAll(columns, column => SampleCells.GetValueOrDefault(column.PropertyType, "5")));

        // The int in ITableData<int> just lets nameof reach the member's name; the method is
        // looked up on the row's own class, so rows with text keys work too.
        Assert.Equal(columns[0].GetValue(row), rowType.GetMethod(nameof(ITableData<int>.PK))!.Invoke(row, null));
        // Without this the assert above would also pass if key and column were both still unset.
        // ToString brings an int key and a text key to the same form.
        Assert.Equal("5", columns[0].GetValue(row)!.ToString());
    }

    /// <summary>
    /// A null isUse marks a line that must fail, and the two numbers after it are then ignored. The
    /// failures are a flag written as 1, a PeriodSeconds of 3000000000, which is past the 32-bit
    /// limit though MaxValue takes it, an empty number, and eight cells for nine columns. Spaces, a
    /// plus sign, a flag in capitals and a tenth cell are accepted.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,n,i,true,1,0,0", true, 1L, 0)]
    [InlineData("1,1,1,n,i, TRUE ,3000000000, -2 ,+86400", true, 3_000_000_000L, 86400)]
    [InlineData("1,1,1,n,i,False ,-1,0,0,extra", false, -1L, 0)]
    [InlineData("1,1,1,n,i,1,1,0,0", null, 0L, 0)]
    [InlineData("1,1,1,n,i,true,1,0,3000000000", null, 0L, 0)]
    [InlineData("1,1,1,n,i,true,,0,0", null, 0L, 0)]
    [InlineData("1,1,1,n,i,true,1,0", null, 0L, 0)]
    public void NumberAndFlagCellsReadOrFailTheRow(string line, bool? isUse, long maxValue, int periodSeconds)
    {
        var row = new TDataItemList();
        var serialize = () => row.Serialize(line.Split(','));

        if (isUse is null)
        {
            // Throws accepts exactly FormatException, so a number out of range must not surface as
            // an OverflowException, which is what int.Parse would throw.
            Assert.Throws<FormatException>(serialize);
            return;
        }

        serialize();
        Assert.Equal((isUse.Value, maxValue, periodSeconds), (row.IsUse, row.MaxValue, row.PeriodSeconds));
    }

    [Fact]
    public void EachTextColumnRestoresItsOwnCommaMark()
    {
        // This name turns {#$} back into a comma and keeps {$}, while the BuyType name below
        // restores both. The marks hold no comma, so Read's split leaves the cell whole.
        Assert.Equal("a,b{$}c", Read<TDataDayRewardData>("1,a{#$}b{$}c,1,1,1,1,1,-1,1").name);
        Assert.Equal("a,b,c", Read<TDataBuyType>("1,a{#$}b{$}c").Name);
        Assert.Equal("Map,2", Read<TDataWorldData>("Map{$}2,1,-1,true,1,1,-1,1,1.5,1,000000,ffffff").PK());
        Assert.Equal("Time,line", Read<TDataTimelineData>("Time{$}line,-1,1").PK());
        Assert.Equal("Tune,1", Read<TDataCommonGameData>("Tune{$}1,1,-1").PK());
        var text = Read<TDataLocalizationList>("k{$},a{$}b,,,,,,,");
        // Here the key keeps its mark and the translation does not, so a lookup needs k{$} as
        // written, unlike the three keys above.
        Assert.Equal(("k{$}", "a,b"), (text.PK(), text.Ko));
        var guide = Read<TDataPlayGuide>("1,1,1,x,");
        // An empty text cell reads as an empty string and does not fail the row, unlike an empty
        // number.
        Assert.Equal(("x", ""), (guide.PlayGuideTypeId, guide.PlayGuideLangId));
        // A text column keeps -1 as its two characters; the none mark is for lists and dates.
        Assert.Equal("-1", Read<TDataTutorial>("1,-1,-1,0,0,1,-1,0,0").Text_langId);
    }

    // "-1" leaves a list or a date out, but a single number of -1 is the number; decimals use "." in every language.
    [Fact]
    public void NoneMarksListsAndDatesButNotNumbersInAnyLanguage()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var world = Read<TDataWorldData>("Field_01,2,-1,false,3,4,-1,1,6.5,12.25,101010,ffeedd");
            // Under de-DE the point groups digits, so a culture-bound read would give 65 for 6.5
            // and 1225 for 12.25. Both boss cells hold -1: the single number keeps it and the list
            // becomes null.
            Assert.Equal((-1, (int[]?)null, 6.5f, 12.25f), (world.RaidBossCharacterId, world.FieldBossCharacterId, world.CameraSize, world.MinimapCameraSize));
            Assert.Equal([7, -1, 9], Read<TDataWorldData>("Field_02,1,-1,true,3,4,7|-1|9,2,1,1,a,b").FieldBossCharacterId!);
            var kind = Read<TDataWorldEventType>("100,3.5,-1,-1,60,mark");
            Assert.Equal((3.5f, -1f, -1), (kind.StartRange, kind.EventRange, kind.TimeLimit));
            Assert.Null(Read<TDataQuestData>("1,Q,0,1,1,-1,2,-1,5,100|3,TRUE").UserClass);
            // 4000000000 lies above the int limit of 2147483647, so this column has to be 64 bits
            // wide.
            Assert.Equal(4_000_000_000L, Read<TDataPlayHistoryData>("3,1,0,4000000000").MaxValue);
            var shop = Read<TDataShopInfo>("1,Event,4,1,1,1|2,-1,-1,true,86400,1|2,100|200,true,true,false");
            Assert.Equal((0L, 0L), (shop.StartDate.Ticks, shop.EndDate.Ticks));
            Assert.Equal([1, 2], shop.ResetItemId!);
            // Forty-eight cells of 0, one for each column, do for the numbers, texts and lists.
            // The three flags at 36, 40 and 45 need a word, because 0 is no flag. Index 10 is
            // BuyPrice, 14 is ItemId01 and 47 is the last column, so a column added or lost
            // between them moves a checked value.
            var cells = Enumerable.Repeat("0", 48).ToArray();
            (cells[10], cells[14], cells[47]) = ("1.99", "-1", "2");
            (cells[36], cells[40], cells[45]) = ("false", "false", "true");
            var product = new TDataShopProductList();
            product.Serialize(cells);
            Assert.Equal((1.99f, -1, 2), (product.BuyPrice, product.ItemId01, product.PackageBackgoundType));
            Assert.Null(Read<TDataCommonGameData>("Character_DefaultPartyPet,0,-1").Value02);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    // No numeric or list column has a default: an empty cell, a line short of a column, or a flag written as a digit drops the row.
    [Theory]
    [InlineData(typeof(TDataTutorial), "1,-1,-1,0,0,1,,0,0")]
    [InlineData(typeof(TDataCommonGameData), "Ingame_DayTime,,-1")]
    [InlineData(typeof(TDataCommonGameData), "Ingame_DayTime,600,")]
    [InlineData(typeof(TDataRaidInfo), "5001,1|2,3,Raid_01")]
    [InlineData(typeof(TDataBannedtermList), "1,1,a,b,c,d,e,f,g,h")]
    [InlineData(typeof(TDataShopInfo), "1,Event,4,1,1,1|2,,-1,true,86400,1|2,100|200,true,true,false")]
    [InlineData(typeof(TDataItemList), "7,1,2,n,i,1,1,0,0")]
    public void AnEmptyMissingOrMistypedCellFailsTheRow(Type rowType, string line) =>
        Assert.Throws<FormatException>(() => { ((dynamic)Activator.CreateInstance(rowType)!).Serialize(line.Split(',')); });

    [Fact]
    public void ACloneOfAnAttackSharesOnlyItsLists()
    {
        var row = Read<TDataCharacterAttackInfo>("1,Stomp,100,-1,4|5,1.5,10,0.5,2,1,6,90,1,-1,-1,-1");

        // The copy is shallow: halving AttackDelay leaves the row's 1 alone, but both objects hold
        // the same BuffValue array, so writing 9 turns the row's 4, 5 into 9, 5. A caller that
        // wants other list values in a clone has to assign a new array.
        var clone = row.Clone();
        clone.AttackDelay /= 2;
        clone.BuffValue![0] = 9;

        Assert.Equal((1f, 0.5f), (row.AttackDelay, clone.AttackDelay));
        Assert.Equal([9, 5], row.BuffValue!);
    }

    /// <summary>
    /// Serialize is bound at run time, as T has no constraint that names it; a class without it
    /// compiles here and fails when called. T has to be a class, since a struct would be filled in
    /// a boxed copy.
    /// </summary>
    private static T Read<T>(string line) where T : new()
    {
        var row = new T();
        ((dynamic)row!).Serialize(line.Split(','));
        return row;
    }

    private static IEnumerable<string> Names(IEnumerable<Type> types) => types.Select(type => type.Name).Order(StringComparer.Ordinal);
}
