/*
 * Writes the subject and body of a support mail as plain text and sends nothing itself. For picks
 * the form by language and puts the player's id, name, system and game version below it, between
 * two rules. The caller passes the result on to the mail program.
 */
using System.Runtime.InteropServices;
using Garnwick.Client.Managers;
using Garnwick.GameService.Templates.User;
using Garnwick.Publisher.Platform;

namespace Garnwick.Client.Screens.Menus;

/// <summary>The draft of a mail to support: a form to fill in, then who is writing and from what.</summary>
public sealed record SupportMail(string Subject, string Body)
{
    private const string Rule = "-----------------------------------";

    /// <summary>
    /// The blank last line is part of the text and keeps a gap between the form and the rule below
    /// it. The closing quotes set the indentation that is cut from each line.
    /// </summary>
    private const string EnglishForm = """
        Thank you for playing Garnwick. Please fill in this form; this address is for customer support only.

        Date and hour of the problem:
        What happened:

        For a problem with a payment
        Item bought:
        Date of purchase:
        Kind of problem (item not delivered, refund or duplicate payment):
        Please attach the receipt. Your store keeps it under Account > Order history, or Account > Purchase history.

        """;

    private const string KoreanForm = """
        간윅을 플레이해 주셔서 감사합니다. 아래 양식을 작성해 주세요. 이 메일은 고객 지원 전용입니다.

        발생 날짜와 시간:
        문제 내용:

        결제 문제인 경우
        구매한 상품:
        구매 날짜:
        문제 유형 (상품 미지급, 환불, 중복 결제):
        영수증을 첨부해 주세요. 스토어의 계정 > 주문 내역 또는 계정 > 구입 내역에서 찾을 수 있습니다.

        """;

    /// <summary>
    /// English gives the subject tag GRNW_EN_CS and Korean GRNW_KR_CS. Any other language gives
    /// GRNW_ALL_CS with the English form, so a new translation needs both a form and a case here.
    /// </summary>
    public static SupportMail For(UserBaseInfo user, SystemLanguage language)
    {
        var (desk, form) = language switch
        {
            SystemLanguage.English => ("EN", EnglishForm),
            SystemLanguage.Korean => ("KR", KoreanForm),
            _ => ("ALL", EnglishForm),
        };

        // A desktop has no model name to give.
        return new SupportMail($"[GRNW_{desk}_CS] - ", $"""
            {form}
            {Rule}
            Player ID : {user.userId}
            Nickname : {user.userName}
            Device Model : Unknown
            Device OS : {RuntimeInformation.OSDescription}
            Game Version : {FLCoreUtils.GetAppVersion()}
            {Rule}
            """);
    }
}
