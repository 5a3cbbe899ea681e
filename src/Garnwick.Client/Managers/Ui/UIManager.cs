using Garnwick.Client.Foundation;
using Garnwick.Client.Framework;

namespace Garnwick.Client.Managers;

/// <summary>Something on the stage during which the back key does nothing, such as a running tutorial or a reward panel.</summary>
public interface IBlocksBackKey
{
    bool BlocksBackKey { get; }
}

/// <summary>The stack of open screens, which the back key closes from the top, and the toasts.</summary>
public sealed class UIManager : ManagerSingleton<UIManager>
{
    private const int MaxToasts = 3;

    /// <summary>What the back key does when nothing is open.</summary>
    public Action? OnBackApplicationQuit;

    public bool isBlockBackButton;

    private readonly List<UIBase> openScreens = [];
    private readonly List<UIToast> toasts = [];
    private Canvas? toastCanvas;
    private int toastIndex;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<UIBase> listOpenUI => openScreens;

    public IReadOnlyList<UIToast> listToast => toasts;

    public void AddUI(UIBase ui)
    {
        if (!openScreens.Contains(ui))
            openScreens.Add(ui);
    }

    public void AddUI(UIBase ui, Action close)
    {
        ui.actionClose = close;
        AddUI(ui);
    }

    public void RemoveUI(UIBase ui) => openScreens.Remove(ui);

    /// <summary>Closes the top screen, which leaves the stack through its own close.</summary>
    public void RemoveEnd(bool backKey = false)
    {
        if (openScreens is not [.., var top])
            OnBackApplicationQuit?.Invoke();
        else if (backKey)
            top.CallCloseActionByBackKey();
        else
            top.CallCloseAction();
    }

    /// <summary>Closes every open screen, oldest first.</summary>
    public void RemoveAll()
    {
        // Closing one screen may take others with it.
        foreach (var ui in openScreens.ToArray().Where(openScreens.Contains))
            ui.CallCloseAction();
    }

    public void SetBlockBackButton(bool isBlock) => isBlockBackButton = isBlock;

    /// <summary>
    /// Shows a short message, by default in the middle of the screen. The position is an offset from there;
    /// a message that would lie over one still showing goes above it instead, so both can be read. The same message asked
    /// for again while it shows, as by a button pressed twice, keeps that one up longer rather than stacking a copy above it.
    /// </summary>
    public void OnToast(string text, Vector2 anchorPos = default)
    {
        if (toasts.Find(shown => shown.IsShowing(text, anchorPos)) is { } same)
        {
            same.Renew();
            return;
        }

        var toast = TakeToast();
        toastIndex = (toasts.IndexOf(toast) + 1) % toasts.Count;
        toast.StartToast(text, anchorPos);
        toast.RiseAbove([.. toasts.Where(other => other != toast && other.Object.IsActive)]);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed && !isBlockBackButton && !Stage.FindAll<IBlocksBackKey>().Exists(blocker => blocker.BlocksBackKey))
            RemoveEnd(backKey: true);
    }

    private UIToast TakeToast()
    {
        if (toasts.Skip(toastIndex).Concat(toasts.Take(toastIndex)).FirstOrDefault(toast => !toast.Object.IsActive) is { } idle)
            return idle;
        if (toasts.Count == MaxToasts)
            return toasts[0];

        toasts.Add(UIToast.Build(toastCanvas ??= Object.Canvas(order: CanvasOrders.Toast)));
        return toasts[^1];
    }
}
