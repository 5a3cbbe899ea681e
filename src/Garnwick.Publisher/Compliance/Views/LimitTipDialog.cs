/*
 * Shows the one play-limit dialog and carries out what its buttons decide. showLimitTipDialog is
 * the way in: it refuses while a decisive dialog stands open, otherwise closes the old one and
 * builds a new one, whose constructor picks captions and actions from the type and the
 * restriction. The two registration actions open RealNameDialog over this one, and the reply comes
 * back to OnRegistered or OnRegisteredAgain, which hand the user's data to PlayLimitCore. The
 * static current links these calls and is not cleared when a dialog dismisses itself.
 */
using static Garnwick.Publisher.Compliance.PlayLimitKit;

namespace Garnwick.Publisher.Compliance;

public enum e_DialogType
{
    DEFAULT,
    REAL_NAME_REGISTER,
    TIME_LIMIT,
    PAYMENT_LIMIT,
    LOGIN_RETRY,
}

public sealed record OnLimitDialogListener(Action? onPositiveButtonClicked, Action? onNegativeButtonClicked = null)
{
    public static OnLimitDialogListener Either(Action action) => new(action, action);
}

/// <summary>The kit's main dialog. Only one is on screen, and one that decides whether play goes on cannot be replaced.</summary>
public sealed class LimitTipDialog : BaseDialog
{
    private const string QuitGame = "退出游戏";

    /// <summary>
    /// Indexed by the user type that UserTypeOf returns, so the order must follow the USER_TYPE
    /// numbers; a type past the end gets an empty label in LabelOf.
    /// </summary>
    private static readonly string[] AccountLabels = ["未认证用户", "8岁以下未成年用户", "16岁以下未成年用户", "18岁以下未成年用户", "成年人用户"];

    private static LimitTipDialog? current;

    private readonly e_DialogType dialogType;
    private readonly OnLimitDialogListener? onResultListener;

    private LimitTipDialog(e_DialogType type, int restrictType, string title, string content, OnLimitDialogListener? listener)
        : base(numbered: true)
    {
        (dialogType, onResultListener) = (type, listener);
        var isDenial = type == e_DialogType.TIME_LIMIT && restrictType == USER_RESTRICT_TYPE_DENY;
        // A null caption means no such button. TIME_LIMIT has just the quit button, which then
        // becomes the main one, and the default case has just the confirm button.
        var (confirm, quit) = type switch
        {
            e_DialogType.REAL_NAME_REGISTER => ("开始实名认证", QuitGame),
            e_DialogType.TIME_LIMIT => (null, isDenial ? QuitGame : "我已了解"),
            e_DialogType.PAYMENT_LIMIT => ("关闭", "返回游戏"),
            e_DialogType.LOGIN_RETRY => ("重试", "退出"),
            _ => ("确定", null),
        };

        var card = View.Card(Color.White);
        card.Words(title == "" ? "健康游戏提示" : title, KitLook.Heading);
        card.Words(content, KitLook.Body, Anchor.TopLeft);
        if (type == e_DialogType.REAL_NAME_REGISTER || (type == e_DialogType.TIME_LIMIT && restrictType == USER_RESTRICT_TYPE_LIMIT))
            card.Words("实名信息仅用于防沉迷验证。", KitLook.Hint);

        var buttons = card.Buttons();
        var quits = isDenial || type == e_DialogType.REAL_NAME_REGISTER;
        // The exit action is passed without Closing, so the button itself neither dismisses the
        // dialog nor runs the listener. In a TIME_LIMIT dialog that is no denial, the single
        // button runs the listener's negative action, not the positive one.
        var onQuit = quits ? PlayLimitCore.Instance.handleExit : Closing(listener?.onNegativeButtonClicked);
        var onConfirm = type == e_DialogType.REAL_NAME_REGISTER ? Register : Closing(listener?.onPositiveButtonClicked);
        if (quit is not null)
            buttons.Choice("Quit", quit, onQuit, isMain: confirm is null);
        if (confirm is not null)
            buttons.Choice("Confirm", confirm, onConfirm, isMain: true);
        if (isDenial)
            card.Area("RegisterAgain", RegisterAgain).Tall(70).Words("实名信息有误？重新认证", KitLook.Body with { Color = KitLook.Accent });
    }

    public static void showLimitTipDialog(
        e_DialogType state, int restrictType, string? title, string? desc, OnLimitDialogListener? onResultListener)
    {
        // The request is dropped without a word to its listener. An open TIME_LIMIT dialog turns
        // away a PAYMENT_LIMIT one, but no longer does so once it is fading out.
        if (current.IsAlive() && !current.IsDismissing && current.isForceShow())
            return;
        forceClose();
        current = new LimitTipDialog(state, restrictType, title ?? "", desc ?? "", onResultListener);
        current.show(PLKRoot.GetInstance().LayerDialogView);
    }

    public static void forceClose()
    {
        current.OrNull()?.dismiss(withAnimation: false);
        current = null;
    }

    public bool isForceShow() => dialogType is not (e_DialogType.DEFAULT or e_DialogType.PAYMENT_LIMIT);

    /// <summary>
    /// The age decides only when the reply leaves the type unknown.
    /// </summary>
    private static int UserTypeOf(RegisterResponseData reply) =>
        reply.accountType == USER_TYPE_UNKNOWN ? UserService.getUserTypeByAge(reply.age) : reply.accountType;

    private static string LabelOf(RegisterResponseData reply) => AccountLabels.ElementAtOrDefault(UserTypeOf(reply)) ?? "";

    private static void ExplainFailure(RegisterResponseData? reply, string fallback) =>
        PLKRoot.showToast(reply is null ? "无法完成实名认证，请确认网络情况并稍后重试。" : reply.msg == "" ? fallback : reply.msg);

    // This dialog stays under the form, so going back needs no action of its own.
    private void Register() => RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, OnRegistered, onBack: () => { });

    private void RegisterAgain() => RealNameDialog.openRealNameDialog(e_DialogStrictType.ByApi, OnRegisteredAgain);

    private void OnRegistered(RegisterResponseData? reply)
    {
        if (reply is not { isok: true })
        {
            ExplainFailure(reply, "无法完成实名认证，请检查证件号。");
            return;
        }

        var core = PlayLimitCore.Instance;
        core.saveUserInfo();
        core.syncServerTime(reply.srvTime);
        core.resetUserInfo(reply.token, reply.accountType, reply.age);
        if (core.currentUser is not null)
            PLKRoot.showToast("实名认证成功，当前帐号为" + LabelOf(reply));
        // The listener runs first and dismiss after it, so this dialog still counts as open while
        // the listener works.
        Closing(onResultListener?.onPositiveButtonClicked)();
    }

    private void OnRegisteredAgain(RegisterResponseData? reply)
    {
        const string TryLater = "无法完成实名认证，请稍后重试。";
        if (reply is not { isok: true })
        {
            ExplainFailure(reply, TryLater);
            return;
        }

        PlayLimitCore.Instance.resetUserInfo(reply.token, reply.accountType, reply.age);
        if (PlayLimitCore.Instance.currentUser is null)
        {
            PLKRoot.showToast(TryLater);
        }
        else if (UserTypeOf(reply) == USER_TYPE_ADULT && reply.age >= 18)
        {
            // Needs both the adult type and the age: an adult type with age 17 falls to the last
            // branch, where the toast appears and the denial stays on screen.
            PLKRoot.showToast("实名认证成功，\n当前帐号为" + LabelOf(reply));
            dismiss();
        }
        else
        {
            PLKRoot.showToast("实名认证成功。");
        }
    }
}
