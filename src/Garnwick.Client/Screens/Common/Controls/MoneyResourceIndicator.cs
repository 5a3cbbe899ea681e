/*
 * Writes the held amount of one item into a label, and again on each ITEM_REFRESH_RESOURCE event
 * while the component is enabled. Refresh either writes the amount directly or starts CountTo,
 * which moves the label toward it frame by frame. Both go through Show, so an interrupted count
 * hands its last displayed number to the next one as the start.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Helpers;

namespace Garnwick.Client.Screens.Common;

/// <summary>Keeps a label at the amount held of one item, counting up or down when it changes.</summary>
public sealed class MoneyResourceIndicator(int resourceType, Label text) : Component
{
    private const long NothingShown = -1;
    private const long SmallChange = 10;

    private long shown = NothingShown;
    private Routine? counting;

    public int ResourceType => resourceType;

    public static string GetNumberText(long value) => value.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);

    public void Refresh(object?[] args)
    {
        var amount = Items.Held(resourceType);
        counting?.Stop();
        if (shown == NothingShown || !IsRunning)
            Show(amount);
        else
            counting = StartRoutine(CountTo(amount));
    }

    protected override void OnEnable()
    {
        EventManager.Instance?.AddEvent(eEvent.ITEM_REFRESH_RESOURCE, Refresh);
        Refresh([]);
    }

    protected override void OnDisable()
    {
        // Forgetting the amount makes the next enabling write the current value at once instead of
        // counting from a stale one.
        shown = NothingShown;
        EventManager.Instance?.RemoveEvent(eEvent.ITEM_REFRESH_RESOURCE, Refresh);
    }

    private IEnumerator<Wait> CountTo(long target)
    {
        var start = shown;
        // Going from 100 to 105 takes 0.25 s, from 100 to 110 already 0.4 s.
        var duration = Math.Abs(target - start) < SmallChange ? 0.25 : 0.4;
        for (double elapsed = Time.RealDelta; elapsed < duration; elapsed += Time.RealDelta)
        {
            Show(CustomMath.Lerp(start, target, elapsed / duration));
            yield return Wait.Frame;
        }

        Show(target);
    }

    private void Show(long amount) => (shown, text.Text) = (amount, GetNumberText(amount));
}
