using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Foundation.Alerts;

public enum PopupActionType
{
    ALL = 0,
    VERTICAL = 1,
    HORIZONTAL = 2,
}

/// <summary>A popup's opening, its sounds and its place on the back key's stack. Its widget fades in while its panel grows.</summary>
public class PopupAction : UIBase
{
    private const float ShrunkScale = 0.4f;

    private bool isClickedClose;

    public event Action? Opened;

    /// <summary>A popup vanishes at once, so this comes in the closing call.</summary>
    public event Action? Closed;

    public SceneObject? Panel { get; set; }
    public PopupActionType Type { get; set; }
    public Ease OpenEase { get; set; } = Ease.OutQuart;
    public Ease CloseEase { get; set; } = Ease.OutQuart;
    public float Duration { get; set; } = 0.4f;

    /// <summary>On by default, since most popups can open while the game is paused.</summary>
    public bool IsUnscaledTime { get; set; } = true;

    /// <summary>Closing destroys the popup instead of hiding it.</summary>
    public bool IsDestroy { get; set; }

    public bool IsOpenSound { get; set; } = true;

    /// <summary>Empty plays the usual popup sound.</summary>
    public string PopupOpenSoundName { get; set; } = "";

    /// <summary>Empty plays the usual popup sound.</summary>
    public string PopupCloseSoundName { get; set; } = "";

    /// <summary>Refuses every close, the back key's too.</summary>
    public bool IsBlockClose { get; set; }

    public override void OpenUI()
    {
        base.OpenUI();
        isClickedClose = false;
        ReActionOpenUI();
        if (Object is Widget widget)
        {
            this.KillTweens();
            widget.Opacity = 0;
            Tween.Run(this, Duration, share => widget.Opacity = share).InRealTime(IsUnscaledTime);
        }

        Opened?.Invoke();
    }

    /// <summary>Replays the sound and the growth of a popup that is already shown.</summary>
    public void ReActionOpenUI()
    {
        if (IsOpenSound)
            GameSoundManager.Instance.PlayEffect(OrDefault(PopupOpenSoundName, "sfx_ui_popup_open"));
        if (Panel is null)
            return;

        Panel.KillTweens();
        Panel.LocalScale = Shrunk;
        Panel.TweenScale(1, Duration).WithEase(OpenEase).InRealTime(IsUnscaledTime);
    }

    public override void CloseUI()
    {
        if (IsBlockClose || isClickedClose)
            return;

        isClickedClose = true;
        GameSoundManager.Instance.PlayEffect(OrDefault(PopupCloseSoundName, "sfx_ui_popup_close"));
        this.KillTweens();
        Panel?.KillTweens();

        // The popup goes at once; its panel shrinks out of sight, so that nothing is left half grown.
        Panel?.TweenScale(Shrunk, Duration).WithEase(CloseEase).InRealTime(IsUnscaledTime);
        Object.SetActive(false);
        if (IsDestroy)
            Object.Destroy();
        Closed?.Invoke();
    }

    private static string OrDefault(string name, string usual) => string.IsNullOrEmpty(name) ? usual : name;

    private Vector3 Shrunk => Type switch
    {
        PopupActionType.VERTICAL => new Vector3(1, 0, 1),
        PopupActionType.HORIZONTAL => new Vector3(0, 1, 1),
        _ => new Vector3(ShrunkScale),
    };
}
