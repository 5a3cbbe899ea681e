/*
 * Replaces the static LocalDispatch.Current with a Postman that answers mail, notice and region
 * requests from fixed data and hands other requests to the real backend. Play then walks through
 * the mailbox, the notice board and the settings with that Postman in place, and puts the backend
 * back as its last step. The village has to be reached first, because the backend is picked up
 * from there. The Postman keeps no memory of what was received, so what the screens show after a
 * letter is taken comes from the client.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Menus;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>What the menus make of answers that the local backend never gives: mail, notices and a failed list of regions.</summary>
public sealed class LettersScenario : Scenario
{
    public override void Play(Player p)
    {
        p.StartInVillage();
        // Kept for two uses: the Postman forwards to it, and the end of Play restores it.
        var backend = LocalDispatch.Current!;
        LocalDispatch.Current = new Postman(backend);
        ReadMail(p);
        ReadNotices(p);

        p.Step("a failed list of regions closes its popup, and the back key then takes the settings away");
        // The Postman answers this request with a Fatal code, so the error has to be allowed
        // before the press that sends the request.
        p.Game.AllowError("GetRTRegions");
        p.Press("Settings");
        p.Press("SettingPanel/Line/Region");
        p.WaitUntil(() => Stage.Find<ChangeRegionPopup>() is null);
        p.Expect(Stage.Find<SettingPanel>() is not null, "the settings still open");
        p.Back();
        p.WaitUntil(() => Stage.Find<SettingPanel>() is null && Stage.Find<ChangeRegionPopup>() is null);
        LocalDispatch.Current = backend;
    }

    private static void ReadMail(Player p)
    {
        var gold = Wallet.Gold;
        p.Step("three letters");
        p.Press("Mail");
        p.Wait(0.6f);
        // Times are cut, not rounded: 200,000 seconds are 2 days and 7.5 hours, and 590 seconds
        // are 9 minutes and 50 seconds.
        p.Expect(p.Sees("2 d left") && p.Sees("9 min left") && !p.Sees("MailPanel/Empty"));

        p.Step("take one, then the rest");
        p.Press("Receive");
        p.CollectRewards();
        // The Postman would list three letters again if asked, so two slots mean that the client
        // itself dropped the one taken.
        p.ExpectEqual(2, Stage.FindAll<MailSlot>().Count);
        p.Press("ReceiveAll");
        p.CollectRewards();
        // The 300 are one coin item from the single receive and two from the rest, at 100 gold
        // each.
        p.Expect(Wallet.Gold == gold + 300 && p.Sees("MailPanel/Empty") && !p.CanPress("ReceiveAll"));
        p.Back();
    }

    private static void ReadNotices(Player p)
    {
        p.Step("two notices, one with an odd date");
        p.Teleport(Travel.PadPosition("notices"));
        p.Press("Interact");
        p.Wait(0.6f);
        // A date that can be read, 12/31/2024, is rewritten with the year first, while "yesterday"
        // appears just as it was sent.
        p.Expect(p.Sees("2024.12.31") && p.Sees("yesterday"));

        p.Step("read one");
        p.Press("Harvest fair");
        p.WaitFor("Reading");

        p.Step("shown again, it is listed once and stays read");
        p.Press("Back");
        p.Back();
        p.Press("Interact");
        var panel = p.WaitFor<NoticePanel>().Object;
        // Switching the panel off and on makes it show its list a second time. Slots added to the
        // old ones would give four, and a forgotten reading would give two badges.
        panel.SetActive(false);
        panel.SetActive(true);
        p.Wait(0.6f);
        p.Expect(Stage.FindAll<NoticeSlot>().Count == 2 && WidgetSearch.Matches("Notice/Badge").Count() == 1);
        p.Back();
    }

    private sealed class Postman(ILocalDispatch backend) : ILocalDispatch
    {
        /// <summary>
        /// A null from the switch means the request is none of the Postman's, and only then does
        /// the backend run and fill in the response.
        /// </summary>
        public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
        {
            response = request switch
            {
                MailBoxInfoRequest => new MailBoxInfoResponse { listMailInfo = [Mail("a", 200_000), Mail("b", 9000), Mail("c", 590)] },
                MailReceiveRequest => new MailReceiveResponse { listMailItemInfo = [Coins()] },
                MailReceiveAllRequest => new MailReceiveAllResponse { listMailItemInfo = [Coins(), Coins()] },
                GetNoticeRequest => new GetNoticeResponse
                {
                    listNoticeInfo = [Notice("Harvest fair", "12/31/2024"), Notice("Lost hat", "yesterday")],
                },
                GetRTRegionsRequest => new GetRTRegionsResponse { errorCode = (int)EGameBaseErrorCode.Fatal },
                _ => null,
            };
            return response is not null || backend.Request(protocolId, request, out response);
        }

        private static ItemBaseInfo Coins() => new() { ItemId = ItemManager.Gold, Value = 100 };

        private static MailInfo Mail(string id, int secondsLeft) => new()
        {
            mailId = id,
            expireRemainTime = secondsLeft,
            mailItems = [Coins()],
            customText = new MailText
            {
                textTitle = new() { ["en"] = "A small gift" },
                textContent = new() { ["en"] = "For the walk through the meadow." },
                textSender = new() { ["en"] = "The old druid" },
            },
        };

        /// <summary>
        /// The title doubles as the id, so two notices need different titles to count as separate
        /// ones.
        /// </summary>
        private static NoticeInfo Notice(string title, string created) => new()
        {
            noticeId = title,
            noticeType = (int)ENoticeType.Normal,
            title = title,
            content = string.Concat(Enumerable.Repeat("Come to the village green at dusk. ", 9)),
            createTime = created,
        };
    }
}
