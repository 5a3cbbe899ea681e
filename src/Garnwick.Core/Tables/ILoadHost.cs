namespace Garnwick.Core.Tables;

/// <summary>What the start-up loads need from the client's main loop.</summary>
public interface ILoadHost
{
    /// <summary>Where downloaded files go.</summary>
    string DataFolder { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread after that much game time.</summary>
    void WaitCall(float seconds, Action action);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame, whatever the time scale.</summary>
    void NextFrame(Action action);

    void SetPreference(string key, string value);
}
