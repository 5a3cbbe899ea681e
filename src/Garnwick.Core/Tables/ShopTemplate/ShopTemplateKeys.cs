/*
 * Names the integer ids of the stock shop rows, so that code can write
 * (int)EGoldShopListKey.goldshopgoods_01 for 8001, the value PK returns for the row with that id.
 * None is -1 throughout and matches no listed row, but an unset variable holds 0, not None. A
 * number is unique only within its own enumeration: 1001 is both eventshopgoods01 and dice_1001.
 * Nothing in the language ties these numbers to a table's text, so an id that changes must change
 * in both.
 */
namespace Garnwick.Core.Tables.ShopTemplate;

// The named keys of the stock shop tables, one enumeration for each row class.

public enum EBuyTypeKey
{
    /// <summary>
    /// These number the rows of this namespace's TDataBuyType. The game's rows have a class of the
    /// same name, so code that imports both namespaces must qualify it.
    /// </summary>
    None = -1,
    buy_gold = 1, buy_dia = 2, buy_realmoney = 3, buy_free = 4, buy_adfree = 5,
}

public enum EDiaShopListKey
{
    None = -1,
    /// <summary>
    /// The number is 7000 plus the two digits of the name, so diashopgoods12 is 7012. The other
    /// goods follow the same pattern from their own thousand.
    /// </summary>
    diashopgoods01 = 7001, diashopgoods02 = 7002, diashopgoods03 = 7003, diashopgoods04 = 7004, diashopgoods05 = 7005,
    diashopgoods06 = 7006, diashopgoods07 = 7007, diashopgoods08 = 7008, diashopgoods09 = 7009, diashopgoods10 = 7010,
    diashopgoods11 = 7011, diashopgoods12 = 7012,
}

public enum EGoldShopListKey
{
    None = -1,
    goldshopgoods_01 = 8001, goldshopgoods_02 = 8002, goldshopgoods_03 = 8003, goldshopgoods_04 = 8004, goldshopgoods_05 = 8005,
    goldshopgoods_06 = 8006,
}

public enum EEmotionShopListKey
{
    None = -1,
    emotiongoods_01 = 6001, emotiongoods_02 = 6002, emotiongoods_03 = 6003, emotiongoods_04 = 6004, emotiongoods_05 = 6005,
    emotiongoods_06 = 6006,
}

public enum EEventShopListKey
{
    None = -1,
    eventshopgoods01 = 1001, eventshopgoods02 = 1002, eventshopgoods03 = 1003,
}

public enum EOnedayShopListKey
{
    None = -1,
    onedayshopgoods_01 = 3001, onedayshopgoods_02 = 3002, onedayshopgoods_03 = 3003, onedayshopgoods_04 = 3004,
    onedayshopgoods_05 = 3005, onedayshopgoods_06 = 3006, onedayshopgoods_07 = 3007, onedayshopgoods_08 = 3008,
    onedayshopgoods_09 = 3009, onedayshopgoods_10 = 3010, onedayshopgoods_11 = 3011, onedayshopgoods_12 = 3012,
    onedayshopgoods_13 = 3013, onedayshopgoods_14 = 3014, onedayshopgoods_15 = 3015, onedayshopgoods_16 = 3016,
    onedayshopgoods_17 = 3017, onedayshopgoods_18 = 3018, onedayshopgoods_19 = 3019, onedayshopgoods_20 = 3020,
    onedayshopgoods_21 = 3021, onedayshopgoods_22 = 3022, onedayshopgoods_23 = 3023, onedayshopgoods_24 = 3024,
    onedayshopgoods_25 = 3025, onedayshopgoods_26 = 3026,
}

public enum EPackageShopListKey
{
    None = -1,
    packageshopgoods01 = 2001, packageshopgoods02 = 2002, packageshopgoods03 = 2003, packageshopgoods04 = 2004,
    packageshopgoods05 = 2005, packageshopgoods06 = 2006, packageshopgoods07 = 2007,
}

public enum EPremiumShopListKey
{
    None = -1,
    premiumgoods01 = 5001,
}

public enum EShopResetInfoKey
{
    None = -1,
    /// <summary>
    /// The four resetBuyValue keys run on from 7 to 10, so the number is 6 plus the last digits of
    /// the name: resetBuyValue03 is 9.
    /// </summary>
    resetTime = 1, adResetLimitCnt = 2, adResetBuyType = 3, adResetBuyValue = 4, resetBuyLimitCnt = 5, resetBuyType = 6,
    resetBuyValue01 = 7, resetBuyValue02 = 8, resetBuyValue03 = 9, resetBuyValue04 = 10,
}

public enum EDiceLevelInfoKey
{
    None = -1,
    /// <summary>
    /// Here 0 is a real key, so a variable left at its default reads as NORMAL. Test for None, not
    /// for 0, to find a missing grade.
    /// </summary>
    NORMAL = 0, MAGIC = 1, EPIC = 2, LEGEND = 3,
}

public enum EItemListKey
{
    None = -1,
    /// <summary>
    /// The numbers have gaps, such as 6 to 10. A cast from int succeeds for those too and gives a
    /// value without a name, so use Enum.IsDefined where the number comes from data.
    /// </summary>
    gold = 1, dia = 2, thropy = 3, seasonthropy = 4, rankthropy = 5, key = 11, vippass = 51, seasonpass = 52, supportbox = 101,
    normalbox = 111, bronzebox = 112, silverbox = 113, goldbox = 114, platinumbox = 115, diabox = 116, boss01box = 201,
    boss02box = 202, boss03box = 203, boss04box = 204, boss05box = 205, boss01box_reward = 206, boss02box_reward = 207,
    boss03box_reward = 208, boss04box_reward = 209, boss05box_reward = 210, dice_1000 = 1000, dice_1001 = 1001, dice_1002 = 1002,
    dice_1003 = 1003, dice_1004 = 1004, dice_1005 = 1005, dice_1006 = 1006, dice_2000 = 2000, dice_2001 = 2001, dice_2002 = 2002,
    dice_2003 = 2003, dice_2004 = 2004, dice_2005 = 2005, dice_2006 = 2006, dice_2007 = 2007, dice_2008 = 2008, dice_2009 = 2009,
    dice_3000 = 3000, dice_3001 = 3001, dice_3002 = 3002, dice_3003 = 3003, dice_3004 = 3004, dice_3005 = 3005, dice_3006 = 3006,
    dice_3007 = 3007, dice_3008 = 3008, dice_3009 = 3009, dice_3010 = 3010, dice_3011 = 3011, dice_4000 = 4000, dice_4001 = 4001,
    dice_4002 = 4002, dice_4003 = 4003, dice_4004 = 4004, dice_4005 = 4005, dice_4006 = 4006, dice_4007 = 4007, dice_4008 = 4008,
    dice_4009 = 4009, dice_4010 = 4010, dice_4501 = 4501, dice_4502 = 4502, dice_4503 = 4503, dice_4504 = 4504,
    guardian_5001 = 5001, guardian_5002 = 5002, guardian_5003 = 5003,
}

public enum EDiceInfoKey
{
    None = -1,
    /// <summary>
    /// Each dice_ key here has the same name and number in EItemListKey, so keep the two in step.
    /// The reverse does not hold: dice_4501 to dice_4504 and the guardians are items only.
    /// </summary>
    dice_1000 = 1000, dice_1001 = 1001, dice_1002 = 1002, dice_1003 = 1003, dice_1004 = 1004, dice_1005 = 1005, dice_1006 = 1006,
    dice_2000 = 2000, dice_2001 = 2001, dice_2002 = 2002, dice_2003 = 2003, dice_2004 = 2004, dice_2005 = 2005, dice_2006 = 2006,
    dice_2007 = 2007, dice_2008 = 2008, dice_2009 = 2009, dice_3000 = 3000, dice_3001 = 3001, dice_3002 = 3002, dice_3003 = 3003,
    dice_3004 = 3004, dice_3005 = 3005, dice_3006 = 3006, dice_3007 = 3007, dice_3008 = 3008, dice_3009 = 3009, dice_3010 = 3010,
    dice_3011 = 3011, dice_4000 = 4000, dice_4001 = 4001, dice_4002 = 4002, dice_4003 = 4003, dice_4004 = 4004, dice_4005 = 4005,
    /// <summary>
    /// From 32000 on, a coop_ number is a dice_ number plus 30000: coop_33011 goes with dice_3011.
    /// Do not rely on the sum for every unit, since dice_1003 would give 31003, which has no key,
    /// and coop_30001 to coop_30007 have no dice_ counterpart.
    /// </summary>
    dice_4006 = 4006, dice_4007 = 4007, dice_4008 = 4008, dice_4009 = 4009, dice_4010 = 4010, coop_30001 = 30001,
    coop_30002 = 30002, coop_30003 = 30003, coop_30004 = 30004, coop_30005 = 30005, coop_30006 = 30006, coop_30007 = 30007,
    coop_32000 = 32000, coop_32001 = 32001, coop_32002 = 32002, coop_32003 = 32003, coop_32004 = 32004, coop_32005 = 32005,
    coop_32006 = 32006, coop_32007 = 32007, coop_32008 = 32008, coop_32009 = 32009, coop_33000 = 33000, coop_33001 = 33001,
    coop_33002 = 33002, coop_33003 = 33003, coop_33004 = 33004, coop_33005 = 33005, coop_33006 = 33006, coop_33007 = 33007,
    coop_33008 = 33008, coop_33009 = 33009, coop_33010 = 33010, coop_33011 = 33011, coop_34000 = 34000, coop_34001 = 34001,
    coop_34002 = 34002, coop_34003 = 34003, coop_34004 = 34004, coop_34005 = 34005, coop_34006 = 34006, coop_34007 = 34007,
    coop_34008 = 34008, coop_34009 = 34009, coop_34010 = 34010,
}
