namespace Garnwick.Client.Framework;

/// <summary>Announces a change of the player's consent to data processing. A handler added twice is called once.</summary>
public static class GDPRActive
{
    private static Action<bool>? handlers;

    public static event Action<bool> OnChangeConsentEvent
    {
        add
        {
            if (handlers?.GetInvocationList().Contains(value) != true)
                handlers += value;
        }
        remove => handlers -= value;
    }

    public static void Action(bool state) => handlers?.Invoke(state);
}
