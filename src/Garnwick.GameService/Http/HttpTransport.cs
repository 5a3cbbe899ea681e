using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Garnwick.Core.Timing;

namespace Garnwick.GameService.Http;

/// <summary>Single web requests: certificates checked, redirects not followed, time-outs on the game clock.</summary>
public static class HttpTransport
{
    private static readonly Lazy<System.Net.Http.HttpClient> Client =
        new(() => new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>False for the addresses that result when no host is configured.</summary>
    public static bool IsWebAddress(string url, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    /// <exception cref="HttpRequestException">No host, no connection, no answer in time, or an error status.</exception>
    public static Task<string> GetAsync(string url, TimeSpan timeout) => SendAsync(HttpMethod.Get, url, null, timeout, Read);

    /// <summary>A GET that says its answer is read as JSON, as the table service expects.</summary>
    public static Task<string> GetJsonAsync(string url, TimeSpan timeout) => SendAsync(HttpMethod.Get, url, "", timeout, Read);

    /// <inheritdoc cref="GetAsync"/>
    public static Task<string> PostAsync(string url, string body, TimeSpan timeout) => SendAsync(HttpMethod.Post, url, body, timeout, Read);

    /// <summary>A POST that asks the server to close the connection after its answer, which counts only with status 200.</summary>
    /// <returns>Null for any other status below 400: no error, and no answer either.</returns>
    /// <inheritdoc cref="GetAsync"/>
    public static Task<string?> PostOnceAsync(string url, string body, TimeSpan timeout) =>
        SendAsync(HttpMethod.Post, url, body, timeout, ReadOk, keepAlive: false);

    public static async Task<bool> IsReachableAsync(string url, TimeSpan timeout)
    {
        try
        {
            await GetAsync(url, timeout).ConfigureAwait(false);
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static async Task<T> SendAsync<T>(
        HttpMethod method,
        string url,
        string? body,
        TimeSpan timeout,
        Func<HttpResponseMessage, CancellationToken, Task<T>> read,
        bool keepAlive = true)
    {
        if (!IsWebAddress(url, out var uri))
            throw new HttpRequestException($"No host is configured for \"{url}\".");

        using var request = new HttpRequestMessage(method, uri);
        if (!keepAlive)
            request.Headers.ConnectionClose = true;
        if (body is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }

        using var deadline = new CancellationTokenSource(timeout, GameClock.Provider);
        try
        {
            using var response = await Client.Value.SendAsync(request, deadline.Token).ConfigureAwait(false);
            return await read(response, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException error)
        {
            throw new HttpRequestException("Request timeout", error);
        }
    }

    private static Task<string> Read(HttpResponseMessage response, CancellationToken token) =>
        response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(token);

    private static async Task<string?> ReadOk(HttpResponseMessage response, CancellationToken token) =>
        response.StatusCode is not HttpStatusCode.OK and < HttpStatusCode.BadRequest ? null : await Read(response, token).ConfigureAwait(false);
}
