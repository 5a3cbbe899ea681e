using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Garnwick.RoomServer.Results;

/// <summary>
/// Reaches a result service on another machine. Failures are logged and kept in the session's state; rooms never hear of them.
/// </summary>
public sealed class ResultHttpClient(MessageQueue messages, RoomServer server) : ClientSession
{
    private static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(3);

    public override bool Send(int protocolId, string url, string json)
    {
        _ = HttpPostAsync(url, json);
        return true;
    }

    /// <summary>
    /// Posts a report. The answer to a room's end goes back to that room as a notice, however late it comes: the report gives up on no
    /// answer.
    /// </summary>
    public async Task HttpPostAsync(string url, string json)
    {
        var answer = RealTimeGameResultResponse.JsonDeserialize(await Post(url, json, Timeout.InfiniteTimeSpan, keepsFailure: true).ConfigureAwait(false));
        if (answer.sender == (int)ServerApiResultSenderType.EndRoom)
            server.OnRecvPacket(answer.roomGroupId, answer.roomId, (ushort)SystemPacketId.W_G_RESPONSE_GAME_RESULT, session: null);
    }

    /// <summary>Posts a request, waits, and queues the answer under the next protocol id. A failure is only logged.</summary>
    public void HttpPost(int protocolId, string url, string json)
    {
        if (Post(url, json, PostTimeout, keepsFailure: false).GetAwaiter().GetResult() is { } answer)
            messages.Enqueue(this, protocolId + 1, Encoding.UTF8.GetBytes(answer));
    }

    public bool Ping(string url)
    {
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = PingTimeout };
            using var response = http.Send(new HttpRequestMessage(HttpMethod.Get, url));
            return true;
        }
        catch (Exception error)
        {
            LogMgr.SysError(error.Message);
            return false;
        }
    }

    public bool CheckNetError(string answerJson)
    {
        Session.SessionState = EClientSessionState.Fatal;
        messages.Enqueue(this, (int)EInternalProtocol.SESSION_ERROR, Encoding.UTF8.GetBytes(answerJson));
        return true;
    }

    // The service sends nested objects and arrays as quoted strings.
    private static string Unquote(string body) =>
        Regex.Unescape(body).Replace("\"{", "{").Replace("}\"", "}").Replace("\"[", "[").Replace("]\"", "]");

    /// <param name="keepsFailure">Whether a failure is also kept in the session's state.</param>
    private async Task<string?> Post(string url, string json, TimeSpan timeout, bool keepsFailure)
    {
        try
        {
            using var http = new HttpClient { Timeout = timeout };
            using var response =
                await http.PostAsync(url, new StringContent(json, Encoding.UTF8, "application/json")).ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK
                ? Unquote(await response.Content.ReadAsStringAsync().ConfigureAwait(false)) : null;
        }
        catch (Exception error)
        {
            LogMgr.SysError(error.Message);
            if (keepsFailure)
            {
                Session.SessionState =
                    error is HttpRequestException or TaskCanceledException ? EClientSessionState.NetError : EClientSessionState.Fatal;
            }
            return null;
        }
    }
}
