using System.Globalization;
using System.Text;
using System.Text.Json;
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>The three requests to the compliance service. Listeners are called on the main thread; no body is ever logged.</summary>
public sealed class HttpService : SingletonMono<HttpService>
{
    private const string NetworkError = "网络错误， 暂时无法访问";
    private const string DataError = "服务器数据错误";
    private const string RegisterTag = "[Register Error] ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // A redirect could lead the form to a host or scheme that the settings never named.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false });

    /// <summary>The latest post, for whoever steps the clock by hand and must wait for the real network.</summary>
    public static Task LastPost { get; private set; } = Task.CompletedTask;

    public static void postHttpRegister(
        string cardNo, string realName, string bundleId, ISrvListener<RegisterResponseData> requestListener,
        Action<Dictionary<string, string>>? onMessages)
    {
        var request = Request("register").put("cardNo", cardNo).put("realName", realName).put("bundleId", bundleId);
        Send(request, RegisterTag, requestListener, text => new RegisterResponseData(ReadWithMessages(text, onMessages)));
    }

    public static void postHttpLogin(
        string token, string bundleId, ISrvListener<LoginResponseData> requestListener, Action<Dictionary<string, string>>? onMessages)
    {
        var request = Request("login").put("token", token).put("bundleId", bundleId);
        Send(request, RegisterTag, requestListener, text => LoginResponseData.fromJson(ReadWithMessages(text, onMessages), token));
    }

    public static void postCheckPayment(string token, int amount, string bundleId, ISrvListener<PayLimitResponseData> requestListener)
    {
        var request = Request("checkpay")
            .put("token", token)
            .put("amount", amount.ToString(CultureInfo.InvariantCulture))
            .put("bundleId", bundleId);
        Send(request, "[Payment Error] ", requestListener, text =>
        {
            // Read leniently, a reply that is not JSON would say restriction 0, which allows the payment.
            JsonDocument.Parse(text).Dispose();
            return PayLimitResponseData.fromJson(new JSONObject(text));
        });
    }

    public static Dictionary<string, string> getMessages(JSONObject reply) => CommonConfig.Instance.MessageNames
        .Select(name => (name, Text: reply.optJSONObject("Message")?.opt(name) as string ?? ""))
        .Where(message => message.Text != "")
        .ToDictionary();

    private static JSONObject Request(string state) => new JSONObject().put("state", state);

    private static JSONObject ReadWithMessages(string text, Action<Dictionary<string, string>>? onMessages)
    {
        var reply = new JSONObject(text);
        if (getMessages(reply) is { Count: > 0 } messages)
            onMessages?.Invoke(messages);
        return reply;
    }

    private static void Send<T>(JSONObject request, string logTag, ISrvListener<T> listener, Func<string, T> read)
    {
        var post = processUrlPost(ComplianceSettings.Current.Endpoint, FLCoreUtils.EncodeBase64(request.ToString()));
        LastPost = post;
        Instance.StartRoutine(Deliver(post, logTag, listener, read));
    }

    private static IEnumerator<Wait> Deliver<T>(
        Task<(int Status, string? Body)> post, string logTag, ISrvListener<T> listener, Func<string, T> read)
    {
        yield return Wait.Until(() => post.IsCompleted);
        var (status, body) = post.Result;
        if (body is null)
        {
            Log.Error("{Tag:l}{Reason:l} {Status}", logTag, status == 0 ? "服务器无响应 ,错误http代码" : "post方式请求失败, 错误http代码", status);
            listener.onFail(NetworkError);
            yield break;
        }

        T reply;
        try
        {
            reply = read(Encoding.UTF8.GetString(Convert.FromBase64String(body)));
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            Log.Error("{Tag:l}{Reason:l}", logTag, DataError);
            listener.onFail(DataError);
            yield break;
        }

        listener.onResponse(reply);
    }

    /// <returns>The status, or 0 with no answer; and the body of a success.</returns>
    private static async Task<(int Status, string? Body)> processUrlPost(Uri? requestUrl, string postStr)
    {
        if (requestUrl is null)
            return (0, null);

        try
        {
            using var timeOut = new CancellationTokenSource(Patience, GameLoop.Clock);
            using var form = new FormUrlEncodedContent([new("params", postStr)]);
            using var response = await Client.PostAsync(requestUrl, form, timeOut.Token).ConfigureAwait(false);
            var body = response.IsSuccessStatusCode
                ? await response.Content.ReadAsByteArrayAsync(timeOut.Token).ConfigureAwait(false)
                : null;
            return ((int)response.StatusCode, body is null ? null : Encoding.UTF8.GetString(body));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return (0, null);
        }
    }
}
