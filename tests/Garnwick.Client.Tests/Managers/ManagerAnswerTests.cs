/*
 * Feeds the managers prepared answers and checks the codes they pass on, the lines they log and
 * what they keep. A test connects, turns on the log of the manager in question, prepares answers
 * by protocol id with Answer and only then makes the calls. LogCapture either collects the lines
 * for a comparison at the end or calls back as each line is written, which shows the state of a
 * cache at that very moment.
 */
using Garnwick.Client.Managers;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Testing;

namespace Garnwick.Client.Tests.Managers;

/// <summary>What the managers report and keep of answers that fail, carry little, or never come.</summary>
public sealed class ManagerAnswerTests : ManagerTest
{
    // An answer of another kind reaches the manager as no answer at all.
    private static readonly BaseResponse Stray = new QuestRewardResponse();

    /// <summary>
    /// A missing answer to an upgrade or a character selection gives -1 and no line, whereas a
    /// missing answer to the item load gives 1 and a line.
    /// </summary>
    [Fact]
    public void AMissingItemOrCharacterAnswerIsMinusOneWithoutALineButAMissingLoadSaysSo()
    {
        Connect();
        var (items, characters) = (Managers.ItemManager, Managers.CharacterManager);
        (items.isLog, characters.isLog) = (true, true);
        // Opened after Connect, so lines from connecting are not collected. The logs are already
        // on, which makes a missing line a real result.
        using var log = new LogCapture();

        Answer(ItemUpgradeRequest.ProtocolId, Stray);
        items.ItemUpgrade(ItemManager.Gold, (result, _, _, _, _, _, _) => Trace.Add($"{result}"));
        Answer(SelectCharacterRequest.ProtocolId, Stray);
        characters.SelectCharacter(CharacterManager.DruidId, result => Trace.Add($"{result}"));
        Answer(ItemInfoRequest.ProtocolId, Stray);
        items.LoadItem(result => Trace.Add($"{result}"));
        // Calls the two checks directly: a null response and a code of 0 each write one line under
        // the name that is passed in.
        characters.CheckResponse("Probe", null);
        characters.CheckErrorCode("Probe", 0);

        Saw("-1 -1 1");
        Assert.Equal(
            ["Taliq [ItemManager] response is null", "Taliq [Character] Probe response is null", "Taliq [Character] Probe Success"],
            log.Lines);
    }

    /// <summary>
    /// Both calls hand the code on unchanged. Only the load writes a line, and only for 4000 and
    /// -1; 3001 is passed on in silence, and the deck logs none of the four.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(4000, "Taliq [ItemManager] Error : ErrorItemNotfound")]
    [InlineData(-1, "Taliq [ItemManager] Error : Fatal")]
    [InlineData(3001, null)]
    public void ALoadNamesOnlyTheItemFaultsThatItKnowsAndTheDeckNothing(int code, string? line)
    {
        Connect();
        var items = Managers.ItemManager;
        items.isLog = true;
        Answer(ItemInfoRequest.ProtocolId, new ItemInfoResponse { errorCode = code });
        Answer(SetEmoticonDeckRequest.ProtocolId, new SetEmoticonDeckResponse { errorCode = code });
        using var log = new LogCapture();

        items.LoadItem(result => Trace.Add($"{result}"));
        items.SetEmoticonDeck([1], result => Trace.Add($"{result}"));

        Saw($"{code} {code}");
        Assert.Equal(line is null ? [] : [line], log.Lines);
    }

    /// <summary>
    /// The reset answer also carries gold of -5 and an unknown quest, and neither may reach a
    /// cache: the gold stays as it was and the quest cannot be found.
    /// </summary>
    [Fact]
    public void AQuestResetTakesOnlyTheGroupAndALoadKeepsWhatItIsGiven()
    {
        Connect();
        var quests = Managers.QuestManager;
        // Read before the reset, so that a change of 5 would show.
        var gold = Managers.ItemManager.GetTotalGold();
        var group = new QuestGroup { PeriodType = (int)EQuestPeriod.Permanence, listQuestData = [] };
        Answer(QuestResetRequest.ProtocolId, new QuestResetResponse
        {
            questGroup = group,
            listUpdateItem = [new() { ItemId = ItemManager.Gold, Value = -5 }],
            listUpdateQuest = [new() { QuestId = 424242 }],
        });

        quests.RefreshQuest((int)EQuestPeriod.Permanence, false, (result, groups) => Trace.Add($"{result}:{groups?.Contains(group)}"));

        Assert.Equal(gold, Managers.ItemManager.GetTotalGold());
        Assert.Null(quests.GetQuestData(424242));

        // An answer with code 0 but no quest info counts as a success, and the load then replaces
        // the cached info with null.
        Answer(QuestInfoRequest.ProtocolId, new QuestInfoResponse());
        quests.LoadQuest((result, info) => Trace.Add($"{result}:{info is null}"));

        Saw("0:True 0:True");
        Assert.Null(quests.GetQuestInfo());
    }

    [Fact]
    public void TheMailboxSaysItSucceededBeforeItChangesTheCacheOrTellsTheItems()
    {
        Connect();
        var (mailbox, items) = (Managers.MailBoxManager, Managers.ItemManager);
        mailbox.isLog = true;
        // One old mail in the cache makes the moment visible: a count of 1 at the load's success
        // line means that the two new mails have not been taken in yet.
        mailbox.SettingMailInfo([new() { mailId = "old", expireRemainTime = 60 }]);
        Answer(MailBoxInfoRequest.ProtocolId, new MailBoxInfoResponse
        {
            listMailInfo = [new() { mailId = "a", expireRemainTime = 60 }, new() { mailId = "b", expireRemainTime = 60 }],
        });
        Answer(MailReceiveRequest.ProtocolId, new MailReceiveResponse { listMailItemInfo = [new() { ItemId = ItemManager.Gold, Value = 5 }] });
        Answer(MailReceiveAllRequest.ProtocolId, new MailReceiveAllResponse { listMailItemInfo = [new() { ItemId = ItemManager.Gold, Value = 7 }] });
        // The player may already own gold, so later amounts are measured from here.
        var gold = items.GetTotalGold();
        var seen = new List<string>();
        // The callback runs while the manager is still inside its call, so it sees the caches as
        // they are when the line is written. The first 16 characters are cut off to leave the
        // message itself.
        using var log = new LogCapture(line =>
        {
            if (line.EndsWith("Successed", StringComparison.Ordinal))
                seen.Add($"{line[16..]}: {mailbox.GetMailInfo()?.Count ?? 0} mails, {items.GetTotalGold() - gold} gold");
        });

        mailbox.LoadMailbox(Succeeds);
        mailbox.ReceiveMail("a", (result, _) => Succeeds(result));
        mailbox.ReceiveAllMail((result, _) => Succeeds(result));

        // Each line shows the state left by the call before it: the load's two mails appear at the
        // first receipt, and that receipt's 5 gold at the second. The 7 gold of the last call show
        // only in the final sum of 12.
        Assert.Equal(["Load MailBox Successed: 1 mails, 0 gold", "Receive Successed: 2 mails, 0 gold", "Receive All Successed: 1 mails, 5 gold"], seen);
        Assert.Equal((0, 12), (mailbox.GetMailInfo()?.Count ?? 0, items.GetTotalGold() - gold));
    }

    /// <summary>
    /// The three requests differ for a failed or missing answer: the world event passes its -1 on,
    /// a missing play history becomes -1, and missing fog becomes 1 with the only log line.
    /// </summary>
    [Fact]
    public void TheGameTemplatesUserRequestsPassTheirCodesOnAndOnlyAMissingFogAnswerIsLogged()
    {
        Connect();
        var user = Managers.UserManager;
        user.isLog = true;
        Answer(WorldEventInfoRequest.ProtocolId, new WorldEventInfoResponse { errorCode = -1 });
        Answer(PlayHistoryInfoRequest.ProtocolId, Stray);
        Answer(WorldMapFogInfoRequest.ProtocolId, Stray);
        using var log = new LogCapture();

        user.WorldEventInfo(1, result => Trace.Add($"{result}"));
        user.PlayHistoryInfo(result => Trace.Add($"{result}"));
        user.LoadMapFogData(1, (result, _) => Trace.Add($"{result}"));

        Saw("-1 -1 1");
        Assert.Equal(["[MapFogData] response is null"], log.Lines);
    }

    [Fact]
    public void TheNoticesSaySoBeforeTheyAreKept()
    {
        Connect();
        var notices = Managers.NoticeManager;
        notices.isLog = true;
        Answer(GetNoticeRequest.ProtocolId, new GetNoticeResponse { listNoticeInfo = [new() { noticeId = "n", noticeType = 1 }] });
        var seen = new List<string>();
        // Counts the kept notices while the success line is being written. It must still be 0
        // there and 1 once the call is over.
        using var log = new LogCapture(line => seen.Add($"{line}: {notices.GetLastedNoticeInfo.Count}"));

        notices.GetNormalNotice((result, _) => Succeeds(result));

        Assert.Equal(["Taliq [NoticeManager] NormalNotice Successed: 0"], seen);
        Assert.Single(notices.GetLastedNoticeInfo);
    }
}
