using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Screens.Common;

/// <summary>Shows red dots while something waits for the player. It looks again whenever the badges are refreshed.</summary>
public class AlarmCheck : Component
{
    public IReadOnlyList<SceneObject> Dots { get; init; } = [];

    protected virtual bool IsOffInTutorial => true;

    public void CheckNoticeIcon(object?[] args)
    {
        var isAllowed = !(IsOffInTutorial && ITutorialGuide.IsAnyPlaying);
        Show(isAllowed && IsActiveNotice(), isAllowed);
    }

    /// <summary>Holds until the next refresh.</summary>
    public void SetNoticeForTutorial(bool value)
    {
        foreach (var dot in Dots)
            dot.SetActive(value);
    }

    public virtual bool IsActiveNotice() => false;

    protected virtual void Show(bool isActive, bool isAllowed) => SetNoticeForTutorial(isActive);

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.REFRESH_NOTICE_ICON, CheckNoticeIcon);
        CheckNoticeIcon([]);
    }
}
