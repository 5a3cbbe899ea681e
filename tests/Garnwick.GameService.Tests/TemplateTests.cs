/*
 * Checks how protocol templates carry requests and answers, how a session runs them, and what JSON
 * the records write. A request that may be answered locally is offered to LocalDispatch.Current
 * first; if declined, it goes out through the session, and its answer comes back through the
 * MessageControllers entry for the answer's id, which runs the waiting callback. A session queues
 * incoming messages and handles them in Update. LocalDispatch.Current is static, so a test sets it
 * before making requests whose route matters.
 */
using System.Text;
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Matching;
using Generic = Garnwick.GameService.Templates;
using Shop = Garnwick.GameService.Templates.Shop;

namespace Garnwick.GameService.Tests;

public sealed class TemplateTests : ServiceTest
{
    /// <summary>
    /// The session key turns up as accessToken in the bodies that templates send.
    /// </summary>
    private readonly Sender sender = new() { SessionKey = "key" };
    /// <summary>
    /// Elements may be null because a callback receives null when the answer has the wrong type.
    /// </summary>
    private readonly List<ItemUpgradeResponse?> answers = [];

    [Fact]
    public void ALocalAnswerArrivesBeforeTheCallReturnsAndAsNullWhenItsTypeIsWrong()
    {
        var game = new GarnwickColProtocol(sender, "api/");
        var upgraded = new ItemUpgradeResponse();
        // The second answer is a plain BaseResponse, not an ItemUpgradeResponse, so the second
        // callback gets null although the call still returns true.
        var backend = new Backend(upgraded, new BaseResponse());
        LocalDispatch.Current = backend;

        Assert.True(game.ItemUpgradeReq(new(), answers.Add));
        Assert.True(game.ItemUpgradeReq(new(), answers.Add));

        Assert.Equal([upgraded, null], answers);
        Assert.Equal([40011, 40011], backend.Offered);
        Assert.Empty(sender.Sent);
    }

    [Fact]
    public void ADeclinedRequestIsSentAndItsAnswerGoesToTheCallerThatWasAccepted()
    {
        var game = new GarnwickColProtocol(sender, "api/");
        // A backend without answers declines every request, which pushes both calls on to the
        // sender.
        LocalDispatch.Current = new Backend();

        Assert.True(game.ItemUpgradeReq(new() { itemId = 7 }, answers.Add));
        sender.Accepts = false;
        // A refused send returns false and must leave the earlier caller's callback waiting;
        // otherwise the answer below would reach this one and fail the test.
        Assert.False(game.ItemUpgradeReq(new(), _ => Assert.Fail("The refused caller was answered.")));
        var body = Encoding.UTF8.GetBytes("""{"itemLevel":3}left over""");
        // The length covers just the JSON, so the controller must ignore the rest of the buffer,
        // as with a reused buffer that is longer than its message.
        game.MessageControllers![40012](sender, body, body.Length - "left over".Length);

        // Index 0 is the accepted request; the refused one was recorded after it. The address is
        // the template's prefix plus the method name, and the empty accessToken has been filled
        // from the session key.
        Assert.Equal((40011, "api/itemupgrade", """{"itemId":7,"accessToken":"key","sequence":0}"""), sender.Sent[0]);
        Assert.Equal(3, Assert.Single(answers)!.itemLevel);
    }

    /// <summary>One waiting callback per request kind: a later remote call takes its place, a local answer leaves it alone.</summary>
    [Fact]
    public void TheLastAcceptedRemoteCallerGetsTheAnswerAndALocalCallDoesNotDisplaceIt()
    {
        var game = new GarnwickColProtocol(sender, "api/");
        var local = new ItemUpgradeResponse { itemLevel = 9 };
        LocalDispatch.Current = new Backend();
        List<string> heard = [];

        game.ItemUpgradeReq(new(), response => heard.Add($"first {response?.itemLevel}"));
        game.ItemUpgradeReq(new(), response => heard.Add($"second {response?.itemLevel}"));
        LocalDispatch.Current = new Backend(local);
        game.ItemUpgradeReq(new(), response => heard.Add($"local {response?.itemLevel}"));
        var body = """{"itemLevel":4}"""u8.ToArray();
        // Delivers the remote answer after the local one has already run its own callback. The
        // second caller replaced the first when its send was accepted, so it hears 4 and the first
        // hears nothing.
        game.MessageControllers![40012](sender, body, body.Length);

        Assert.Equal(["local 9", "second 4"], heard);

        // A template made without a session has nowhere to send a declined request to: it says so and keeps no callback.
        var unsent = new GarnwickColProtocol();
        Assert.False(unsent.ItemUpgradeReq(new(), _ => Assert.Fail("An unsent request was answered.")));
        // Delivering an answer now would trip the callback's Assert.Fail if the failed request had
        // left it behind.
        unsent.MessageControllers![40012](sender, body, body.Length);
    }

    [Fact]
    public void TheRequestControllerAnswersOnlyThroughAnInstalledHandler()
    {
        var game = new GarnwickColProtocol();
        var body = """{"itemId":12,"accessToken":"t"}"""u8.ToArray();
        // 40011 is the request's id, so this is the receiving side of the protocol; with no
        // OnReqCallback set there is no reply.
        Assert.Null(game.MessageControllers![40011](sender, body, body.Length));

        // The handler's return value becomes the controller's reply. An itemLevel of 1 shows that
        // the session given to the controller is the one the handler sees.
        game.GetOperation<ItemUpgradeRequest, ItemUpgradeResponse>().OnReqCallback = (session, request) =>
            new ItemUpgradeResponse { itemId = request.itemId, itemLevel = session == sender ? 1 : 0 };
        var reply = Assert.IsType<ItemUpgradeResponse>(game.MessageControllers[40011](sender, body, body.Length));

        Assert.Equal((12, 1), (reply.itemId, reply.itemLevel));
    }

    [Fact]
    public void RecordsHaveNoBinaryForm()
    {
        var request = new ItemUpgradeRequest { itemId = 3, sequence = 2 };
        var response = new ItemUpgradeResponse { itemLevel = 5, listUpdateItem = [new() { ItemId = 1 }] };
        // Taken before the binary calls, so the last assertion can show that those changed
        // nothing.
        var (requestJson, responseJson) = (request.JsonSerialize(), response.JsonSerialize());

        Assert.Equal((0, 0), (request.BinarySerialize().Length, response.BinarySerialize().Length));
        request.BinaryDeserialize([1, 2, 3, 4, 5, 6, 7, 8]);
        // These bytes are a valid fresh response; had they been read, itemLevel would fall from 5
        // to 0 and the list would be emptied.
        response.BinaryDeserialize(Encoding.UTF8.GetBytes(new ItemUpgradeResponse().JsonSerialize()));
        Assert.Equal((requestJson, responseJson), (request.JsonSerialize(), response.JsonSerialize()));
    }

    [Fact]
    public void ASessionHoldsNoTemplateClientOrSettingsUntilItIsSetUp()
    {
        var session = new GameBaseClientSession();
        // Found by name suffix through reflection, so a new template property is covered without
        // editing a list, though the count of 18 below must then change.
        var templates = typeof(GameBaseClientSession).GetProperties().Where(property => property.Name.EndsWith("Template")).ToList();
        Assert.Null(session.AppSettingController);

        session.InitAppSetting(GameBaseClientConfig.From(GameServiceSettings.Load()), null);
        // Update has to cope with a session that has settings but no templates or HTTP client yet.
        session.Update();

        Assert.NotNull(session.AppSettingController);
        // Assert.All passes on an empty sequence, so this count also guards against the name
        // filter finding nothing.
        Assert.Equal(18, templates.Count);
        Assert.All(templates.Select(template => template.GetValue(session)).Append(session.HttpClient).Append(session.TableController), Assert.Null);
    }

    [Fact]
    public void TheSessionMakes18TemplatesAndRegisters11()
    {
        var session = StartSession();

        Assert.Equal((18, 11), (session.Templates.Count, session.Templates.Count(template => template.active)));
        ProtocolBase?[] templates =
        [
            session.GarnwickTemplate, session.MatchingTemplate, session.AccountTemplate, session.QuestTemplate, session.UserTemplate,
            session.ShopTemplate, session.MailBoxTemplate, session.EventTemplate, session.NoticeTemplate, session.ItemTemplate,
            session.CharacterTemplate,
        ];
        // The counts follow the order of the array above. The item and character templates are
        // registered with empty tables, which differs from the inactive templates, whose tables
        // are null.
        Assert.Equal([52, 28, 20, 16, 14, 12, 10, 4, 2, 0, 0], templates.Select(template => template!.MessageControllers!.Count));
        Assert.All(session.Templates.Where(template => !template.active), shell => Assert.Null(shell.MessageControllers));
    }

    [Fact]
    public void ARemoteOnlyRequestSkipsTheBackendAndWithTheShippedSettingsStallsTheQueueWithASessionError()
    {
        // The backend has an answer ready, so an empty Offered list shows it was never asked, not
        // that it declined.
        var (session, backend) = (StartSession(), new Backend(new BaseResponse()));
        LocalDispatch.Current = backend;

        // The first is posted and fails at once; the others wait behind it.
        Assert.True(session.AccountTemplate!.AccountLogoutReq(new(), null));
        // True here means accepted into the queue; it says nothing about the request reaching a
        // server.
        Assert.True(session.EventTemplate!.WriteApiReq(new(), null));
        Assert.True(session.QuestTemplate!.SetQuestDataTestReq(new(), null));
        Assert.True(session.ItemTemplate!.ItemInfoReq(new(), null));
        Assert.Empty(backend.Offered);
        Assert.NotEqual(EClientSessionState.None, session.HttpClient!.Session.SessionState);
    }

    [Theory]
    [InlineData("", "/live")]
    [InlineData("https://files.test/dev/", "https://files.test/live")]
    [InlineData("https://dev.test/qa/game/live", "https://dev.test/qa/game/live")]
    [InlineData("http://qa", "http://qa/live")]
    public void OnlyALastSegmentOfTheBucketAddressIsAStage(string configured, string used) =>
        Assert.Equal(used, GameBaseClientConfig.From(new() { BucketServerAddress = configured }).BucketServerAddress);

    [Fact]
    public void FreshResponsesWriteEmptyListsAndFreshDataRecordsNulls()
    {
        // In a response the list starts empty and is written as [], while single objects are
        // written as null.
        Assert.Equal(
            """{"worldEvent":null,"playHistoryData":null,"listQuestData":[],"errorCode":0,"sequence":0}""",
            new StartWorldEventResponse().JsonSerialize());
        // In a data record the list itself starts as null, so readers of such a record must allow
        // for that.
        Assert.Equal("""{"listQuestGroup":null,"DailyRewardInfo":null}""", new QuestInfo().JsonSerialize());
        Assert.Equal(
            """{"platformType":0,"login_token":null,"guid":"","appid":"","version":"","os":"","os"""
            + """Version":"","device":"","country":"","listClauseState":[],"dataVersion":"","accessToken":"","sequence":0}""",
            new Garnwick.GameService.Templates.Account.AccountLoginRequest().JsonSerialize());
        // 5,000,000,000 is beyond a 32-bit integer, so Value must stay 64-bit; the unknown member
        // "other" is skipped.
        Assert.Equal(5_000_000_000, ItemBaseInfo.JsonDeserialize("""{"Value":5000000000,"other":1}""").Value);
    }

    /// <summary>The shop's records, and the generic templates', whose forms differ from the game's records of the same names.</summary>
    [Fact]
    public void FreshShopAndGenericRecordsHaveTheirOwnForms()
    {
        // Purchase and recovery requests share this form. In the table below, some pieces open
        // with a space that TrimStart removes, because a raw literal cannot have a quote directly
        // after its opening three; the trim applies to that piece alone.
        const string Receipt = """{"shopId":0,"productId":0,"receiptInfo":"","accessToken":"","sequence":0}""";
        (Func<string> Write, string Json)[] forms =
        [
            (() => new Shop.ShopPurchaseRequest().JsonSerialize(), Receipt),
            (() => new Shop.ShopPurchaseRecoveryRequest().JsonSerialize(), Receipt),
            (() => new Shop.ShopResetResponse().JsonSerialize(),
                """{"shopInfo":null,"deleteItemInfo":null,"listQuestData":[],"errorCode":0,"sequence":0}"""),
            (() => new Shop.ShopBuyResponse().JsonSerialize(),
                """{"shopId":0,"shopProductInfo":null,"changeProductInfo":null,"deleteItemInfo":[],"listRewardInfo":[],""" +
                """ "listQuestData":[],"errorCode":0,"sequence":0}""".TrimStart()),
            (() => new Generic.Item.ItemUpgradeResponse().JsonSerialize(),
                """{"itemId":0,"itemLevel":0,"listUpdateItem":[],"listUpdateQuest":[],"errorCode":0,"sequence":0}"""),
            (() => new Generic.Character.CharacterInfo().JsonSerialize(),
                """{"CharId":0,"Level":0,"Exp":0,"Rank":0,"RankExp":0,"Count":0,""" +
                """ "listEquipedCosutme":null,"listEquipedEmoteMotion":null}""".TrimStart()),
            (() => new Generic.Character.CharacterInfoResponse().JsonSerialize(),
                """{"listCharacterInfo":[],"selectedCharacterId":0,"errorCode":0,"sequence":0}"""),
            (() => new Generic.Character.CharacterRank { score = 1L << 40 }.JsonSerialize(),
                """{"characterId":0,"userId":null,"userName":null,"score":1099511627776,"ranking":0}"""),
        ];

        // The records are built and written here, inside Assert.All, so one wrong form does not
        // hide the others.
        Assert.All(forms, form => Assert.Equal(form.Json, form.Write()));
    }

    [Fact]
    public void AFrameDrainsAHundredMessagesInOrderAndAFailingOneBlocksNothing()
    {
        var session = StartSession();
        List<int> handled = [];
        // The first body byte is the message's number, which lets the handler record the order of
        // arrival.
        session.AddControllers(new() { [900] = (_, body, _) => Handle(body[0]) });
        for (byte number = 0; number < 150; number++)
            session.PushExternalMessage(null, 900, [number], 1);

        session.Update();
        // Message 3 threw after being recorded, so it counts towards the hundred, and the messages
        // behind it were still handled in the same Update.
        Assert.Equal(100, handled.Count);
        session.Update();
        // The second Update takes the remaining 50, with nothing lost, repeated or reordered.
        Assert.Equal(Enumerable.Range(0, 150), handled);

        ISerializer? Handle(int number)
        {
            // Added before the throw so that the failing message also shows up in the list.
            handled.Add(number);
            return number == 3 ? throw new InvalidOperationException() : null;
        }
    }

    [Fact]
    public void SessionEventsComeBeforeTheTableAndAnIdKeepsItsFirstController()
    {
        var session = new EventSession();
        // Four messages are pushed below, exactly the queue's capacity.
        session.Init(new() { MessageQueueCapacity = 4, MessageBufferSize = 8 });
        // Id 6 also belongs to a session event, and the event wins: OnPauseClient runs and "table
        // 6" is not seen.
        session.AddControllers(new() { [6] = session.Saw("table 6"), [40002] = session.Saw("first") });
        // A taken id does not spoil the rest of the batch: 40002 keeps its first controller, and
        // 40003 is still added.
        session.AddControllers(new() { [40002] = session.Saw("second"), [40003] = session.Saw("third") });

        session.PushExternalMessage(null, 6, [], 0);
        session.PushExternalMessage(null, 40002, [], 0);
        session.PushExternalMessage(null, 40003, [7], 1);
        // Pushed as an internal message, id 0 reaches OnSessionErrorHandler without an entry in
        // the table.
        session.PushInternalMessage(null, 0, [], 0);
        session.Update();

        Assert.Equal(["pause", "first", "third", "session error"], session.Seen);
    }

    /// <summary>
    /// Settings go in first and templates second; after the first step alone, the templates and the
    /// HTTP client are still null. The configuration is the one GameServiceSettings.Load returns,
    /// so tests built on this depend on its values.
    /// </summary>
    private static GameBaseClientSession StartSession()
    {
        var session = new GameBaseClientSession();
        session.InitAppSetting(GameBaseClientConfig.From(GameServiceSettings.Load()), null);
        session.InitTemplate(new IdleHost(), null, null);
        return session;
    }

    /// <summary>
    /// Records which handler each message reached, in order, whether an overridden session event or
    /// a controller made by Saw.
    /// </summary>
    private sealed class EventSession : GameSessionClient
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Returns a controller that notes its text when run; its null result means there is no
        /// reply.
        /// </summary>
        public ControllerDelegate Saw(string text) => (_, _, _) =>
        {
            Seen.Add(text);
            return null;
        };

        public override void OnPauseClient(ClientSession? clientSession) => Seen.Add("pause");

        public override void OnSessionErrorHandler(ClientSession? clientSession) => Seen.Add("session error");
    }

    /// <summary>
    /// Drops the actions it is given, so work that a session schedules for later or for the next
    /// frame does not run in these tests.
    /// </summary>
    private sealed class IdleHost : ILoadHost
    {
        public string DataFolder => "";

        public void WaitCall(float seconds, Action action) { }

        public void NextFrame(Action action) { }

        public void SetPreference(string key, string value) { }
    }

    [Fact]
    public void TheAccountTemplateAnswersLocallyFirstOnlyWhereItShould()
    {
        var account = new GameBaseAccountProtocol(sender, "api/");
        // One answer for each of the first three calls; the last two have the wrong type for their
        // requests.
        LocalDispatch.Current = new Backend(new AccountHealthCheckResponse(), new BaseResponse(), new BaseResponse());
        var got = new List<object?>();

        Assert.True(account.AccountHealthCheckReq(new(), got.Add));
        Assert.True(account.AccountPlatformLinkReq(new(), got.Add));
        // With no callback, the local answer is taken and discarded, and the call still succeeds.
        Assert.True(account.AccountWithdrawalReq(new(), null));
        Assert.True(account.AccountLogoutReq(new(), got.Add));

        Assert.Equal(0, Assert.IsType<AccountHealthCheckResponse>(got[0]).errorCode);
        // Withdrawal had no callback and logout is still waiting for its remote answer, so two
        // callbacks have run.
        Assert.Equal(2, got.Count);
        Assert.Null(got[1]);
        // Logout alone went out. Had withdrawal passed the backend by, the sender would hold two
        // requests.
        Assert.Equal((10021, "api/accountlogout", """{"accessToken":"key","sequence":0}"""), Assert.Single(sender.Sent));
        // Requests and answers have separate ids, such as 10021 and 10022; the 20 keys match the
        // count expected of a full session's AccountTemplate.
        Assert.Equal(
            [10001, 10002, 10011, 10012, 10021, 10022, 10031, 10032, 10041, 10042, 10051, 10052, 10061, 10062, 10071, 10072, 10081, 10082,
                11031, 11032],
            account.MessageControllers!.Keys);
    }

    /// <summary>
    /// login_token is the one text that starts as null, so it is written as null and not as "".
    /// </summary>
    [Fact]
    public void AFreshLoginRequestHasEmptyTextsNoTokenAndAnEmptyList() =>
        Assert.Equal(
            """{"platformType":0,"login_token":null,"guid":"","appid":"","version":"","os":"","osVersion":"","device":"","country":"","""
                + "\"listClauseState\":[],\"dataVersion\":\"\",\"accessToken\":\"\",\"sequence\":0}",
            new AccountLoginRequest().JsonSerialize());
}
