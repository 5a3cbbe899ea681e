/*
 * Runs the HTTP client against a loopback service, so real requests and answers pass between them.
 * Send queues encrypted requests and posts them one at a time, while HttpPost sends a single plain
 * one. Answers and errors reach the recording session only when its Update runs, so tests call it
 * before looking at messages. The clock and the captured log come from the base class.
 */
using System.Text;
using Garnwick.GameService.Http;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Account;
using HttpClient = Garnwick.GameService.Http.HttpClient;

namespace Garnwick.GameService.Tests;

public sealed class HttpClientTests : ServiceTest
{
    private readonly LoopbackService service = new();
    private readonly Session session = new();
    private readonly HttpClient client = new() { SessionKey = "secret-key" };

    /// <summary>
    /// The cipher settings are static and used by client and test alike, so they are set before
    /// anything is sent. The limit is in milliseconds, and "/getnotice" is listed as a path that
    /// goes out without a number.
    /// </summary>
    public HttpClientTests()
    {
        (TEACrypto.teakeyArr, TEACrypto.MagicNumber) = ([1, 2, 3, 4], [9, 8, 7, 6]);
        client.Init(session, 10_000, ["/getnotice"]);
    }

    public override void Dispose()
    {
        client.Dispose();
        service.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task RequestsGoOneAtATimeAndAreNumberedFromTheLastAnswer()
    {
        Assert.True(Send(100, "first"));
        // The same path is refused while it is still waiting, but a listed path may wait twice,
        // and id 100 is accepted again with another path.
        Assert.False(Send(100, "first"));
        Assert.True(Send(300, "getnotice") && Send(300, "getnotice") && Send(100, "again"));

        Assert.Equal(("/first", 1), await Receive());
        // Three requests are waiting, yet none may connect before the first is answered.
        Assert.False(service.HasCaller);
        // An answer with an error code still moves the numbering: 40 makes the next request 41.
        // The notices' 7 is ignored.
        Answer(errorCode: 5, sequence: 40);
        for (var notice = 0; notice < 2; notice++)
        {
            Assert.Equal(("/getnotice", 0), await Receive());
            Answer(errorCode: 0, sequence: 7);
        }

        Assert.Equal(("/again", 41), await Receive());
        session.Update();
        // The last request is still unanswered, so it has no message.
        Assert.Equal([101, 301, 301], session.Messages.Select(message => message.Id));
    }

    [Fact]
    public async Task AnExpiredSessionStallsTheQueueUntilItIsResent()
    {
        Send(100, "first");
        Send(200, "second");
        await Receive();
        // Error code 2 expires the session. Its 9 is not taken over, as the resent request keeps
        // number 1.
        Answer(errorCode: 2, sequence: 9);
        await Until(() => session.Messages.Count > 0, session.Update);
        Assert.Equal(
            (EClientSessionState.Expired, 0, false), (client.Session.SessionState, session.Messages.Single().Id, service.HasCaller));

        client.Resend();

        Assert.Equal(("/first", 1), await Receive());
        Answer(errorCode: 0, sequence: 1);
        Assert.Equal(("/second", 2), await Receive());
    }

    [Theory]
    [InlineData("silence", EClientSessionState.NetError)]
    [InlineData("status", EClientSessionState.NetError)]
    [InlineData("plain", EClientSessionState.Fatal)]
    [InlineData("no sequence", EClientSessionState.Fatal)]
    public async Task AFailedPostBecomesASessionError(string failure, EClientSessionState state)
    {
        Send(100, "first");
        await Receive();

        // Silence is played by moving the clock to the ten-second limit; "plain" is an unencrypted
        // body, and "no sequence" is encrypted but lacks that field.
        if (failure == "silence")
            Clock.Advance(TimeSpan.FromSeconds(10));
        else
            service.Answer(failure == "plain" ? "{}" : TEACrypto.Encrypt("""{"errorCode":0}""")!, failure == "status" ? 500 : 200);

        await Until(() => session.Messages.Count > 0, session.Update);
        Assert.Equal((state, (0, "{}")), (client.Session.SessionState, session.Messages.Single()));
        Assert.Single(Log.Lines, line => line.StartsWith("[HTTP Exception]: ") && line.EndsWith($", session_status: {state}"));
        // Only network errors add this second line.
        Assert.Equal(state == EClientSessionState.NetError ? 1 : 0, Log.Lines.Count(line => line.StartsWith("throw new Exception ")));
    }

    [Fact]
    public async Task APlainPostPassesItsAnswerOnUnchangedAndLogsNoCredential()
    {
        const string answer = """{"accountInfo":{"accessToken":"secret-new","platformId":"a\"b"}}""";
        var login = new AccountLoginRequest { accessToken = "secret-key", login_token = new() { signature = "secret-proof" } };

        // Posts on another task so that the test can act as the service meanwhile.
        var post = Task.Run(() => client.HttpPost(10001, service.Address + "accountlogin", login.JsonSerialize()));
        await service.Receive();
        Assert.Contains("Connection: close", service.Headers);
        service.Answer(answer);
        await post;

        session.Update();
        Assert.Equal((10002, answer), session.Messages.Single());
        Assert.Equal(2, Log.Lines.Count(line => line.Contains("accountlogin")));
        // Credentials in both the request and the answer share this word, so one search covers
        // both.
        Assert.DoesNotContain(Log.Lines, line => line.Contains("secret"));
    }

    // Only a 200 carries the answer; another status below 400 is no error and no answer, and from 400 up it is the error line.
    [Theory]
    [InlineData(200, 1, 0)]
    [InlineData(201, 0, 0)]
    [InlineData(302, 0, 0)]
    [InlineData(404, 0, 1)]
    public async Task APlainPostTakesItsAnswerOnlyWithStatus200(int status, int answers, int errors)
    {
        var post = Task.Run(() => client.HttpPost(40011, service.Address + "itemupgrade", "{}"));
        await service.Receive();
        service.Answer("""{"errorCode":0}""", status);
        await post;

        session.Update();
        Assert.Equal(answers, session.Messages.Count(message => message.Id == 40012));
        Assert.Equal(answers, Log.Lines.Count(line => line.Contains("[HTTP ACK - ")));
        Assert.Equal(errors, Log.Errors.Count(line => line.Contains(", Error: ")));
    }

    private bool Send(int id, string path) => client.Send(id, service.Address + path, new BaseRequest().JsonSerialize());

    /// <summary>
    /// Decrypts the body and checks the session key on each request, so tests compare only path and
    /// number.
    /// </summary>
    private async Task<(string, int)> Receive()
    {
        var (path, body) = await service.Receive();
        var request = BaseRequest.JsonDeserialize(TEACrypto.Decrypt(body)!);
        Assert.Equal("secret-key", request.accessToken);
        return (path, request.sequence);
    }

    /// <summary>
    /// Slashes are escaped as some JSON writers do, so the client must undo that before decrypting.
    /// </summary>
    private void Answer(int errorCode, int sequence) =>
        service.Answer(
            TEACrypto.Encrypt(new BaseResponse { errorCode = errorCode, sequence = sequence }.JsonSerialize())!.Replace("/", "\\/"));

    private sealed class Session : GameSessionClient
    {
        public List<(int Id, string Body)> Messages { get; } = [];

        public override bool ProcessInternalMessage(Message message)
        {
            // Only the first Length bytes belong to the message.
            Messages.Add((message.ProtocolId, Encoding.UTF8.GetString(message.Data, 0, message.Length)));
            return true;
        }
    }
}
