using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Engine;

namespace Garnwick.Client.Framework;

/// <summary>Gives the start-up loads the game's clock and preferences.</summary>
public sealed class EngineLoadHost : ILoadHost
{
    public static EngineLoadHost Instance { get; } = new();

    public string DataFolder => Preferences.DataFolder ?? throw new InvalidOperationException("There is no data folder.");

    public void WaitCall(float seconds, Action action) => TaliqUtility.WaitCallEvent(seconds, action);

    /// <summary>Runs on the network manager, which the table patch belongs to.</summary>
    public void NextFrame(Action action) => NetworkManager.Instance.StartRoutine(AfterAFrame(action));

    public void SetPreference(string key, string value) => Preferences.SetString(key, value);

    private static IEnumerator<Wait> AfterAFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }
}
