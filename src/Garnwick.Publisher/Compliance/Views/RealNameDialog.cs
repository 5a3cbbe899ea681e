/*
 * Collects a name and an identity number, sends them to the service and passes the outcome to
 * onResult. openRealNameDialog replaces a form still open, without telling its onResult. Submit
 * checks the input, raises the wait layer and posts; OnReply or the failure callback lowers it
 * again. After a failed try the form stays open, so onResult may be called several times.
 */
using Serilog;

namespace Garnwick.Publisher.Compliance;

public enum e_DialogStrictType
{
    ForceRealName,
    Cancelable,
    NotCancelable,
    ByApi,
}

/// <summary>The form for the legal name and the identity number. Both go to the service and nowhere else.</summary>
public sealed class RealNameDialog : BaseDialog
{
    private static RealNameDialog? current;

    private readonly Action<RegisterResponseData?> onResult;
    private readonly TextInput et_name;
    private readonly TextInput et_identify;
    private readonly Widget m_waitLayer;

    private RealNameDialog(e_DialogStrictType strict, Action<RegisterResponseData?> onResult, Action? onBack)
        : base(numbered: true)
    {
        this.onResult = onResult;
        // The form brings its own shade, since the shared shadow lies under the whole dialog layer
        // and so under a LimitTipDialog still open beneath.
        var card = View.Solid(Color.Black.WithAlpha(0.4f)).Fill().Blocking().Card(Color.White);
        card.Words("实名认证", KitLook.Heading);
        card.Words(CommonConfig.Regulations + "，游戏用户账号需要实名注册和登录，请登记实名认证信息。", KitLook.Hint, Anchor.TopLeft);
        et_name = card.Entry("RealName", "真实姓名");
        et_identify = card.Entry("Identity", "身份证号");

        var buttons = card.Buttons();
        // A given onBack outranks the strictness, and going back does not call onResult. Without
        // it, NotCancelable gets no way out, ForceRealName asks first, and the other two close
        // with a null result.
        if (onBack is not null)
            buttons.Choice("Back", "返回", Closing(onBack));
        else if (strict != e_DialogStrictType.NotCancelable)
            buttons.Choice("Close", "关闭", strict == e_DialogStrictType.ForceRealName ? AskToGiveUp : Closing(() => onResult(null)));
        buttons.Choice("Submit", "提交", Submit, isMain: true);
        m_waitLayer = View.WaitLayer();
    }

    /// <param name="onResult">Hears the service's reply, whether it is ok or not, or null when there is none.</param>
    public static void openRealNameDialog(e_DialogStrictType forceStrict, Action<RegisterResponseData?> onResult, Action? onBack = null)
    {
        current.OrNull()?.dismiss(withAnimation: false);
        current = new RealNameDialog(forceStrict, onResult, onBack);
        current.show(PLKRoot.GetInstance().LayerDialogView);
    }

    /// <summary>
    /// Closing belongs to the form here: confirming reports the cancellation, dismisses the form,
    /// and then the alert dismisses itself. The empty second action is needed, as a null one would
    /// leave the alert without its cancel button.
    /// </summary>
    private void AskToGiveUp() => PLKRoot.GetInstance().showAlertDialog(
        "", "确定不进行实名登记吗？", "不登记", "取消", Closing(() => onResult(RegisterResponseData.createErrorData("用户已取消"))), () => { });

    private void Submit()
    {
        var (name, number) = (et_name.Text.Trim(), et_identify.Text.Trim());
        if (!UnitUtils.checkName(name) || !UnitUtils.checkIdentify(number))
        {
            PLKRoot.showToast("请输入有效姓名");
            return;
        }

        m_waitLayer.SetActive(true);
        var listener = new SrvListener<RegisterResponseData>(OnReply, text =>
        {
            Log.Error("RealNameDialog: postHttpRegister :{Reason:l}", text);
            m_waitLayer.SetActive(false);
            onResult(null);
        });
        HttpService.postHttpRegister(number, name, CommonConfig.bundleId, listener, CommonConfig.Instance.updateFromMaps);
    }

    private void OnReply(RegisterResponseData reply)
    {
        Log.Information("postHttpRegister {Outcome:l}", reply.isok ? "isok" : "not valid id");
        m_waitLayer.SetActive(false);
        onResult(reply);
        if (reply.isok)
            dismiss();
    }
}
