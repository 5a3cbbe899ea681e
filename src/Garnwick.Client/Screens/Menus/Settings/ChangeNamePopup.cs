/*
 * Asks for a name, checks it locally and sends it to UserManager as either the first name or a
 * rename. The button's click runs OnClickChangeNickName, and the answer to both kinds of request
 * ends in CheckChangeNameErrorCode, which closes the popup on success or says what went wrong.
 * Whether this is a first name is read from the user's isNameInit, which decides the price, the
 * button's text and the request. Errors about the name appear under the field for a moment, while
 * a lack of diamonds is told by an alert.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Core.Text;
using Garnwick.GameService.Records;
using Serilog;

namespace Garnwick.Client.Screens.Menus;

/// <summary>Gives the druid a name: the first for free, later ones at the table's price.</summary>
public sealed class ChangeNamePopup : Component
{
    private const int LongestName = 12;
    /// <summary>
    /// The key under which the delayed clearing of the error line is started and stopped; both
    /// calls must use the same one.
    /// </summary>
    private const string ClearErrorCall = "CantUseNickname";
    private const float ErrorSeconds = 1;

    // A party room joins its members' names with this.
    private const char MemberSeparator = '|';

    private readonly ScreenWindow window;
    private readonly TextInput inputFieldName;
    private readonly Label textInfoMessage;

    private ChangeNamePopup(ScreenWindow window)
    {
        this.window = window;
        var entry = window.Body.Column(Gap.Tiny, stretch: true);
        inputFieldName = entry.Field("Name", "");
        inputFieldName.Placeholder.Literal();
        inputFieldName.MaxLength = LongestName;
        textInfoMessage = entry.Label("", Styles.Small with { Color = Inks.Bad }).Named("Error").Tall(52).OneLine();

        // The first name's button reads "Free" alone; a rename's shows its price in diamonds, even when that is nothing, with
        // the word for changing. Without a price row a rename leaves the button as it is built.
        var isFirst = !SettingPanel.User.isNameInit;
        var change = window.Body.Row()
            .PriceButton("Change", isFirst ? "" : Localized.Text("POPUP_SETTING_CHANGE"), OnClickChangeNickName, Tone.Green);
        if (isFirst)
            change.Show(null, Localized.Text("Common_Free"));
        else if (IsPriced)
            change.Show(Glyphs.Diamond, Price.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A first name is not priced even when the table has a row, which is what makes it free in
    /// Price and CanPay.
    /// </summary>
    private static bool IsPriced => SettingPanel.User.isNameInit && PriceRow is not null;

    /// <summary>
    /// The price is the second entry of Value02, so a list of 5 and 300 costs 300. A first name, a
    /// missing row, a null list or a list with one entry gives 0.
    /// </summary>
    private static int Price => IsPriced ? PriceRow!.Value02?.ElementAtOrDefault(1) ?? 0 : 0;

    private static TDataCommonGameData? PriceRow => TableDataCustom.CommonGameData.Find("User_NameChangeCost");

    private static bool CanPay => ItemManager.Instance.GetTotalDiamond() >= Price;

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(ChangeNamePopup), Localized.Text("POPUP_SETTING_NICKNAME_TITLE"));
        window.Root.Add(new ChangeNamePopup(window));
        return window.Root;
    }

    public void OnClickChangeNickName()
    {
        // Stops the clearing left over from an earlier error. Otherwise an error shown at 0 s and
        // another at 0.8 s would share the first one's timer, and the second would vanish after
        // 0.2 s.
        TaliqUtility.StopWaitCallEvent(ClearErrorCall);
        textInfoMessage.Text = "";
        var name = inputFieldName.Text;
        // The name goes in by reference, so the checks below and the request use what the filter
        // leaves in it. The result only decides whether the term is logged; the refusal depends on
        // banned.
        if (!TextFiltering.StringFiltering(ref name, out var banned, false))
            Log.Debug("{Term:l}", banned);
        // A blank name would leave the druid nameless.
        if (string.IsNullOrWhiteSpace(name) || name.Contains(MemberSeparator) || banned != "")
        {
            ShowError("Common_NameChange_Error_0");
            return;
        }

        // Checked here so that a player who is short of diamonds is told without a request. The
        // answer can still be NotEnoughNeedItem, which is handled on its own below.
        if (!CanPay)
        {
            AlertManager.Instance.GenerateTextMessage(Localized.Text("ALERT_SYSTEM_NO_DIA"));
            return;
        }

        // The overlay goes up only after the local checks, since their early returns would leave
        // it standing. CheckChangeNameErrorCode takes it down again.
        LoadingScreenManager.Instance.SetActiveLoading(true);
        if (SettingPanel.User.isNameInit)
            UserManager.Instance.SetChangeUserName(name, (error, _, _) => CheckChangeNameErrorCode(error));
        else
            UserManager.Instance.SetFirstUserName(name, (error, _) => CheckChangeNameErrorCode(error));
    }

    /// <summary>
    /// The overlay is lowered before the code is looked at, so that it goes for every answer. Only
    /// Success closes the popup; after a failure it stays open with the typed name, ready for
    /// another try.
    /// </summary>
    public void CheckChangeNameErrorCode(int error)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        switch ((EGameBaseErrorCode)error)
        {
            case EGameBaseErrorCode.Success:
                EventManager.Raise(eEvent.REFRESH_UI_SETTING_POPUP);
                EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
                window.Close();
                if (RealTimeNetwork.IsInRoom)
                    RealTimeUnitEventHelper.SendUpdateDruidDataRequest(isWorld: false);
                break;
            case EGameBaseErrorCode.NotEnoughNeedItem:
                AlertManager.Instance.GenerateTextMessage(Localized.Text("Common_NotDia"));
                break;
            case EGameBaseErrorCode.DuplicateUserName:
                ShowError("POPUP_SETTING_NICKNAME_CHANGE_ERROR");
                break;
            case EGameBaseErrorCode.InvalidUserName:
                ShowError("Common_NameChange_Error_0");
                break;
        }
    }

    // In real time, since the settings pause a field.
    private void ShowError(string textKey)
    {
        textInfoMessage.Text = Localized.Text(textKey);
        TaliqUtility.WaitCallEventUnscaledTime(ClearErrorCall, ErrorSeconds, () => textInfoMessage.Text = "");
    }
}
