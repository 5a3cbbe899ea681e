/*
 * Decides whether a payment may go ahead and reports it through the listener. Foreign players and
 * adults are approved locally, while other users are checked by the service under their token.
 * OnPaymentReply turns the service's restriction into an approval, a refusal with a dialog, or a
 * notice followed by approval. Where a dialog is shown, the listener is called from the dialog's
 * own callback, so the game waits for the player.
 */
using static Garnwick.Publisher.Compliance.PlayLimitKit;

namespace Garnwick.Publisher.Compliance;

public sealed partial class PlayLimitCore
{
    public void checkPayLimit(int num, ISrvListener<PayLimitResponseData>? listener)
    {
        const string NoAccount = "账户信息查询失败， 无法进行支付";
        // The foreign test also covers the case of no current user, which login leaves for those
        // players.
        if (isForeign || currentUser is { accountType: USER_TYPE_ADULT })
        {
            listener?.onResponse(new PayLimitResponseData(PAYMENT_RESTRICT_TYPE_NO_LIMIT));
        }
        else if (currentUser is { } user)
        {
            var check = new SrvListener<PayLimitResponseData>(
                reply => OnPaymentReply(reply, user.age, listener), text => listener?.onFail(text));
            HttpService.postCheckPayment(user.token, num, CommonConfig.bundleId, check);
        }
        else if (listener is not null)
        {
            listener.onFail(NoAccount);
            PLKRoot.showToast(NoAccount);
        }
    }

    private static void OnPaymentReply(PayLimitResponseData reply, int age, ISrvListener<PayLimitResponseData>? listener)
    {
        switch (reply.restrictType)
        {
            case PAYMENT_RESTRICT_TYPE_NO_LIMIT:
                listener?.onResponse(reply);
                break;
            // The title and text depend on the age as well as on the restriction, and onFail is
            // held back until the dialog calls Refuse.
            case PAYMENT_RESTRICT_TYPE_SINGLE or PAYMENT_RESTRICT_TYPE_MONTH:
                var (title, text) = RefusalText(reply.restrictType == PAYMENT_RESTRICT_TYPE_SINGLE, UserService.getUserTypeByAge(age));
                Show(e_DialogType.PAYMENT_LIMIT, USER_RESTRICT_TYPE_DENY, title, text, Refuse);
                break;
            // Shows the limits of the age groups together for information, then passes the reply
            // on as a success.
            case PAYMENT_RESTRICT_TYPE_LIMIT:
                var limits = string.Join('\n', Texts.mentionMessage, Texts.payLimitDay8, Texts.payLimitDay15, Texts.payLimitDay17);
                Show(e_DialogType.DEFAULT, USER_RESTRICT_TYPE_LIMIT, Texts.mentionTitle2, limits, () => listener?.onResponse(reply));
                break;
            // A restriction with no case of its own is refused without a dialog: 7 gives
            // onFail("restrictType:7").
            default:
                Refuse();
                break;
        }

        void Refuse() => listener?.onFail(FormattableString.Invariant($"restrictType:{reply.restrictType}"));

        static void Show(e_DialogType type, int restriction, string title, string text, Action then)
        {
            LimitTipDialog.forceClose();
            LimitTipDialog.showLimitTipDialog(type, restriction, title, text, OnLimitDialogListener.Either(then));
        }
    }

    private static (string Title, string Text) RefusalText(bool isSinglePayment, int userType)
    {
        // The type here comes from the age, while checkPayLimit let adults through by account
        // type. The two can differ, so an adult by age can still be refused, and gets a text that
        // names no age limit.
        if (userType == USER_TYPE_ADULT)
            return (Texts.mentionTitle, "当前游戏暂时无法充值。");

        // For USER_TYPE_TEEN a single payment shows the regulations and payLimitDay15, and a
        // monthly refusal shows payLimitMonth15 alone. Types without an arm use the under-8 text
        // for both.
        var (single, monthly) = userType switch
        {
            USER_TYPE_TEEN => (Texts.payLimitDay15, Texts.payLimitMonth15),
            USER_TYPE_YOUNG => (Texts.payLimitDay17, Texts.payLimitMonth17),
            _ => (Texts.payLimitDay8, Texts.payLimitDay8),
        };
        return (Texts.mentionTitle2, isSinglePayment ? $"{Texts.mentionMessage}\n{single}" : monthly);
    }
}
