/*
 * Shows one PermissionItem for each term and turns the boxes into a list of ClauseState. Build
 * comes first, as it fills the fields that FitNotch and InitPopup rely on; InitPopup can then be
 * called again for each showing. Both buttons finish in EndedAndReturnState, AgreeStart at once
 * and AllAgree after a short delay. Hiding the popup is left to the callback's owner.
 */
using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Kit;
using Garnwick.GameService.Templates.Account;

namespace Garnwick.Client.Managers;

/// <summary>The terms with a box each. Starting needs every compulsory one; "agree to all" ticks them all and ends by itself.</summary>
public sealed class PermissionPopup : Component
{
    private const float EndDelay = 0.1f;
    private const int TermsWithoutScrolling = 3;
    private const float NotchRatio = 1.78f;
    private const float NotchHeight = 200;

    private readonly List<PermissionItem> liveItems = [];
    private Label? textTitle;
    private Button? textAllAgree;
    private Button? startButton;
    private ScrollView? scroll;
    private Action<List<ClauseState>>? endedCallback;
    /// <summary>
    /// Set by AllAgree, so that neither button can end the popup a second time during EndDelay;
    /// InitPopup resets it.
    /// </summary>
    private bool isEnded;
    private Widget? panelBase;
    private Widget? panelNotch;

    /// <summary>The popup's frame, hidden until it is given its terms.</summary>
    public static PermissionPopup Build(Widget root)
    {
        var panelBase = root.Box("Base").Fill();
        var panelNotch = root.Image(Image.White).Tinted(Color.Black).Named("Notch").DockTop(0);
        var popup = root.Add(new PermissionPopup { panelBase = panelBase, panelNotch = panelNotch });
        var frame = panelBase.Popup("");
        // Without a close button, the popup ends only through an answer.
        frame.Close.SetActive(false);
        popup.textTitle = frame.Title;
        popup.scroll = frame.Body.Box("Terms").Tall(TermsWithoutScrolling * (PermissionItem.Height + Gap.Medium) + Gap.Medium).ScrollWell();

        var buttons = frame.Body.Row(Gap.Medium);
        popup.textAllAgree = buttons.TextButton("AllAgree", "", popup.AllAgree, Tone.Blue).FrameworkClick();
        popup.startButton = buttons.TextButton("Start", "", popup.AgreeStart).FrameworkClick();
        root.SetActive(false);
        return popup;
    }

    /// <summary>On a screen taller than 16:9 the popup starts below the notch, and a strip covers the notch.</summary>
    public void FitNotch()
    {
        // 1920 by 1080 gives 1.778, just within the limit, so nothing moves; 2400 by 1080 gives
        // 2.22 and makes room for the notch.
        if ((float)Screen.Height / Screen.Width <= NotchRatio)
            return;

        panelBase!.Fill(0, NotchHeight, 0, 0);
        panelNotch!.DockTop(NotchHeight);
    }

    /// <summary>Shows the terms afresh, none of them ticked.</summary>
    public void InitPopup(string title, string allAgree, string start, List<PermissionData> datas, Action<List<ClauseState>> callback)
    {
        liveItems.ForEach(item => item.Destroy());
        // Rows of an earlier showing must leave the list too, or their boxes would still count for
        // the start button and the answers.
        liveItems.Clear();
        (isEnded, endedCallback) = (false, callback);
        textTitle!.Text = title;
        textAllAgree!.Caption!.Text = allAgree;
        startButton!.Caption!.Text = start;
        scroll!.Enabled = datas.Count > TermsWithoutScrolling;
        liveItems.AddRange(datas.Select(term => new PermissionItem(scroll.Content, term, UpdateToggle)));
        Object.SetActive(true);
        // No box has changed yet, so the start button is set here. It is usable at once when no
        // term is compulsory.
        UpdateToggle();
    }

    public void UpdateToggle() => startButton?.Interactable = liveItems.TrueForAll(item => item.ConfirmItem());

    public void AgreeStart()
    {
        if (!isEnded)
            EndedAndReturnState();
    }

    public void AllAgree()
    {
        if (isEnded)
            return;

        isEnded = true;
        liveItems.ForEach(item => item.OnCheck());
        PermissionManager.Instance.OnToastAgree([.. liveItems.Where(item => !item.Term.compulsory).Select(item => item.Term.text)]);
        // Goes past AgreeStart, which does nothing once isEnded is set.
        TaliqUtility.WaitCallEventUnscaledTime(EndDelay, EndedAndReturnState);
    }

    /// <summary>
    /// Refused terms are listed too, with isAgree false. The page index serves as the id that
    /// CheckGDPR later looks up.
    /// </summary>
    public void EndedAndReturnState() =>
        endedCallback?.Invoke(liveItems.ConvertAll(item => new ClauseState { clauseId = item.Term.pageIndex, isAgree = item.CheckState() }));
}
