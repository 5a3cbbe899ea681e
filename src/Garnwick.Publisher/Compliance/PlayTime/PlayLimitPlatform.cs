using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>What the player sees of the play-time counter.</summary>
public static class PlayLimitPlatform
{
    // The platform's message numbers for the counter's views; this program shows them directly and sends none.
    public const int SHOW_COUNT_TIME_POP = 100105;
    public const int DISMISS_COUNT_TIME_POP = 100106;
    public const int CHANGE_COUNT_TIME_POP = 100107;
    public const int DISMISS_COUNT_TIME_POP_SIMPLE = 100108;
    public const int SHOW_DENY_POPUP = 100109;

    private static bool inGameplay;

    private static CommonConfig Texts => CommonConfig.Instance;

    /// <summary>The count-down label waits until the login message has been acknowledged.</summary>
    public static void SetLoginComplete(bool b) => inGameplay = b;

    public static void showCountTimePop(int seconds)
    {
        Log.Warning("[PlayLimitKit]showCountTimePop seconds = {Seconds}", seconds);
        if (PlayLimitCore.Instance.currentUser is not { } user)
            return;

        var text = seconds switch
        {
            <= 0 => "",
            _ when user.accountType < PlayLimitKit.USER_TYPE_CHILD => "您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。",
            > 60 => Texts.strictRemainMessage.Replace("#分钟#", FormattableString.Invariant($"{((seconds - 1) / 60) + 1}分钟")),
            _ => Texts.strictLimitMessage,
        };
        PLKRoot.GetInstance().updatePopupTip("温馨提醒", text);
        if (text != "" && Texts.enablePopupTips)
            PLKRoot.GetInstance().popupTipAnimate();
    }

    public static void updateCountDownTips(int seconds) => PLKRoot.updateCountDownTips(inGameplay ? seconds : 0);

    public static void dismissCountTimePop() => PLKRoot.Existing?.dismissCountTimePop();

    public static void dismissCountTimePopSimple() => dismissCountTimePop();

    public static void showDenyPopup()
    {
        LimitTipDialog.forceClose();
        dismissCountTimePop();
        if (PlayLimitCore.Instance.currentUser is not { } user)
            return;

        var (type, text) = user.accountType < PlayLimitKit.USER_TYPE_CHILD
            ? (e_DialogType.REAL_NAME_REGISTER, Texts.unidentifyMessage)
            : (e_DialogType.TIME_LIMIT, Texts.mentionMessage + Texts.strictLimitMessage);
        LimitTipDialog.showLimitTipDialog(
            type, PlayLimitKit.USER_RESTRICT_TYPE_DENY, Texts.mentionTitle, text,
            OnLimitDialogListener.Either(PlayLimitCore.Instance.handleExit));
    }
}
