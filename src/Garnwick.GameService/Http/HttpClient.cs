/*
 * Runs a queue whose head alone is posted. Send appends a request and, if the queue was empty, has
 * PostHead stamp and post it; HttpPostAsync enciphers, waits and deciphers; Receive passes the
 * answer to the game session, dequeues and posts the next head. On failure Stall reports the error
 * and leaves the head where it is. The gate guards the queue, lastRequest and the numbering,
 * because answers may arrive on other threads. HttpPost and Ping bypass all of this.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;
using Serilog;

namespace Garnwick.GameService.Http;

/// <summary>
/// Posts enciphered requests to a remote service, one at a time, and queues each answer as message N + 1.
/// A failed post or a session error stalls the queue until <see cref="Resend"/>.
/// </summary>
public sealed class HttpClient : ClientSession, IDisposable
{
    private static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PlainPostTimeout = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();

    // The head is in flight, or stalled.
    private readonly Queue<HttpRequestInfo> requests = new();
    /// <summary>
    /// What Send compares with. Receive sets it to the new head, or to null once the queue is
    /// empty, which lets the same protocol be sent again.
    /// </summary>
    private HttpRequestInfo? lastRequest;
    private GameSessionClient? gameSession;
    private TimeSpan timeout;
    private IReadOnlyList<string> exceptedSequences = [];

    /// <param name="gameSession">Receives the answers and holds the sequence number.</param>
    /// <param name="timeout">Milliseconds per request.</param>
    /// <param name="exceptedSequences">Path endings that are neither numbered nor refused as repeats.</param>
    public void Init(GameSessionClient gameSession, int timeout, IReadOnlyList<string> exceptedSequences)
    {
        this.gameSession = gameSession;
        this.timeout = TimeSpan.FromMilliseconds(timeout);
        this.exceptedSequences = exceptedSequences;
    }

    /// <returns>False when the request repeats the last one, or before <see cref="Init"/>.</returns>
    public override bool Send(int protocolId, string method, string json)
    {
        if (gameSession is null)
            return false;

        lock (gate)
        {
            // Compares the protocol id, not the body: a second request 100 with other data is
            // refused too while the first is lastRequest.
            if (lastRequest?.ProtocolId == protocolId && AllowedUpdateSequence(method))
            {
                HttpLog.Queue($"duplicated protocol protocol_id: {protocolId}");
                return false;
            }

            // Read before the enqueue, which always makes the count at least 1. A busy queue needs
            // no post here, as Receive posts the next head.
            var wasBusy = requests.Count > 0;
            requests.Enqueue(lastRequest = new HttpRequestInfo(protocolId, method, json));
            HttpLog.Queue($"flag: {wasBusy}, protocol_id: {protocolId}, queue_count: {requests.Count}");
            if (!wasBusy)
                PostHead(advanceSequence: true);
            return true;
        }
    }

    /// <summary>Posts the stalled request again, under the same sequence number.</summary>
    public bool Resend()
    {
        lock (gate)
        {
            // The head may still be in flight; posting it again is allowed because Receive drops
            // the second answer. An empty queue also returns true.
            if (requests.Count > 0)
                PostHead(advanceSequence: false);
            return true;
        }
    }

    /// <summary>
    /// Blocks the caller for up to 3 seconds. An error status, a redirect or a timeout gives false.
    /// </summary>
    public bool Ping(string url) => HttpTransport.IsReachableAsync(url, PingTimeout).GetAwaiter().GetResult();

    /// <summary>Posts plain JSON outside the queue and waits for the answer, which is taken only with status 200.</summary>
    public void HttpPost(int protocolId, string url, string json)
    {
        try
        {
            HttpLog.Request(url, json);
            // Blocks for up to 5 seconds. Null means a status below 400 other than 200, and then
            // no message is pushed.
            if (HttpTransport.PostOnceAsync(url, json, PlainPostTimeout).GetAwaiter().GetResult() is not { } answer)
                return;
            PushAnswer(protocolId, answer);
            HttpLog.Answer(url, answer);
        }
        catch (HttpRequestException error)
        {
            Logger.Error($"[{Environment.CurrentManagedThreadId}, Error: {error.Message}]");
        }
    }

    /// <summary>
    /// Does not cancel a running post, but its answer is dropped, as Receive and PushAnswer check
    /// for the session.
    /// </summary>
    public void Dispose() => gameSession = null;

    private bool AllowedUpdateSequence(string url) => !exceptedSequences.Any(ending => url.EndsWith(ending, StringComparison.Ordinal));

    /// <summary>
    /// Callers hold the gate and make sure that the queue is not empty, since Peek would throw.
    /// </summary>
    private void PostHead(bool advanceSequence)
    {
        if (gameSession is not { } session)
            return;

        var request = requests.Peek();
        // Stamped when posted, not when queued, so a request that waited gets the current key and
        // number. From sequence 7 it goes out as 8, and a resend is 8 again; if the answer then
        // says 20, the next request is 21.
        var body = JsonNode.Parse(request.Body)!.AsObject();
        body[nameof(BaseRequest.accessToken)] = SessionKey;
        if (AllowedUpdateSequence(request.Url))
            body[nameof(BaseRequest.sequence)] = advanceSequence ? ++session.sequence : session.sequence;
        _ = HttpPostAsync(request, body.ToJsonString());
    }

    private async Task HttpPostAsync(HttpRequestInfo request, string stamped)
    {
        // The task is not awaited, so failures have to be handled here. HttpRequestException,
        // which includes timeouts, becomes NetError; anything else, such as an answer that cannot
        // be parsed, becomes Fatal.
        try
        {
            HttpLog.Request(request.Url, stamped);
            var body = await HttpTransport.PostAsync(request.Url, TEACrypto.Encrypt(stamped)!, timeout).ConfigureAwait(false);
            var answer = TEACrypto.Decrypt(Regex.Unescape(body)) ?? throw new FormatException("The answer is empty.");
            HttpLog.Answer(request.Url, answer);
            Receive(request, answer);
        }
        catch (Exception error)
        {
            var state = error is HttpRequestException ? EClientSessionState.NetError : EClientSessionState.Fatal;
            if (state == EClientSessionState.NetError)
                Log.Information("throw new Exception {Error:l}", error.Message);
            Logger.Error($"[HTTP Exception]: {error.Message}, session_status: {state}");
            Stall(state, "{}");
        }
    }

    private void Receive(HttpRequestInfo request, string answer)
    {
        var members = JsonNode.Parse(answer)!.AsObject();
        // Error codes that SessionStateOf does not map give None and are delivered like any
        // answer, for the receiver to judge.
        var state = SessionStateOf((ENetErrorCode)Envelope.ReadInt(members, nameof(BaseResponse.errorCode)));
        if (state != EClientSessionState.None)
        {
            Stall(state, answer);
            return;
        }

        lock (gate)
        {
            // A request that was resent while still in flight is answered twice.
            if (gameSession is not { } session || !requests.TryPeek(out var head) || !ReferenceEquals(head, request))
                return;

            // Must precede PostHead below, which numbers the next request from this value.
            if (AllowedUpdateSequence(request.Url))
                session.sequence = Envelope.ReadInt(members, nameof(BaseResponse.sequence));
            PushAnswer(request.ProtocolId, answer);

            requests.Dequeue();
            if (requests.TryPeek(out lastRequest))
                PostHead(advanceSequence: true);
            HttpLog.Queue($"flag: {requests.Count > 0}, queue_count: {requests.Count}");
        }
    }

    private static EClientSessionState SessionStateOf(ENetErrorCode code) => code switch
    {
        ENetErrorCode.Fatal => EClientSessionState.Fatal,
        ENetErrorCode.SessionExpired => EClientSessionState.Expired,
        ENetErrorCode.SessionDuplicated => EClientSessionState.Duplicated,
        ENetErrorCode.SessionBlocked => EClientSessionState.Blocked,
        ENetErrorCode.BeforeServerOperation => EClientSessionState.BeforeServerOperation,
        _ => EClientSessionState.None,
    };

    private void PushAnswer(int requestId, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        gameSession?.PushExternalMessage(this, requestId + 1, bytes, bytes.Length);
    }

    private void Stall(EClientSessionState state, string payload)
    {
        // Set before the push, so that whoever handles the message finds the new state.
        Session.SessionState = state;
        var bytes = Encoding.UTF8.GetBytes(payload);
        gameSession?.PushInternalMessage(this, (int)EInternalProtocol.SESSION_ERROR, bytes, bytes.Length);
    }

    /// <summary>
    /// A record compares by value, hence the reference check in Receive: two identical queued
    /// requests must not pass for each other.
    /// </summary>
    private sealed record HttpRequestInfo(int ProtocolId, string Url, string Body);
}
