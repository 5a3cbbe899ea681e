namespace Garnwick.Client.Managers;

/// <summary>A screen or popup that is on the <see cref="UIManager"/>'s stack while it is open, so that the back key can close it.</summary>
public class UIBase : Component
{
    /// <summary>Opens whenever the object is shown, and hides the object at the end of a closing animation.</summary>
    public bool AutoOpen;

    public bool disableBackKey;
    public Action? actionOpen;

    /// <summary>What the back key and the screen's own close button run. It must end in <see cref="CloseUI"/> or hide the object.</summary>
    public Action? actionClose;

    public virtual void OpenUI() => UIManager.Instance.AddUI(this);

    public virtual void CloseUI() => UIManager.Instance.RemoveUI(this);

    public void SettingOpenAction(Action? action) => actionOpen = action;

    public void SettingCloseAction(Action? action) => actionClose = action;

    public void CallOpenAction() => actionOpen?.Invoke();

    public void CallCloseAction() => actionClose?.Invoke();

    public void CallCloseActionByBackKey()
    {
        if (!disableBackKey)
            CallCloseAction();
    }

    public void SetDisableBackKey(bool value) => disableBackKey = value;

    protected override void OnEnable()
    {
        actionOpen ??= OpenUI;
        actionClose ??= CloseUI;
        if (AutoOpen)
            actionOpen();
    }

    protected override void OnDisable() => UIManager.Instance.RemoveUI(this);
}
