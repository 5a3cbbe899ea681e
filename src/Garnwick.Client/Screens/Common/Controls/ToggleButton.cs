using Garnwick.Client.Foundation.Alerts;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>Makes its button show and hide some panels by turns.</summary>
public sealed class ToggleButton(params SceneObject[] panels) : Component
{
    private bool isDelayed;

    public bool IsShown { get; set; }

    /// <summary>Seconds for which presses are ignored after a close.</summary>
    public float LockAfterClose { get; init; } = 0.3f;

    public void OnClickToggle()
    {
        if (isDelayed)
            return;

        IsShown = !IsShown;
        var targets = panels.Where(panel => panel.IsAlive()).ToList();
        foreach (var panel in targets)
        {
            if (!IsShown && panel.Get<PopupAction>() is { } popup)
                popup.CallCloseAction();
            else
                panel.SetActive(IsShown);
        }

        // The lock comes with the closing of a panel: with none left to close there is nothing to wait for.
        isDelayed = !IsShown && LockAfterClose > 0 && targets.Count > 0;
        if (isDelayed)
            Tween.After(LockAfterClose, () => isDelayed = false, this);
    }

    protected override void OnCreate() => Object.Require<Button>().Clicked += OnClickToggle;
}
