/*
 * Lays out one mail as a card and keeps its countdown current. AddTo builds the item slot, the
 * words and the receive button, then adds this component to the card; from then on each update
 * asks MailBoxManager for the seconds left and writes them through TimeLeftText. The button only
 * hands the mail to the callback that AddTo was given.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Menus;

/// <summary>One mail: its words in the player's language, its first item, and the time until it expires.</summary>
public sealed class MailSlot(MailInfoLocal mailInfo, Label textMailRemainTime) : Component
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    public static void AddTo(Widget list, MailInfoLocal mail, Action<MailInfoLocal> onClickReceive)
    {
        var card = list.Card("Mail").AsRow(Gap.Medium).Padded(Gap.Medium, Gap.Medium).Fitted(width: false);
        var slot = card.ItemSlot(164);
        if (mail.mailItems is [var first, ..])
            slot.SetItem(first.ItemId, first.Value);

        var words = card.Column(4, stretch: true).Wide(436);
        AddWords(words, mail.mailText?.textTitle, Styles.Body);
        AddWords(words, mail.mailText?.textContent, Styles.Small with { Color = Inks.Text });
        AddWords(words, mail.mailText?.textSender, Styles.Small);

        var side = card.Column(4);
        side.TextButton("Receive", Localized.Text("POPUP_MAIL_RECEIVE"), () => onClickReceive(mail), Tone.Gold).Compact(240);
        card.Add(new MailSlot(mail, side.Label("", Styles.Small).Named("TimeLeft").Sized(240, 48).OneLine()));
    }

    /// <summary>
    /// Takes the largest unit that the time exceeds and drops the rest: 7300 seconds are over 3600,
    /// and 7300 / 3600 cut to a whole number reads 2 hours. The bounds are strict, so exactly 3600
    /// still reads as 60 minutes.
    /// </summary>
    public static string TimeLeftText(double seconds) => seconds switch
    {
        > Day => Localized.Text("Common_Timeleft_Day", (int)(seconds / Day)),
        > Hour => Localized.Text("Common_Timeleft_Hour", (int)(seconds / Hour)),
        > Minute => Localized.Text("Common_Timeleft_Min", (int)(seconds / Minute)),
        _ => Localized.Text("Common_Timeleft_Sec", (int)(seconds % Minute)),
    };

    protected override void OnUpdate()
    {
        // Only an answer of zero or more is written; on any other the label keeps its last text,
        // blank at first.
        if (MailBoxManager.Instance.CheckMailExpireTime(mailInfo) is >= 0 and var seconds)
            textMailRemainTime.Text = TimeLeftText(seconds);
    }

    private static void AddWords(Widget column, Dictionary<string, string>? byLanguage, TextStyle style)
    {
        // A mail without this text, or without an entry for the player's language, gets no label
        // at all; there is no fallback to another language.
        if (byLanguage?.GetValueOrDefault(LocalizationManager.Instance.GetLanguageCode().ToLowerInvariant()) is { } text)
            column.Label(text, style).Literal().Aligned(Anchor.Left);
    }
}
