using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Kit;
using Garnwick.GameService.Templates.Account;

namespace Garnwick.Client.Managers;

/// <summary>The terms with a box each. Starting needs every compulsory one; "agree to all" ticks them all and ends by itself.</summary>
public sealed class PermissionPopup(Action<List<ClauseState>> endedCallback) : Component
{
    private const float EndDelay = 0.1f;
    private const int TermsWithoutScrolling = 3;

    private readonly List<PermissionItem> liveItems = [];
    private Button? startButton;
    private bool isEnded;

    public static PermissionPopup Build(Widget root, PermissionDocument document, Action<List<ClauseState>> ended)
    {
        var popup = root.Add(new PermissionPopup(ended));
        var frame = root.Popup(document.Texts.Title);
        frame.Close.SetActive(false);

        var scroll = frame.Body.Box("Terms").Tall(TermsWithoutScrolling * (PermissionItem.Height + Gap.Medium) + Gap.Medium).ScrollWell();
        scroll.Enabled = document.Terms.Count > TermsWithoutScrolling;
        popup.liveItems.AddRange(document.Terms.Select(term => new PermissionItem(scroll.Content, term, popup.UpdateToggle)));

        var buttons = frame.Body.Row(Gap.Medium);
        buttons.TextButton("AllAgree", document.Texts.AllAgree, popup.AllAgree, Tone.Blue).FrameworkClick();
        popup.startButton = buttons.TextButton("Start", document.Texts.Start, popup.AgreeStart).FrameworkClick();
        popup.UpdateToggle();
        return popup;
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
        TaliqUtility.WaitCallEventUnscaledTime(EndDelay, EndedAndReturnState);
    }

    public void EndedAndReturnState() =>
        endedCallback(liveItems.ConvertAll(item => new ClauseState { clauseId = item.Term.pageIndex, isAgree = item.CheckState() }));
}
