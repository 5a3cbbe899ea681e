using Garnwick.Core.Tables;

namespace Garnwick.Client.Framework;

/// <summary>Gives the start-up loads the game's clock and preferences.</summary>
public sealed class EngineLoadHost : ILoadHost
{
    public static EngineLoadHost Instance { get; } = new();

    /// <summary>The app sets it before the first scene.</summary>
    public string DataFolder
    {
        get => field ?? throw new InvalidOperationException("No data folder has been named.");
        set;
    }

    public void WaitCall(float seconds, Action action) => TaliqUtility.WaitCallEvent(seconds, action);

    public void SetPreference(string key, string value) => Preferences.SetString(key, value);
}
