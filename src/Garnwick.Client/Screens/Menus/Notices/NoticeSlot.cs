/*
 * Turns a notice into a clickable card with its title, date, an arrow and a badge. A click passes
 * both the notice and the slot itself to onSelect, so that the receiver can switch the badge off
 * through SetNoticeAlarmActive; the slot does not work out for itself whether the notice has been
 * read.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.GameService.Templates.Notice;
using Serilog;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A notice in the list: title, date, and a dot until it has been read.</summary>
public sealed class NoticeSlot : Button
{
    private readonly Widget objNotiIcon;

    public NoticeSlot(NoticeInfo notice, Action<NoticeInfo, NoticeSlot> onSelect)
        : base("Notice", Skin.Card)
    {
        this.Clicking().OnClick(() => onSelect(notice, this));
        // The 110 on the right keeps the text clear of the floating arrow, which takes up 64 plus
        // a gap of 24, or 88.
        this.AsColumn(4, stretch: true).Padded(new Insets(Gap.Large, Gap.Medium, 110, Gap.Medium + Gap.Tiny)).Fitted(width: false);
        this.Label(notice.title ?? "", Styles.Body).Aligned(Anchor.Left);
        this.Label(DateText(notice.createTime), Styles.Small).Aligned(Anchor.Left);
        this.Icon(Glyphs.Right, 64).Floating().At(Anchor.Right, -Gap.Medium);
        objNotiIcon = this.Badge();
        Log.Debug(
            "notice {Id:l} remainTime {RemainTime} category {Category:l} content {Content:l}",
            notice.noticeId, notice.remainTime, notice.category, notice.content);
    }

    /// <summary>"03/25/2023" reads "2023.03.25"; anything else is shown as it is.</summary>
    public static string DateText(string? createTime) =>
        createTime?.Split('/') is [var month, var day, var year] ? $"{year}.{month}.{day}" : createTime ?? "";

    public void SetNoticeAlarmActive(bool isActive) => objNotiIcon.SetActive(isActive);
}
