/*
 * Takes a player from the stored token to a verified session. login clears the previous session,
 * then answers at once for foreign players and stored adults, sends players without a usable
 * record to firstRegister, and asks the service about the rest. OnLoginReply stores the answer,
 * shows the matching dialog, starts the countdown and only then tells the listener. Failures meet
 * in OfferRetry, whose dialog leads back to login or to handleExit, so the same listener is
 * carried through every attempt.
 */
using Serilog;
using static Garnwick.Publisher.Compliance.PlayLimitKit;

namespace Garnwick.Publisher.Compliance;

public sealed partial class PlayLimitCore
{
    internal const string CannotVerify = "无法验证实名信息";

    private const string ForeignToken = "5a7c2e91b3f64d08a1e97c3b62f05d4a";

    /// <summary>Answers when play may start. The kit's own dialogs handle problems, so the listener never hears one.</summary>
    public void login(ISrvListener<LoginResponseData>? loginListener)
    {
        // Read before logout, which can set the current token again while saving the old user.
        var token = UserService.getLastestToken();
        LimitTipDialog.forceClose();
        PlayLimitPlatform.dismissCountTimePop();
        CountTimeService.stop();
        if (currentUser is not null)
            logout();

        // Answers with an adult reply but makes nobody current, so the payment check has to test
        // isForeign as well.
        if (isForeign)
        {
            Log.Warning("PlayLimitCore:海外用户跳过登录流程");
            PLKRoot.Existing?.showProgressLayer(false);
            loginListener?.onResponse(LoginResponseData.OfAdult(ForeignToken));
            return;
        }

        var stored = UserService.validateToken(token) ? UserService.getUserData(token) : null;
        // The record carries a token of its own, which must be valid too. A stored type of 0 means
        // that the player was never identified, and leads to registration.
        if (stored is null || !UserService.validateToken(stored.token) || stored.accountType == USER_TYPE_UNKNOWN)
        {
            firstRegister(loginListener);
        }
        else if (stored.accountType >= USER_TYPE_ADULT)
        {
            // Passes the constant rather than the stored type because setUser rejects types above
            // USER_TYPE_ADULT. No request is sent for a stored adult.
            resetUserInfo(token, USER_TYPE_ADULT, stored.age);
            loginListener?.onResponse(LoginResponseData.OfAdult(token));
            PLKRoot.Existing?.ByeBye();
        }
        else
        {
            // Stays up until the answer arrives; OnLoginReply and OfferRetry both take it down.
            PLKRoot.GetInstance().showProgressLayer(true);
            var listener = new SrvListener<LoginResponseData>(
                reply => OnLoginReply(token, reply, loginListener), _ => OfferRetry("无法连接至账户服务器", loginListener));
            HttpService.postHttpLogin(token, CommonConfig.bundleId, listener, Texts.updateFromMaps);
        }
    }

    public void firstRegister(ISrvListener<LoginResponseData>? loginListener)
    {
        PLKRoot.Existing?.showProgressLayer(false);
        if (currentUser is not null)
            logout();
        Log.Warning("PlayLimitCore:注册实名认证");
        LimitTipDialog.forceClose();
        LimitTipDialog.showLimitTipDialog(
            e_DialogType.REAL_NAME_REGISTER, USER_RESTRICT_TYPE_DENY, Texts.mentionTitle2, Texts.unidentifyMessage, new(OnRegistered));

        void OnRegistered()
        {
            // Success is judged by currentUser, not by the dialog's result. logout clears it in an
            // initialised core, so a user found here was set while the dialog was open. Going
            // through login again then checks the stored record like any other.
            if (currentUser is null)
                OfferRetry(CannotVerify, loginListener);
            else
                login(loginListener);
        }
    }

    /// <param name="age">Not read: the service's type and restriction decide.</param>
    public void showLoginMessage(int accountType, int age, int restrictType)
    {
        if (accountType >= USER_TYPE_ADULT)
            return;

        // The order of the arms matters: type 0 goes to registration whatever its restriction.
        // Type 2 with DENY gets the refusal text, and type 2 with LIMIT gets the regulations
        // followed by the permitted hours.
        var (type, text) = (accountType, restrictType) switch
        {
            (accountType: < USER_TYPE_CHILD, _) => (e_DialogType.REAL_NAME_REGISTER, Texts.unidentifyMessage),
            (_, USER_RESTRICT_TYPE_DENY) => (e_DialogType.TIME_LIMIT, Texts.denyLoginMessage),
            _ => (e_DialogType.TIME_LIMIT, Texts.mentionMessage + Texts.strictLoginMessage),
        };
        LimitTipDialog.showLimitTipDialog(
            type, restrictType, Texts.mentionTitle2, text, OnLimitDialogListener.Either(() => PlayLimitPlatform.SetLoginComplete(true)));
    }

    public void startCountDown(int restrictType)
    {
        // A null currentUser fails the pattern, so nothing is counted without a user. The start
        // time is the last synced one, which is why OnLoginReply syncs before calling this.
        if (restrictType == USER_RESTRICT_TYPE_LIMIT && currentUser is { accountType: < USER_TYPE_ADULT })
            CountTimeService.start(getServerTime());
    }

    private void OnLoginReply(string token, LoginResponseData reply, ISrvListener<LoginResponseData>? loginListener)
    {
        PLKRoot.Existing?.showProgressLayer(false);
        if (reply.isok)
        {
            Log.Warning("PlayLimitCore:尝试登陆");
            resetUserInfo(token, reply.accountType, reply.age);
            syncServerTime(reply.srvTime);
        }

        // Checked again after resetUserInfo, which leaves currentUser null when the reply's type
        // is outside 0 to 4 or the token is invalid. Such a reply is treated like a failed one.
        if (!reply.isok || currentUser is null)
        {
            Log.Warning("PlayLimitCore:不能验证实名信息");
            OfferRetry(CannotVerify, loginListener);
            return;
        }

        LimitTipDialog.forceClose();
        showLoginMessage(reply.accountType, reply.age, reply.restrictType);
        startCountDown(reply.restrictType);
        loginListener?.onResponse(reply);
    }

    // Play must not go on unverified: the only ways out are another try and quitting.
    private void OfferRetry(string text, ISrvListener<LoginResponseData>? loginListener)
    {
        // A failed connection comes here directly, with the progress layer still showing.
        PLKRoot.Existing?.showProgressLayer(false);
        LimitTipDialog.forceClose();
        LimitTipDialog.showLimitTipDialog(
            e_DialogType.LOGIN_RETRY, USER_RESTRICT_TYPE_DENY, Texts.mentionTitle, text, new(() => login(loginListener), handleExit));
    }
}
