/*
 * Turns the engine's pause and focus callbacks into bus events, then runs handlers bound by name.
 * OnPause only records its flag; OnFocus decides and sends. The object subscribes to the same two
 * events on the kernel layer, so its own Send comes back to OnBackground or OnForeground. Delivery
 * is immediate, so the handlers finish before OnFocus returns.
 */
using Garnwick.Publisher.Basics;
using Serilog;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.AppLife;

/// <summary>Tells the bus, and handlers bound by name, when the paused game loses or regains the focus.</summary>
public sealed class FLAppState : SingletonMono<FLAppState>
{
    private readonly OrderedDictionary<string, Action> backgroundHandlers = [];
    private readonly OrderedDictionary<string, Action> focusHandlers = [];
    private bool isPause;
    private bool isFocus;

    /// <summary>Asking for the instance is what starts it.</summary>
    public void Initialize()
    {
    }

    /// <summary>
    /// One handler per name: binding the name again replaces the action and keeps its place in the
    /// order.
    /// </summary>
    public void BindEvent_OnGameInBackgroud(Action action, string eventName) => backgroundHandlers[eventName] = action;

    public void BindEvent_OnGameIsFocused(Action action, string eventName) => focusHandlers[eventName] = action;

    /// <summary>
    /// Removes the name from both lists, so a name shared by a background and a focus handler loses
    /// both.
    /// </summary>
    public void UnBindEvent(string eventName)
    {
        backgroundHandlers.Remove(eventName);
        focusHandlers.Remove(eventName);
    }

    protected override void OnCreate()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnBackground, LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnForeground, LayerEnum.KERNEL_EVT);
    }

    protected override void OnDestroy()
    {
        // Key, method and layer must match those in OnCreate, or the bus would keep calling this
        // object.
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnBackground, LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnForeground, LayerEnum.KERNEL_EVT);
        backgroundHandlers.Clear();
        focusHandlers.Clear();
    }

    protected override void OnPause(bool paused) => isPause = paused;

    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        // Uses the last recorded pause flag: a focus change while the game is not paused sends
        // nothing, so the order of OnPause and OnFocus matters.
        if (isPause && isFocus)
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, LayerEnum.KERNEL_EVT);
        if (isPause && !isFocus)
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, LayerEnum.KERNEL_EVT);
    }

    private static void Run(string line, OrderedDictionary<string, Action> handlers)
    {
        Log.Information(line);
        // Runs over a copy, so a handler may bind or unbind names. One removed during the run is
        // still called this time.
        foreach (var handler in handlers.Values.ToList())
            handler();
    }

    private void OnBackground(int key, object?[] param) => Run("[FLAppState]应用切入到了后台", backgroundHandlers);

    private void OnForeground(int key, object?[] param) => Run("[FLAppState]应用回到了前台", focusHandlers);
}
