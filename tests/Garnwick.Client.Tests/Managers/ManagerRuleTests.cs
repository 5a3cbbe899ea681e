/*
 * Plants answers in the local backend and checks what each manager makes of them: the result its
 * callback hears, the lines it logs and the data it keeps. The large theory runs one manager call
 * per row. Connect opens a session, Reply stamps the row's code on an answer, Answer puts it under
 * the request's protocol id, and the callback writes what it heard to Trace. Trace and the
 * captured log are then compared with the row. The two facts below it need no planted answers and
 * work straight on cached records and a stored preference.
 */
using Garnwick.Client.Managers;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.User;
using Garnwick.Testing;

namespace Garnwick.Client.Tests.Managers;

/// <summary>How the managers read an answer's code, and in what order they say so and keep what it brings.</summary>
public sealed class ManagerRuleTests : ManagerTest
{
    // The code that stands for an answer of another kind, which each check reads as a missing answer.
    private const int Missing = int.MinValue;

    /// <summary>
    /// Each manager's check turns an answer's code into the result that its caller hears and names it in its own words: the item check
    /// turns a code of another area into -1, the others pass every code on.
    /// </summary>
    [Theory]
    [InlineData("item upgrade", 3001, "-1,-1,-1,-1,False,True,True", "Taliq [ItemManager] [ItemUpgrade] Error : This is not Item Protocol response code : NotFoundCharacter")]
    [InlineData("item upgrade", 103, "103,-1,-1,-1,False,True,True", "Taliq [ItemManager] [ItemUpgrade] Error : ErrorItemNotEnough")]
    [InlineData("item upgrade", -1, "-1,-1,-1,-1,False,True,True", "Taliq [ItemManager] [ItemUpgrade] Error : Fatal")]
    [InlineData("item upgrade", 0, "0,10001,9,0,False,False,False", "Taliq [ItemManager] [ItemUpgrade] Success.")]
    [InlineData("select character", 0, "0", "Taliq [CharacterManager] [SelectCharacter] Success.")]
    [InlineData("select character", 3001, "3001", "Taliq [CharacterManager] [SelectCharacter] Error : NotFoundCharacter")]
    [InlineData("select character", 3002, "3002", "Taliq [CharacterManager] [SelectCharacter] Error: AlreadyMaxLevelCharacter")]
    [InlineData("select character", 103, "103", "Taliq [CharacterManager] [SelectCharacter] Error : NotEnoughNeedItem")]
    [InlineData("select character", -1, "-1", "Taliq [CharacterManager] [SelectCharacter] Error : Fatal")]
    [InlineData("first name", 2000, "2000:Rowan", "Taliq [UserManager] First Name error : Duplicate User Name")]
    [InlineData("tutorial update", -1, "-1:gold 5", "Taliq [UserManager] TutorialUpdate error : Fatal")] // a failed step still pays
    [InlineData("class reward", 0, "0:31:False:False:31", "Taliq [UserManager] ClassReward Successed")]
    [InlineData("class reward", 5, "5:-1:True:True:", "Taliq [UserManager] ClassReward response is error")]
    [InlineData("class reward", Missing, "", "Taliq [UserManager] ClassReward response is null")]
    [InlineData("review end", Missing, "-1", "Taliq [UserManager] Review response is null")]
    [InlineData("change name", Missing, "-1::True", "Taliq [UserManager] Change Name response is null")]
    [InlineData("reward quest", 0, "0:False:False", "Taliq [Quest] Request Reward Quest|Taliq [Quest] RewardQuest Success")]
    [InlineData("reward quest", 8000, "8000:True:True", "Taliq [Quest] Request Reward Quest|Taliq [Quest] Error : RewardQuest ErrorQuestDataNotFound")]
    [InlineData("daily quest", Missing, "1:True:True:True", "Taliq [Quest] Request DailyReward Quest|Taliq [Quest] RewardDailyQuest response is null")]
    // A mail without an id is never asked for; a failed receive keeps the mail and lets the next one go at once.
    [InlineData("receive mail", 6001, "6001:1 6001:1 mails:1",
        "Taliq [MailBox] Mail ID is null|Taliq [MailBox] Request Receive Mail|Taliq [MailBox] Receive Failed : 6001|Taliq [MailBox] Request Receive Mail|Taliq [MailBox] Receive Failed : 6001")]
    [InlineData("refresh mail", 7, "7", "Taliq [MailBox] Refresh Mail List|Taliq [MailBox] Refresh Failed : 7")]
    [InlineData("receive all mail", Missing, "-1:True", "Taliq [MailBox] Request Receive All Mail|Taliq [MailBox] Receive All response is null")]
    [InlineData("normal notice", 130002, "130002:True", "Taliq [NoticeManager] NormalNotice InvalidNotice")]
    [InlineData("normal notice", 130001, "130001:True", "Taliq [NoticeManager] NormalNotice Fatal")]
    [InlineData("normal notice", 5, "5:True", "")]
    public void EachCheckReadsTheCodeAndNamesItInItsOwnWords(string call, int code, string heard, string lines)
    {
        // The session has to be open before an answer is planted, because Answer wraps the
        // dispatcher that is current, and the loads in Connect must still succeed.
        Connect();
        var (items, characters, user, quests, mailbox, notices) = (Managers.ItemManager, Managers.CharacterManager, Managers.UserManager,
            Managers.QuestManager, Managers.MailBoxManager, Managers.NoticeManager);
        (items.isLog, characters.isLog, user.isLog, quests.isLog, mailbox.isLog, notices.isLog) = (true, true, true, true, true, true);
        // Taken before the call, so that the tutorial row can show its reward as a difference:
        // "gold 5" is the total in the callback less this one.
        var gold = items.GetTotalGold();
        // Puts the row's code on the answer, or for Missing swaps in a QuestRewardResponse, which
        // the waiting manager cannot read as its own kind. That works for each call except "reward
        // quest", where this is the expected kind, so a Missing row there would not test a missing
        // answer.
        BaseResponse Reply(BaseResponse answer)
        {
            answer.errorCode = code;
            return code == Missing ? new QuestRewardResponse() : answer;
        }
        // Capture starts after Connect, so the lines compared at the end are those of the call
        // under test and not of the session's loading.
        using var log = new LogCapture();

        // Each case plants its answer first and calls the manager second. No frames are run in
        // between or afterwards, so the callbacks must have come by the time Trace is read.
        switch (call)
        {
            case "item upgrade":
                // The answer carries an id and a level in every row, but the caller gets them only
                // with code 0. With 3001, 103 or -1 it hears -1 for id, level and points, and null
                // for both lists.
                Answer(ItemUpgradeRequest.ProtocolId, Reply(new ItemUpgradeResponse { itemId = ItemManager.Gold, itemLevel = 9 }));
                items.ItemUpgrade(ItemManager.Gold, (result, id, itemLevel, points, isSuccess, rewards, changed) =>
                    Trace.Add($"{result},{id},{itemLevel},{points},{isSuccess},{rewards is null},{changed is null}"));
                break;
            case "select character":
                // Code 3001 is passed on here as 3001 and named NotFoundCharacter, while the item
                // check above turns the same code into -1.
                Answer(SelectCharacterRequest.ProtocolId, Reply(new SelectCharacterResponse()));
                characters.SelectCharacter(CharacterManager.DruidId, result => Trace.Add($"{result}"));
                break;
            case "first name":
                Answer(UserNameInitRequest.ProtocolId, Reply(new UserNameInitResponse { userName = "Rowan" }));
                user.SetFirstUserName("Rowan", (result, name) => Trace.Add($"{result}:{name}"));
                break;
            case "tutorial update":
                // The gold is read inside the callback, so the row also proves the order: the
                // reward is already in the item cache when the caller hears the result, even with
                // code -1.
                Answer(TutorialUpdateRequest.ProtocolId, Reply(new TutorialUpdateResponse { listRewardItem = [new() { ItemId = ItemManager.Gold, Value = 5 }] }));
                user.TutorialUpdate(1, (result, _) => Trace.Add($"{result}:gold {items.GetTotalGold() - gold}"));
                break;
            case "class reward":
                // With code 0 the last stored reward id is already 31 inside the callback, so the
                // user data is updated before the caller is told. With code 5 the id becomes -1,
                // both lists are null and no id has been stored.
                Answer(ClassRewardGetRequest.ProtocolId, Reply(new ClassRewardGetResponse { rewardId = 31 }));
                // What a caller hears of a missing answer is not settled; only its line is.
                user.ClassReward(default, 31, (result, id, rewards, changed) => Trace.Add(code == Missing ? "" :
                    $"{result}:{id}:{rewards is null}:{changed is null}:{Last(user.GetUserData()!.userInfo.classRewardIds)}"));
                break;
            case "review end":
                Answer(ReviewEndRequest.ProtocolId, Reply(new ReviewEndResponse()));
                user.ReviewEnd(result => Trace.Add($"{result}"));
                break;
            case "change name":
                Answer(UserNameChangeRequest.ProtocolId, Reply(new UserNameChangeResponse()));
                // A missing answer gives -1 and no name, so the text between the two colons is
                // empty, as in "-1::True".
                user.SetChangeUserName("Rowan", (result, name, rewards) => Trace.Add($"{result}:{name}:{rewards is null}"));
                break;
            case "reward quest":
                Answer(QuestRewardRequest.ProtocolId, Reply(new QuestRewardResponse()));
                quests.RewardQuest(1, 7, (result, changed, rewards) => Trace.Add($"{result}:{changed is null}:{rewards is null}"));
                break;
            case "daily quest":
                Answer(QuestDailyRewardRequest.ProtocolId, Reply(new QuestDailyRewardResponse()));
                // A missing answer is heard as 1 here, while review end, change name and receive
                // all mail give -1. A caller that tests only for negative results would miss it.
                quests.RewardDailyQuest(0, (result, changed, rewards, slot) => Trace.Add($"{result}:{changed is null}:{rewards is null}:{slot is null}"));
                break;
            case "receive mail":
                // One mail is put in the box directly, with no request. The receive calls below
                // must leave it there when the code is 6001, which the last trace entry shows as
                // "mails:1".
                mailbox.SettingMailInfo([new() { mailId = "m", expireRemainTime = 600 }]);
                Answer(MailReceiveRequest.ProtocolId, Reply(new MailReceiveResponse { listMailItemInfo = [new() { ItemId = ItemManager.Gold }] }));
                // An empty id ends with a log line and no callback, so "never" must not turn up in
                // what was heard.
                mailbox.ReceiveMail("", (_, _) => Trace.Add("never"));
                // The answer's reward list reaches the caller even when the receive fails, hence
                // the 1 in "6001:1". The same call follows at once to show that a failure does not
                // leave the manager waiting for an earlier request.
                mailbox.ReceiveMail("m", (result, rewards) => Trace.Add($"{result}:{rewards?.Count}"));
                mailbox.ReceiveMail("m", (result, rewards) => Trace.Add($"{result}:{rewards?.Count}"));
                Trace.Add($"mails:{mailbox.GetMailInfo()!.Count}");
                break;
            case "refresh mail":
                Answer(MailBoxRefreshRequest.ProtocolId, Reply(new MailBoxRefreshResponse()));
                mailbox.RefreshMailList(result => Trace.Add($"{result}"));
                break;
            case "receive all mail":
                Answer(MailReceiveAllRequest.ProtocolId, Reply(new MailReceiveAllResponse()));
                mailbox.ReceiveAllMail((result, rewards) => Trace.Add($"{result}:{rewards is null}"));
                break;
            case "normal notice":
                // The answer does bring a notice, yet the caller hears a null list for each
                // failing code. Code 5 is passed on like the others but has no words of its own,
                // so its row expects no line.
                Answer(GetNoticeRequest.ProtocolId, Reply(new GetNoticeResponse { listNoticeInfo = [new() { noticeType = 1 }] }));
                notices.GetNormalNotice((result, list) => Trace.Add($"{result}:{list is null}"));
                break;
        }

        // Trace entries are compared as one text with a space between them, so the receive mail
        // row reads "6001:1 6001:1 mails:1" for its three entries.
        Saw(heard);
        // Lines are joined with a bar and compared letter for letter, spacing around colons
        // included. A row with an empty text expects that nothing was logged.
        Assert.Equal(lines, string.Join('|', log.Lines));

        // Gives the last id as text, or an empty text for a null or empty list, which is what the
        // code 5 row expects after its final colon.
        static string Last(List<int>? ids) => ids is [.., var last] ? $"{last}" : "";
    }

    /// <summary>
    /// Contrasts ChangeData, which adds to a kept record, with ReplaceData, which overwrites it,
    /// and shows which fields each of them leaves alone.
    /// </summary>
    [Fact]
    public void DeltasAddAndReplacementsSetOnlyTheFieldsTheyOwn()
    {
        Connect();
        var (items, characters) = (Managers.ItemManager, Managers.CharacterManager);
        var record = new ItemBaseInfo { ItemId = 777001, ItemLevel = 2, Value = 3, TotalValue = 40, RemainTime = 10, UpgradePoint = 5 };
        // The manager keeps this very object: the checks below read the later changes from it
        // without asking the manager again.
        items.ChangeData(record);

        // Value goes from 3 to 7 and RemainTime from 10 to 16. The level left at 0 keeps 2, while
        // TotalValue stays 40 and UpgradePoint stays 5 although the delta carries 100 and 50.
        items.ChangeData(new ItemBaseInfo { ItemId = 777001, Value = 4, TotalValue = 100, RemainTime = 6, UpgradePoint = 50 });
        Assert.Equal((2, 7L, 40L, 16, 5), (record.ItemLevel, record.Value, record.TotalValue, record.RemainTime, record.UpgradePoint));

        // Level, value, remaining time and points take the new numbers, and a remaining time of 0
        // is set, not skipped. TotalValue is still 40, so a replacement does not own that field
        // either.
        items.ReplaceData(new ItemBaseInfo { ItemId = 777001, ItemLevel = 1, Value = 1, TotalValue = 100, RemainTime = 0, UpgradePoint = 9 });
        Assert.Equal((1, 1L, 40L, 0, 9), (record.ItemLevel, record.Value, record.TotalValue, record.RemainTime, record.UpgradePoint));

        // A character delta of level 0 keeps the level and adds the count; a replacement of level 0 sets it; no pet list keeps the pets.
        var animal = new CharacterInfo { CharId = 777002, Level = 4, Count = 2, Exp = 8, petList = [new() { petId = 1, count = 1 }] };
        characters.ChangeData(animal);
        characters.ChangeData(new CharacterInfo { CharId = 777002, Level = 0, Count = 3 });
        Assert.Equal((4, 5, 8, 1), (animal.Level, animal.Count, animal.Exp, animal.petList.Count));
        // Exp 99 is not taken over: the animal keeps 8, just as it keeps its one pet.
        characters.ReplaceData(new CharacterInfo { CharId = 777002, Level = 0, Count = 1, Exp = 99 });
        Assert.Equal((0, 1, 8, 1), (animal.Level, animal.Count, animal.Exp, animal.petList.Count));
    }

    [Fact]
    public void AUserIdIsRememberedOnceEach()
    {
        // The list is one stored text, and the check compares all of it, so it has to start empty.
        Preferences.SetString("Taliq_AllPlatformID", "");
        UserManager.AddSaveLoginID("a1");
        UserManager.AddSaveLoginID("b2");
        UserManager.AddSaveLoginID("a1");
        // "a" is the start of the stored "a1" but still counts as new, so ids must be compared
        // whole and not searched for as a piece of the text.
        UserManager.AddSaveLoginID("a");

        Assert.Equal("a1;b2;a;", Preferences.GetString("Taliq_AllPlatformID", ""));
    }
}
