/*
 * Tops up a saved resource once its next charge time has passed, by the charge type in its table
 * row. ChargeItemResource does the checks and handles the daily type itself. The two timed types
 * go to ChargeInSteps, which counts the steps since the stored time and turns them into an amount
 * through the function it is given. Both paths write the new count and the next charge time back
 * to the same SavedItem, so a later call goes on from there.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

/// <summary>Refills resources, such as raid tickets, for the time that has passed.</summary>
internal static class ResourceCharging
{
    private const int NoCharge = -1;
    private const int FillUp = -1;
    private const int Hundredths = 100;

    /// <returns>True when a charge was due.</returns>
    public static bool ChargeItemResource(SavedItem item)
    {
        if (!TableDataCustom.ItemResource.GetData(item.item_id, out var resource))
        {
            ServerLog.Error($"not found table - TDataItemResource. key: {item.item_id}");
            return false;
        }

        if (!TableDataCustom.ItemList.GetData(item.item_id, out var row))
        {
            ServerLog.Error($"not found table - TDataItemList. class_id: {item.item_id}");
            return false;
        }

        // The limit is capped at int.MaxValue so that the casts of the new count to int cannot
        // overflow.
        var max = Math.Min(row.MaxValue, int.MaxValue);
        if (resource.ChargeType == NoCharge || item.count >= max || !Helpers.IsElapsedTime(item.RemainChargeTime))
            return false;

        switch ((EChargeType)resource.ChargeType)
        {
            case EChargeType.Daily:
                item.count = (int)(resource.ChargeValue == FillUp ? max : Math.Min((long)item.count + resource.ChargeValue, max));
                item.RemainChargeTime = Helpers.GetAfterTime(resource.ChargeTime, isFixed: true);
                break;
            case EChargeType.ByTimeValue:
                ChargeInSteps(item, resource.ChargeTime, max, steps => steps * resource.ChargeValue);
                break;
            case EChargeType.ByTimeShare:
                // Multiplying before dividing keeps fractions: with a value of 1 and a maximum of
                // 50, one step gives 0 but two steps give 1.
                ChargeInSteps(item, resource.ChargeTime, max, steps => steps * resource.ChargeValue * max / Hundredths);
                break;
            default:
                ServerLog.Error($"invalid charge type. charge_type: {resource.ChargeType}");
                break;
        }

        // An unknown charge type, or a gain that rounds to nothing, also ends here with true.
        return true;
    }

    private static void ChargeInSteps(SavedItem item, int stepSeconds, long max, Func<long, long> gainOf)
    {
        var (due, now) = (item.RemainChargeTime, GameClock.UtcNow);
        var (boost, boostEnd) = (DataBase.user.item_info.stamina_charge_buff_value, DataBase.user.item_info.StaminaChargeBuffTime);
        var boosted = boost != 0 && due < boostEnd;
        // A boost shortens the step by a percentage: 20 on 300 seconds gives 240. The floor of 1
        // keeps a boost of 100 from causing a division by zero below.
        var interval = Math.Max(1, boosted ? stepSeconds - boost * stepSeconds / Hundredths : stepSeconds);

        // First the steps at the starting pace, up to now or to the end of the boost.
        var boostEnded = boosted && boostEnd <= now;
        var elapsed = Helpers.GetDiffTimeSecond(due, boostEnded ? boostEnd : now);
        // The stored time is itself a step that has come due, hence the extra one. With steps of
        // 240 and a boost ending 500 seconds after it, this counts 2 + 1 = 3.
        var gain = gainOf(elapsed / interval + 1);
        if (boostEnded)
        {
            // Normal pace resumes from the last boosted step, not from the boost's end, so the
            // part step is kept. In that example it starts at 480; at 1200, 720 seconds add 2
            // steps of 300 and leave 180 to wait.
            elapsed = Helpers.GetDiffTimeSecond(due.AddSeconds(elapsed / interval * interval), now);
            interval = Math.Max(1, stepSeconds);
            gain += gainOf(elapsed / interval);
        }

        // The stored time stays as it is, so the steps add up until they are worth a whole unit.
        if (gain == 0 && !boosted)
            return;

        item.count = (int)Math.Min(item.count + gain, max);
        item.RemainChargeTime = item.count == max ? now : now.AddSeconds(interval - elapsed % interval);
    }
}
