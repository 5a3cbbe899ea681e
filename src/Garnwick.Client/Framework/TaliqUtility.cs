namespace Garnwick.Client.Framework;

/// <summary>Delayed calls that outlive scenes. A call under a key replaces the pending call of that key.</summary>
public sealed partial class TaliqUtility : ManagerSingleton<TaliqUtility>
{
    private readonly Dictionary<string, Routine> keyedCalls = [];

    /// <summary>Runs <paramref name="action"/> after that much game time, and never inside this call.</summary>
    public static Routine WaitCallEvent(float time, Action? action) => Instance.StartRoutine(Call(Wait.Seconds(time), action));

    public static Routine WaitCallEventUnscaledTime(float time, Action? action) =>
        Instance.StartRoutine(Call(Wait.RealSeconds(time), action));

    public static Routine WaitCallEvent(string key, float time, Action? action) => Instance.StartKeyed(key, Wait.Seconds(time), action);

    public static Routine WaitCallEventUnscaledTime(string key, float time, Action? action) =>
        Instance.StartKeyed(key, Wait.RealSeconds(time), action);

    public static void StopWaitCallEvent(string key)
    {
        if (Instance.keyedCalls.Remove(key, out var call))
            call.Stop();
    }

    public static void AllCancel()
    {
        Instance.StopAllRoutines();
        Instance.keyedCalls.Clear();
    }

    private static IEnumerator<Wait> Call(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }

    private Routine StartKeyed(string key, Wait wait, Action? action)
    {
        StopWaitCallEvent(key);

        Routine? call = null;
        call = StartRoutine(Call(wait, () =>
        {
            action?.Invoke();

            // The action may have started a new call under the key; that one keeps it. An action that fails keeps it too.
            if (key.Length > 0 && keyedCalls.TryGetValue(key, out var held) && held == call)
                keyedCalls.Remove(key);
        }));
        return keyedCalls[key] = call;
    }
}
