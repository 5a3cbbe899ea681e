using Garnwick.Core.Tables;

namespace Garnwick.Client.Framework;

/// <summary>Gives the start-up loads the game's clock and preferences.</summary>
public sealed class EngineLoadHost : ILoadHost
{
    public static EngineLoadHost Instance { get; } = new();

    public string DataFolder => Preferences.DataFolder ?? throw new InvalidOperationException("There is no data folder.");

    public void WaitCall(float seconds, Action action) => TaliqUtility.WaitCallEvent(seconds, action);

    public void SetPreference(string key, string value) => Preferences.SetString(key, value);
}
