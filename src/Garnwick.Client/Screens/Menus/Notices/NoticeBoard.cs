using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Screens.Menus;

/// <summary>Answers the request for the notices, which the screen opener leaves alone.</summary>
public sealed class NoticeBoard : Component
{
    protected override void OnCreate() => EventManager.Listen(this, eEvent.UI_PANEL_NOTICE, args =>
    {
        if (args is [true, ..] && Object.GetInChildren<NoticePanel>() is null)
            Object.AddChild(NoticePanel.Build());
    });
}
