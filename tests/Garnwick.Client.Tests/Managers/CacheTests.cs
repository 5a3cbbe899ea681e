/*
 * Runs the managers against the local backend and checks that their caches stay in step with it
 * through upgrades, sales, quest claims, purchases, mail, fog and count-downs. Callbacks write
 * short words to Trace, and Saw compares them in order and starts the next check from an empty
 * trace. Tests that need a player call Connect first, and Give then changes the backend and feeds
 * its answer to the caches. Possessions and Quests turn the caches into plain values, so a state
 * taken earlier can be compared with a later one.
 */
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;
using Garnwick.LocalServer;

namespace Garnwick.Client.Tests.Managers;

public sealed class CacheTests : ManagerTest
{
    private const int Permanent = (int)EQuestPeriod.Permanence;
    /// <summary>
    /// HeroRabbit is used both as a character id and as the QuestGroup of the steps that are
    /// claimed for it.
    /// </summary>
    private const int Staff =
        25001, Rabbit = 50001, HeroRabbit = 51001, RabbitMark = 60001, HeroMark = 62001, Ticket = 10005, Chest = 21001;

    /// <summary>
    /// The queued action must wait for the load's own callback, and an action that is added while
    /// the queue runs must still run in the same pass.
    /// </summary>
    [Fact]
    public void StartUpSucceedsOfflineAndRunsQueuedActionsOnceAfterTheCallback()
    {
        var network = Managers.NetworkManager;
        network.AddEventOnLoadTemplate(() =>
        {
            Trace.Add("queued");
            network.AddEventOnLoadTemplate(() => Trace.Add("nested"));
        });

        network.StartGameBaseNetwork(state => Trace.Add($"started:{state}"));
        network.LoadTemplate(state => Trace.Add($"loaded:{state}"));
        network.InternetCheck(reachable => Trace.Add($"online:{reachable}"));
        Seconds(0.5);
        Saw("started:Success online:True loaded:Success queued nested");

        // The second start passes null callbacks and finds the queue used up, so the trace stays
        // empty. An action left in the queue would show up here again.
        network.StartGameBaseNetwork(null);
        network.LoadTemplate(null);
        Seconds(0.5);
        Saw("");
    }

    /// <summary>
    /// Each step changes the caches from its own answer. A reload then replaces them with the
    /// backend's full state, and a difference means that some answer was applied wrongly or not at
    /// all.
    /// </summary>
    [Fact]
    public void AfterAnUpgradeASaleClaimsAndAPurchaseTheCachesEqualAFreshLoad()
    {
        Connect();
        // Stock for the steps below: 100 of each consumable, then set counts of gold, characters,
        // marks and tickets.
        foreach (var row in TableDataCustom.ItemList.Values.Where(row => row.ItemType == (int)EItemType.Consume))
            Give(row.Id, 100);
        foreach (var (id, count) in new[] { (ItemManager.Gold, 50_000), (Rabbit, 2), (HeroMark, 9), (RabbitMark, 99), (Ticket, 99) })
            Give(id, count);
        Managers.QuestManager.UpdateUpgradableQuestAllRequest(Succeeds);

        Managers.ItemManager.ItemUpgrade(Staff, (result, _, level, _, _, _, _) => Trace.Add($"upgrade:{result}:{level}"));
        Give(Staff, 1);
        Managers.CharacterManager.SellCharacterRequest(Rabbit, result => Trace.Add($"sale:{result}"));
        // Claims the steps with a SortIndex up to 2; the expected trace has two claims, so the
        // table must hold exactly two such rows.
        foreach (var step in TableDataCustom.QuestData.Values.Where(row => row is { QuestGroup: HeroRabbit, SortIndex: <= 2 }))
            Managers.QuestManager.RewardQuest(Permanent, step.Id, (result, _, _) => Trace.Add($"claim:{result}"), isUpgradable: true);
        Managers.CharacterManager.PetUpgrade(HeroRabbit, (result, hero, _, _) => Trace.Add($"hero:{result}:{hero?.Level}"));
        Managers.CharacterManager.EquipPetToCharacter(CharacterManager.DruidId, HeroRabbit, true, (result, _) => Succeeds(result));
        Managers.CharacterManager.UnEquipItemToCharacter(Staff, (result, _) => Succeeds(result));
        Managers.IAPManager.BuyProduct(21005, response => Succeeds(response.errorCode));
        Managers.IAPManager.BuyProduct(Chest, response => Trace.Add($"purchase:{response.errorCode}"));

        Saw("upgrade:0:2 sale:0 claim:0 claim:0 hero:0:2 purchase:0");
        // Taken before the reload, because afterwards the managers hold only the fresh state. The
        // values are strings and tuples, so the reload cannot change them.
        var (possessions, quests) = (Possessions(), Quests());
        Reload();
        Assert.Equal(Possessions(), possessions);

        // The cache also remembers the claimed steps of a chain, which the backend replaces.
        Assert.Empty(Quests().Except(quests));
        // The comparison runs both ways: a fresh load may bring no quest that the played cache
        // lacks, while entries found only in the played cache pass if they are closed.
        Assert.All(quests.Except(Quests()), quest => Assert.Equal(EQuestStatus.Close, quest.Status));
    }

    /// <summary>
    /// Each call here fails in another way, and Possessions must read the same before and after.
    /// </summary>
    [Fact]
    public void AFailureOrAMissingAnswerLeavesTheCacheAlone()
    {
        Connect();
        var before = Possessions();

        // An unknown item gives 4000, the item-not-found code, with the id set to -1 and no items.
        // The empty combine below gives -1 and the sale 3001.
        Managers.ItemManager.ItemUpgrade(424242, (result, id, _, _, _, items, _) => Trace.Add($"{result}:{id}:{items is null}"));
        Managers.ItemManager.ItemPieceCombine(99, [], (result, _, _, _) => Trace.Add($"{result}"));
        Managers.CharacterManager.SellCharacterRequest(Rabbit, result => Trace.Add($"{result}"));
        Managers.EventLogManager.SendEventToTaliqServer("unanswered", "key", 1);

        Saw("4000:-1:True -1 3001");
        Assert.Equal(before, Possessions());
        // The event without an answer adds nothing to the trace, so its failure can show only
        // among the errors. Exactly four matching lines are expected, and they are taken out of
        // Errors here.
        Assert.Equal(4, Errors.RemoveAll(error => error.Contains("[ERROR][Server]") || error.Contains("!!!!")));
    }

    /// <summary>
    /// The name check happens in the client: both the first naming and the renaming answer 2001 at
    /// once.
    /// </summary>
    [Fact]
    public void ABannedNameIsRefusedWithoutARequest()
    {
        Connect();
        // With the save file gone, its absence after the two refusals shows that nothing was
        // written on their account.
        File.Delete(DataBase.File.Path);
        // The leading letter puts the banned word inside a longer name, so comparing whole names
        // would not catch it.
        var banned = "a" + TableDataCustom.BannedtermList[1].keyword_en;

        Managers.UserManager.SetFirstUserName(banned, (result, _) => Trace.Add($"{result}"));
        Managers.UserManager.SetChangeUserName(banned, (result, _, _) => Trace.Add($"{result}"));
        Assert.False(File.Exists(DataBase.File.Path));
        Managers.UserManager.SetFirstUserName("Rowan", (result, name) => Trace.Add($"{result}:{name}"));

        Saw("2001 2001 0:Rowan");
        Assert.Equal("Rowan", Managers.UserManager.GetMatchingInfo().NickName);
    }

    /// <summary>
    /// The quest starts in neither of the two groups. If the change put it in both, Single would
    /// throw and one kill would be counted twice.
    /// </summary>
    [Fact]
    public void AQuestIsKeptInOneGroupSoThatRoomProgressCountsOnce()
    {
        Connect();
        var quests = Managers.QuestManager;
        // The goal must be above 1, or the first count of 1 would already complete the quest and
        // the first assertion would fail.
        var row = TableDataCustom.QuestData.Values.First(row => row.QuestType == (int)EQuestType.KillCount && row.QuestEndValue > 1);
        var counter = new Protocol.Game.QuestInfo { EndId = row.QuestEndId, QuestType = (int)EQuestCompleteType.KillEnemyById, Count = 1 };
        quests.questInfo!.listQuestGroup =
            [new() { PeriodType = 1, listQuestData = [] }, new() { PeriodType = Permanent, listQuestData = [] }];

        quests.ChangeData([new QuestData { QuestId = row.Id, Status = (byte)EQuestStatus.Open }]);

        Assert.False(quests.ChangeRealTimeSyncData(counter, out _));
        Assert.Equal(1, quests.AllQuests.Single().Value);
        // The count runs far past the goal, and the quest must stop at QuestEndValue instead of
        // keeping the surplus.
        counter.Count = 9999;
        Assert.True(quests.ChangeRealTimeSyncData(counter, out var completed));
        Assert.Equal(row.QuestEndValue, completed.Single().Value);
    }

    /// <summary>
    /// With a goal of 10 the counter would go to 9, then 10, then stay at 10: only the second
    /// change crosses the goal. The last change, of 0, checks that standing on the goal does not
    /// announce it again.
    /// </summary>
    [Fact]
    public void ACounterThatCrossesAGoalDuringPlayIsAnnouncedOnce()
    {
        Connect();
        const int tamings = (int)EPlayHistory.TamingAnimal;
        var goal = TableDataCustom.QuestData.Values.First(row => row.QuestEndId == tamings);
        Managers.UserManager.QuestGoalReached += id => Trace.Add($"{id}");

        Managers.UserManager.ChangePlayHistoryData(tamings, goal.QuestEndValue - 1);
        Saw("");
        Managers.UserManager.ChangePlayHistoryData(tamings, 1);
        Managers.UserManager.ChangePlayHistoryData(tamings, 0);
        Saw($"{goal.Id}");
    }

    [Fact]
    public void FogAndCountdownsComeBackInTheClientsTerms()
    {
        Connect();
        var (user, now) = (Managers.UserManager, Clock.GetLocalNow().DateTime);
        user.LoadMapFogData(1, (result, fog) => Trace.Add($"{result}:{fog?.Length}"));
        // Four base64 characters without padding hold three bytes, hence the length 3 in the
        // second load. Before anything is saved the load gives 16001 and null.
        user.SaveMapFogData(1, "AQID", Succeeds);
        user.LoadMapFogData(1, (result, fog) => Trace.Add($"{result}:{fog?.Length}"));
        // Fog that a damaged save no longer decodes is no fog, not a crash.
        user.SaveMapFogData(1, "not*base64", Succeeds);
        user.LoadMapFogData(1, (result, fog) => Trace.Add($"{result}:{fog?.Length}"));
        Saw("16001: 0:3 0:");

        user.StartWorldEvent(1, 1, (result, _) => Succeeds(result));
        var coolTime = TableDataCustom.WorldEventType[TableDataCustom.WorldEventData[1].WorldEventType].CoolTime;
        // The client's end time lies two seconds after the cool time from the table. The ticket
        // below follows the same rule: 60 seconds remaining become 62.
        Assert.Equal(now.AddSeconds(coolTime + 2), user.GetWorldEventInfo(1)!.remainDateTime);

        Managers.ItemManager.ReplaceData(new ItemBaseInfo { ItemId = Ticket, Value = 0, RemainTime = 60 });
        Managers.ItemManager.CheckStaminaItemChargeDateTime();
        Assert.Equal(now.AddSeconds(62), Managers.ItemManager.GetNearChargeTime());
    }

    /// <summary>
    /// The second answer states 3600 seconds again, but half an hour has passed since the mail
    /// first came, so 1800 remain. Mail b is past its 60 seconds and also absent from that answer,
    /// so only a is left.
    /// </summary>
    [Fact]
    public void MailExpiresFromWhenItFirstArrived()
    {
        Connect();
        var mailbox = Managers.MailBoxManager;
        mailbox.SettingMailInfo([new() { mailId = "a", expireRemainTime = 3600 }, new() { mailId = "b", expireRemainTime = 60 }]);
        Clock.Advance(TimeSpan.FromMinutes(30));

        mailbox.SettingMailInfo([new() { mailId = "a", expireRemainTime = 3600 }]);

        Assert.Equal(1800, mailbox.CheckMailExpireTime(mailbox.GetMailInfo()!.Single()));
        mailbox.ReceiveMail("a", (result, _) => Succeeds(result));
        // A mailbox emptied by its last mail reads as null, not as an empty list.
        Assert.Null(mailbox.GetMailInfo());
    }

    /// <summary>
    /// Without a connection the urgent notice reports 0 and 0 and leaves the second callback alone,
    /// while the normal notice reports false with a null list.
    /// </summary>
    [Fact]
    public void OfflineThereAreNoNotices()
    {
        Connect();
        Managers.NoticeManager.GetUrgencyNotice((operating, info) => Trace.Add($"{operating}:{info}"), _ => Trace.Add("white"));
        Managers.NoticeManager.GetNormalNotice((result, notices) => Trace.Add($"{result}:{notices?.Length}"));

        Seconds(1.1);

        Saw("0:0 False:");
    }

    /// <summary>
    /// Adds items on the backend and passes both lists of the answer on, since an item can also
    /// move quests forward. Without the second call the quest cache would fall behind and the
    /// comparison with a fresh load would fail. It needs an open session, so Connect comes first.
    /// </summary>
    private static void Give(int id, int count) => Managers.NetworkManager.session!.GarnwickTemplate!.TestAddItemReq(
        new() { id = id, count = count },
        response =>
        {
            Managers.ItemManager.RewardItemList(response!.listItemInfo);
            Managers.QuestManager.ChangeData(response.listQuestData);
        });

    /// <summary>
    /// One line for each item and character, in cache order, so a changed order counts as a
    /// difference too. Missing equipment or pet lists count as 0.
    /// </summary>
    private static List<string> Possessions() =>
    [
        .. Managers.ItemManager.listItemBaseInfos!.Select(item => $"{item.ItemId} x{item.Value} level {item.ItemLevel}+{item.UpgradePoint}"),
        .. Managers.CharacterManager.listCharacterInfos!.Select(
            one => $"{one.CharId} x{one.Count} level {one.Level} wears {one.equipItemList?.Count ?? 0} leads {one.petList?.Count ?? 0}"),
    ];

    private static List<(int Id, long Value, EQuestStatus Status)> Quests()
    {
        // A fresh list cuts the count of pieces down to the goal.
        return [.. Managers.QuestManager.AllQuests.Select(quest => (
            quest.QuestId, Math.Min(quest.Value, TableDataCustom.QuestData[quest.QuestId].QuestEndValue), (EQuestStatus)quest.Status))];
    }
}
