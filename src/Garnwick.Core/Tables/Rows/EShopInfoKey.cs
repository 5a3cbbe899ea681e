/*
 * Numbers the shops from 1 to 8, with -1 for no shop.
 */
namespace Garnwick.Core.Tables.Rows;

/// <summary>The ids of the shops.</summary>
public enum EShopInfoKey
{
    None = -1,
    event_shop = 1,
    package_shop = 2,
    oneday_shop = 3,
    box_shop = 4,
    premium_shop = 5,
    emotion_shop = 6,
    dia_shop = 7,
    gold_shop = 8,
}
