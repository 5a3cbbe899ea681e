/*
 * Fills the druid's main health bar from the character table and the equipment bonus, at the start
 * and again on each village health event.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Raids;

/// <summary>Keeps the druid's bar full in the village, where no room reports its health.</summary>
public sealed class VillageHpBarHandler : Component
{
    private const int BonusScale = 10000;

    /// <summary>
    /// The arguments are ignored; they are there for the event's listener signature, so OnStart
    /// passes an empty array.
    /// </summary>
    public static void UpdateUI(object?[] args)
    {
        if (CharacterManager.Instance.GetCharacter(CharacterManager.DruidId) is null)
            return;
        var health = TableDataCustom.CharacterInfo[CharacterManager.DruidId].Hp;
        // The bonus counts in ten-thousandths: 2000 health with a bonus of 500 gains 100.
        health += health * EquipmentDataHelper.GetHealth() / BonusScale;
        HpBarManager.Instance!.DruidMainHpBar.SetHealth(health, health);
    }

    protected override void OnStart()
    {
        UpdateUI([]);
        EventManager.Listen(this, eEvent.VILLAGE_REFRESH_HEALTH, UpdateUI);
    }
}
