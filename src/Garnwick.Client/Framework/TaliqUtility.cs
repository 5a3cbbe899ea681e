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
        if (Existing is { } utility && utility.keyedCalls.Remove(key, out var call))
            call.Stop();
    }

    public static void AllCancel()
    {
        Existing?.StopAllRoutines();
        Existing?.keyedCalls.Clear();
    }

    private static IEnumerator<Wait> Call(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }

    private Routine StartKeyed(string key, Wait wait, Action? action)
    {
        StopWaitCallEvent(key);

        // The key is freed first, so that the action can start a new call under it.
        return keyedCalls[key] = StartRoutine(Call(wait, () =>
        {
            keyedCalls.Remove(key);
            action?.Invoke();
        }));
    }
}
