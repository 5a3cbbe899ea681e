/*
 * Lets one check run at a time: checkDelay is set before the routine starts and cleared after an
 * idle second or once the load has answered, so calls in between cost next to nothing.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;

namespace Garnwick.Client.World.Raids;

/// <summary>Fetches recharged raid tickets. It may be asked every frame.</summary>
public sealed class StaminaItemManager : ManagerSingleton<StaminaItemManager>
{
    private const float IdleSeconds = 1;
    private const float ChargeGraceSeconds = 4;

    private bool checkDelay;

    /// <param name="onComplete">Runs only when a charge was due and the items have been loaded again.</param>
    public void CheckStaminaItem(Action? onComplete)
    {
        // A call made during a check is dropped together with its onComplete.
        if (checkDelay)
            return;
        checkDelay = true;
        StartRoutine(Check(onComplete));
    }

    private IEnumerator<Wait> Check(Action? onComplete)
    {
        var items = ItemManager.Instance;
        if (items.GetNearChargeTime() >= GameTimeManager.Instance.GetNowTime())
        {
            yield return Wait.Seconds(IdleSeconds);
            checkDelay = false;
            yield break;
        }

        LoadingScreenManager.Instance.SetActiveLoading(true);
        yield return Wait.Seconds(ChargeGraceSeconds);
        items.LoadItem(code =>
        {
            checkDelay = false;
            LoadingScreenManager.Instance.SetActiveLoading(false);
            // The gate is open again even after a failed load, so the next call retries while the
            // charge is still due, after another 4 seconds.
            if (code != 0)
                return;
            items.CheckStaminaItemChargeDateTime();
            onComplete?.Invoke();
        });
    }
}
