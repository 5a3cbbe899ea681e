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
    [Fact]
    public void EachCheckSpeaksBeforeTheAnswerIsKept()
    {
        Connect();
        var (characters, quests, user, items) = (Managers.CharacterManager, Managers.QuestManager, Managers.UserManager, Managers.ItemManager);
        (characters.isLog, quests.isLog, user.isLog) = (true, true, true);
        var druid = characters.GetCharacter(CharacterManager.DruidId)!;
        var (level, count) = (druid.Level, characters.GetCharacterInfos()!.Count);
        var quest = quests.AllQuests.First();
        var (status, next) = (quest.Status, (byte)(quest.Status == 3 ? 2 : 3));
        var gold = items.GetTotalGold();
        Answer(PetUpgradeRequest.ProtocolId, new PetUpgradeResponse { charInfo = new() { CharId = CharacterManager.DruidId, Level = level + 5 } });
        Answer(QuestRewardRequest.ProtocolId, new QuestRewardResponse { listQuestData = [new() { QuestId = quest.QuestId, Status = next }] });
        Answer(TutorialUpdateRequest.ProtocolId, new TutorialUpdateResponse
        {
            errorCode = -1,
            listRewardItem = [new() { ItemId = ItemManager.Gold, Value = 5 }],
        });
        Answer(CharacterInfoRequest.ProtocolId, new CharacterInfoResponse { selectedCharacterId = CharacterManager.DruidId });
        var seen = new List<string>();
        using var log = new LogCapture(line => seen.Add(line switch
        {
            _ when line.Contains("PetUpgrade", StringComparison.Ordinal) => $"{line}: level {characters.GetCharacter(CharacterManager.DruidId)!.Level - level}",
            _ when line.Contains("RewardQuest", StringComparison.Ordinal) => $"{line}: status {quests.GetQuestData(quest.QuestId)!.Status}",
            _ when line.Contains("TutorialUpdate", StringComparison.Ordinal) => $"{line}: gold {items.GetTotalGold() - gold}",
            _ => $"{line}: {characters.GetCharacterInfos()?.Count == count}",
        }));

        // The answer is judged first; only then does the cache take what it brings (also a failed tutorial step's rewards).
        characters.PetUpgrade(CharacterManager.DruidId, (result, _, _, _) => Succeeds(result));
        quests.RewardQuest(1, quest.QuestId, (result, _, _) => Succeeds(result));
        user.TutorialUpdate(1, (result, _) => Trace.Add($"{result}"));
        characters.LoadCharacterData((result, _, _) => Succeeds(result));

        Saw("-1");
        Assert.Equal(
            [
                "Taliq [CharacterManager] [PetUpgrade] Success.: level 0", "Taliq [Quest] Request Reward Quest: True",
                "Taliq [Quest] RewardQuest Success: status " + status, "Taliq [UserManager] TutorialUpdate error : Fatal: gold 0",
                "Taliq [CharacterManager] [LoadCharacterData] Success.: True",
            ],
           seen);
        Assert.Equal((next, 5L, 0), (quests.GetQuestData(quest.QuestId)!.Status, items.GetTotalGold() - gold, characters.GetCharacterInfos()!.Count));
    }

    [Fact]
    public void ACharacterChangeWithNoListIsLoggedAsAMissingValue()
    {
        Connect();
        var characters = Managers.CharacterManager;
        characters.isLog = true;
        using var log = new LogCapture();

        characters.ChangeData((List<ItemBaseInfo>?)null);
        characters.DependencyEventCall(DependencyEvents.ChangeDataFromItemInfoList, [null]);

        Assert.Equal(["Taliq [CharacterManager] ReplaceData value is null", "Taliq [CharacterManager] ReplaceData value is null"], log.Lines);
    }

    // A code of another area: the item check turns it into -1, the character check passes it on; each names it in its own words.
    [Theory]
    [InlineData(3001, -1, "Taliq [ItemManager] [ItemUpgrade] Error : This is not Item Protocol response code : NotFoundCharacter",
        3001, "Taliq [CharacterManager] [SelectCharacter] Error : NotFoundCharacter")]
    [InlineData(3002, -1, "Taliq [ItemManager] [ItemUpgrade] Error : This is not Item Protocol response code : AlreadyMaxLevelCharacter",
        3002, "Taliq [CharacterManager] [SelectCharacter] Error: AlreadyMaxLevelCharacter")]
    [InlineData(103, 103, "Taliq [ItemManager] [ItemUpgrade] Error : ErrorItemNotEnough",
        103, "Taliq [CharacterManager] [SelectCharacter] Error : NotEnoughNeedItem")]
    [InlineData(-1, -1, "Taliq [ItemManager] [ItemUpgrade] Error : Fatal", -1, "Taliq [CharacterManager] [SelectCharacter] Error : Fatal")]
    public void TheItemAndCharacterChecksReadACodeEachInItsOwnWay(int code, int itemResult, string itemLine, int characterResult, string characterLine)
    {
        Connect();
        var (items, characters) = (Managers.ItemManager, Managers.CharacterManager);
        (items.isLog, characters.isLog) = (true, true);
        Answer(ItemUpgradeRequest.ProtocolId, new ItemUpgradeResponse { errorCode = code, itemId = ItemManager.Gold, itemLevel = 9 });
        Answer(SelectCharacterRequest.ProtocolId, new SelectCharacterResponse { errorCode = code });
        using var log = new LogCapture();

        items.ItemUpgrade(ItemManager.Gold, (result, id, itemLevel, points, isSuccess, lines, quests) =>
            Trace.Add($"{result},{id},{itemLevel},{points},{isSuccess},{lines is null},{quests is null}"));
        characters.SelectCharacter(CharacterManager.DruidId, result => Trace.Add($"{result}"));

        Saw($"{itemResult},-1,-1,-1,False,True,True {characterResult}");
        Assert.Equal([itemLine, characterLine], log.Lines);
    }

    [Fact]
    public void TheUserQuestAndMailChecksNameTheirCodesAndPassThemOn()
    {
        Connect();
        var (user, quests, mailbox) = (Managers.UserManager, Managers.QuestManager, Managers.MailBoxManager);
        (user.isLog, quests.isLog, mailbox.isLog) = (true, true, true);
        mailbox.SettingMailInfo([new() { mailId = "m", expireRemainTime = 600 }]);
        Answer(UserNameInitRequest.ProtocolId, new UserNameInitResponse { errorCode = 2000, userName = "Rowan" });
        Answer(QuestRewardRequest.ProtocolId, new QuestRewardResponse { errorCode = 8000 });
        Answer(QuestDailyRewardRequest.ProtocolId, new QuestRewardResponse());
        Answer(MailReceiveRequest.ProtocolId, new MailReceiveResponse { errorCode = 6001, listMailItemInfo = [new() { ItemId = ItemManager.Gold }] });
        using var log = new LogCapture();

        user.SetFirstUserName("Rowan", (result, name) => Trace.Add($"{result}:{name}"));
        quests.RewardQuest(1, 7, (result, changed, rewards) => Trace.Add($"{result}:{changed is null}:{rewards is null}"));
        quests.RewardDailyQuest(0, (result, changed, rewards, slot) => Trace.Add($"{result}:{changed is null}:{rewards is null}:{slot is null}"));
        mailbox.ReceiveMail("", (_, _) => Trace.Add("never"));
        mailbox.ReceiveMail("m", (result, lines) => Trace.Add($"{result}:{lines?.Count}"));
        // A failed receive keeps the mail and lets the next one go at once.
        mailbox.ReceiveMail("m", (result, _) => Trace.Add($"{result}"));

        Saw("2000:Rowan 8000:True:True 1:True:True:True 6001:1 6001");
        Assert.Single(mailbox.GetMailInfo()!);
        Assert.Equal(
            [
                "Taliq [UserManager] First Name error : Duplicate User Name", "Taliq [Quest] Request Reward Quest",
                "Taliq [Quest] Error : RewardQuest ErrorQuestDataNotFound", "Taliq [Quest] Request DailyReward Quest",
                "Taliq [Quest] RewardDailyQuest response is null", "Taliq [MailBox] Mail ID is null", "Taliq [MailBox] Request Receive Mail",
                "Taliq [MailBox] Receive Failed : 6001", "Taliq [MailBox] Request Receive Mail", "Taliq [MailBox] Receive Failed : 6001",
            ],
            log.Lines);
    }

    [Fact]
    public void TheRarerAnswersSpeakInTheirOwnWords()
    {
        Connect();
        var (user, mailbox, notices) = (Managers.UserManager, Managers.MailBoxManager, Managers.NoticeManager);
        (user.isLog, mailbox.isLog, notices.isLog) = (true, true, true);
        var stray = new QuestRewardResponse();
        using var log = new LogCapture();

        Answer(ClassRewardGetRequest.ProtocolId, new ClassRewardGetResponse { rewardId = 31 });
        user.ClassReward(default, 31, (result, id, lines, quests) => Trace.Add($"{result}:{id}:{lines is null}:{quests is null}"));
        Answer(ClassRewardGetRequest.ProtocolId, new ClassRewardGetResponse { errorCode = 5, rewardId = 32 });
        user.ClassReward(default, 32, (result, id, lines, quests) => Trace.Add($"{result}:{id}:{lines is null}:{quests is null}"));
        Answer(ClassRewardGetRequest.ProtocolId, stray);
        user.ClassReward(default, 33, (_, _, _, _) => { });
        Answer(ReviewEndRequest.ProtocolId, stray);
        user.ReviewEnd(result => Trace.Add($"{result}"));
        Answer(UserNameChangeRequest.ProtocolId, stray);
        user.SetChangeUserName("Rowan", (result, name, lines) => Trace.Add($"{result}:{name}:{lines is null}"));
        Answer(MailBoxRefreshRequest.ProtocolId, new MailBoxRefreshResponse { errorCode = 7 });
        mailbox.RefreshMailList(result => Trace.Add($"{result}"));
        Answer(MailReceiveAllRequest.ProtocolId, stray);
        mailbox.ReceiveAllMail((result, lines) => Trace.Add($"{result}:{lines is null}"));
        foreach (var code in new[] { 130002, 130001, 5 })
        {
            Answer(GetNoticeRequest.ProtocolId, new GetNoticeResponse { errorCode = code, listNoticeInfo = [new() { noticeType = 1 }] });
            notices.GetNormalNotice((result, list) => Trace.Add($"{result}:{list is null}"));
        }

        Saw("0:31:False:False 5:-1:True:True -1 -1::True 7 -1:True 130002:True 130001:True 5:True");
        Assert.Equal(31, user.GetUserData()!.userInfo.classRewardIds![^1]);
        Assert.Equal(
            [
                "Taliq [UserManager] ClassReward Successed", "Taliq [UserManager] ClassReward response is error",
                "Taliq [UserManager] ClassReward response is null", "Taliq [UserManager] Review response is null",
                "Taliq [UserManager] Change Name response is null", "Taliq [MailBox] Refresh Mail List", "Taliq [MailBox] Refresh Failed : 7",
                "Taliq [MailBox] Request Receive All Mail", "Taliq [MailBox] Receive All response is null",
                "Taliq [NoticeManager] NormalNotice InvalidNotice", "Taliq [NoticeManager] NormalNotice Fatal",
            ],
            log.Lines);
    }

    [Fact]
    public void DeltasAddAndReplacementsSetOnlyTheFieldsTheyOwn()
    {
        Connect();
        var (items, characters) = (Managers.ItemManager, Managers.CharacterManager);
        var record = new ItemBaseInfo { ItemId = 777001, ItemLevel = 2, Value = 3, TotalValue = 40, RemainTime = 10, UpgradePoint = 5 };
        items.ChangeData(record);

        items.ChangeData(new ItemBaseInfo { ItemId = 777001, Value = 4, TotalValue = 100, RemainTime = 6, UpgradePoint = 50 });
        Assert.Equal((2, 7L, 40L, 16, 5), (record.ItemLevel, record.Value, record.TotalValue, record.RemainTime, record.UpgradePoint));

        items.ReplaceData(new ItemBaseInfo { ItemId = 777001, ItemLevel = 1, Value = 1, TotalValue = 100, RemainTime = 0, UpgradePoint = 9 });
        Assert.Equal((1, 1L, 40L, 0, 9), (record.ItemLevel, record.Value, record.TotalValue, record.RemainTime, record.UpgradePoint));

        // A character delta of level 0 keeps the level and adds the count; a replacement of level 0 sets it; no pet list keeps the pets.
        var animal = new CharacterInfo { CharId = 777002, Level = 4, Count = 2, Exp = 8, petList = [new() { petId = 1, count = 1 }] };
        characters.ChangeData(animal);
        characters.ChangeData(new CharacterInfo { CharId = 777002, Level = 0, Count = 3 });
        Assert.Equal((4, 5, 8, 1), (animal.Level, animal.Count, animal.Exp, animal.petList.Count));
        characters.ReplaceData(new CharacterInfo { CharId = 777002, Level = 0, Count = 1, Exp = 99 });
        Assert.Equal((0, 1, 8, 1), (animal.Level, animal.Count, animal.Exp, animal.petList.Count));
    }

    [Fact]
    public void AUserIdIsRememberedOnceEach()
    {
        Preferences.SetString("Taliq_AllPlatformID", "");
        UserManager.AddSaveLoginID("a1");
        UserManager.AddSaveLoginID("b2");
        UserManager.AddSaveLoginID("a1");
        UserManager.AddSaveLoginID("a");

        Assert.Equal("a1;b2;a;", Preferences.GetString("Taliq_AllPlatformID", ""));
    }
}
