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

    /// <summary>Runs the close of whichever screen is first, once for each screen open now.</summary>
    public void RemoveAll()
    {
        // Closing one screen may take others with it; then there is less to close.
        for (var open = openScreens.Count; open > 0 && openScreens.Count > 0; open--)
            openScreens[0].CallCloseAction();
    }

    public void SetBlockBackButton(bool isBlock) => isBlockBackButton = isBlock;

    /// <summary>Shows a short message, by default in the middle of the screen; the position is an offset from there.</summary>
    public void OnToast(string text, Vector2 anchorPos = default)
    {
        var pooled = toasts.Count;
        var toast = TakeToast(pooled);
        toast.StartToast(text, anchorPos);
        toastIndex = Next(toastIndex, pooled);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed && !isBlockBackButton && !Stage.FindAll<IBlocksBackKey>().Exists(blocker => blocker.BlocksBackKey))
            RemoveEnd(backKey: true);
    }

    /// <summary>The first idle toast from <see cref="toastIndex"/> on; when all are busy, a new one, or the first of a full pool.</summary>
    private UIToast TakeToast(int pooled)
    {
        for (var looked = 0; looked < pooled; looked++, toastIndex = Next(toastIndex, pooled))
        {
            if (!toasts[toastIndex].Object.IsActive)
                return toasts[toastIndex];
        }

        if (pooled == MaxToasts)
        {
            toastIndex = 0;
            return toasts[0];
        }

        toasts.Add(UIToast.Build(toastCanvas ??= Object.Canvas(order: CanvasOrders.Toast)));
        toastIndex = pooled;
        return toasts[^1];
    }

    // Wraps at the pool's size before a toast was added, which is where the next search starts over.
    private static int Next(int index, int pooled) => index + 1 >= pooled ? 0 : index + 1;
}
