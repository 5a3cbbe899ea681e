/*
 * Carries a saved equipment change over to the player's druid in the world. PutOn and TakeOff
 * change the view and then call Announce, which checks it against Outfit.Worn, raises the health
 * event and, in a room, sends the druid's data.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>Makes the druid in the world, and the room it is in, match a change that a screen has saved.</summary>
internal static class OwnDruid
{
    /// <summary>
    /// Null while there is no manager, player or view. The calls on the view then do nothing, but
    /// the event and the room request still go out.
    /// </summary>
    private static DruidView? View => GameManager.Instance?.Player?.Get<DruidView>();

    public static void PutOn(TDataItemEquipment row, int replacedRelic)
    {
        if (row.EquipmentType == Items.RelicType)
            View?.UnEquipmentRelic(replacedRelic);
        View?.EquipItem(row.Id);
        Announce();
    }

    public static void TakeOff(TDataItemEquipment row)
    {
        // A relic is taken off by its own id, another piece by putting the empty id in the place
        // of its type.
        if (row.EquipmentType == Items.RelicType)
            View?.UnEquipmentRelic(row.Id);
        else
            View?.EquipItem(EquippedItemSlot.Empty, row.EquipmentType);
        Announce();
    }

    public static void ChangeMount()
    {
        if (RealTimeInfo.IS_IN_ROOM)
            RealTimeUnitEventHelper.SendUpdateDruidDataRequest(false);
        else
            View?.RefreshMountLocalDruid();
    }

    private static void Announce()
    {
        View?.GenerateCheckEquipment(Outfit.Worn);
        EventManager.Raise(eEvent.VILLAGE_REFRESH_HEALTH);
        if (RealTimeInfo.IS_IN_ROOM)
            RealTimeUnitEventHelper.SendUpdateDruidDataRequest(false);
    }
}
