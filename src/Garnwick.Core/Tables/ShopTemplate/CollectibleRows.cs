// Like the game's rows, a stock row holds nothing until Serialize fills it.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.ShopTemplate;

/// <summary>A currency, box or collectible.</summary>
public sealed class TDataItemList : ShopTemplateRow
{
    public int itemType { get; set; }
    /// <summary>
    /// A number, unlike the language ids of the game's rows, such as Text_langId, which are
    /// strings. The inherited name is a column apart from it.
    /// </summary>
    public int itemName_langId { get; set; }
    public string itemIcon { get; set; }
    public int boxOpenType { get; set; }
    public int openKeyValue { get; set; }
    /// <summary>
    /// This list and the next are declared without a question mark, unlike the lists of the game's
    /// rows, yet both are null until Serialize runs. The compiler therefore gives no warning where
    /// an element is read too early.
    /// </summary>
    public int[] productId { get; set; }
    public int[] diceGradeRange { get; set; }
    public bool isUse { get; set; }
    public int maxValue { get; set; }
}

/// <summary>A collectible unit.</summary>
public sealed class TDataDiceInfo : ShopTemplateRow
{
    /// <summary>
    /// A new row holds 0 here, which is also the number of EDiceLevelInfoKey.NORMAL, so a 0 does
    /// not tell whether the row has been filled.
    /// </summary>
    public int grade { get; set; }
    public int castType { get; set; }
    public int moveType { get; set; }
    public int targetMoveType { get; set; }
    public int loadType { get; set; }
    public bool enableDice { get; set; }
    public string prefabName { get; set; }
    public string modelName { get; set; }
    public int spawnMultiply { get; set; }
    public string iconName { get; set; }
    public string illustName { get; set; }
    public string cardName { get; set; }
    public int[] color { get; set; }
    /// <summary>
    /// Power, health and effect each take three columns: a figure and its Upgrade and InGameUp
    /// companions. The row stores them and combines nothing.
    /// </summary>
    public float power { get; set; }
    public float powerUpgrade { get; set; }
    public float powerInGameUp { get; set; }
    public float maxHealth { get; set; }
    public float maxHpUpgrade { get; set; }
    public float maxHpInGameUp { get; set; }
    public float effect { get; set; }
    public float effectUpgrade { get; set; }
    public float effectInGameUp { get; set; }
    public float effectDuration { get; set; }
    public float effectCooltime { get; set; }
    public float attackSpeed { get; set; }
    public float moveSpeed { get; set; }
    public float range { get; set; }
    public float searchRange { get; set; }
    public int skillIndex { get; set; }
    /// <summary>
    /// A bool in spite of its name, unlike castType and moveType, so it can tell only two kinds
    /// apart.
    /// </summary>
    public bool attackType { get; set; }
}

/// <summary>A grade of collectible unit.</summary>
public sealed class TDataDiceLevelInfo : ShopTemplateRow
{
    public int baseLevel { get; set; }
    public string fontColor { get; set; }
    public string diceGradeImage { get; set; }
}
