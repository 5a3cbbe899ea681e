namespace Garnwick.Client.Foundation;

/// <summary>What is in front of what.</summary>
public static class CanvasOrders
{
    public const int Hud = 100;

    /// <summary>A toast of the play screen: over the controls, but under any screen or popup, whose title it would hide.</summary>
    public const int QuestNotice = 900;

    public const int Screen = 1000;
    public const int Popup = 2000;
    public const int Tokens = 3900;
    public const int Tutorial = 5000;
    public const int Loading = 8000;
    public const int Busy = 8500;
    public const int Store = 9000;

    /// <summary>Above the loading screen, so that a failure during a load can be read and answered.</summary>
    public const int Alert = 9500;

    public const int Toast = 9998;
    public const int Banner = 9999;
}
