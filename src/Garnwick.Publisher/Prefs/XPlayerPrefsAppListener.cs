using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Prefs;

/// <summary>Holds the loaded preferences, and saves them when the game quits or goes to the background.</summary>
public sealed class XPlayerPrefsAppListener : SingletonMono<XPlayerPrefsAppListener>
{
    private bool isPause;

    internal XPlayerPrefsSaveModel Model { get; } = new();

    protected override void OnCreate()
    {
        if (XPlayerPrefs.GetSaveDirectory() is { } folder)
            Model.LoadFromData(folder, XPlayerPrefs.SaveFileName);
    }

    protected override void OnQuit() => XPlayerPrefs.Save();

    protected override void OnPause(bool paused) => isPause = paused;

    protected override void OnFocus(bool focused)
    {
        if (isPause && !focused)
            XPlayerPrefs.Save();
    }
}
