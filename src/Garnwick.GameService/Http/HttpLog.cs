/*
 * Formats the HTTP client's debug lines, parsing each request or answer body and replacing its
 * secret members before the text reaches the logger.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Http;

/// <summary>The HTTP client's log lines, with every credential in a body masked.</summary>
internal static class HttpLog
{
    /// <summary>
    /// Matched exactly, case included. HttpClient stamps accessToken into queued requests, so a
    /// rename there must be repeated here.
    /// </summary>
    private static readonly HashSet<string> Secrets = ["accessToken", "login_token", "password", "receiptInfo"];

    public static void Queue(FormattableString text) => Write($"[HTTP] {FormattableString.Invariant(text)}");

    public static void Request(string url, string json) => Write($"[HTTP REQ - {url}] : {Masked(json)}");

    public static void Answer(string url, string json) =>
        Write($"[HTTP ACK - {url}] : {Masked(json)}, size: {Encoding.UTF8.GetByteCount(json)}");

    private static void Write(string text) => Logger.Debug($"[{Environment.CurrentManagedThreadId}]{text}");

    private static string Masked(string json)
    {
        try
        {
            var body = JsonNode.Parse(json);
            Mask(body);
            return body?.ToJsonString() ?? json;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // Text that cannot be parsed cannot be masked, so none of it is logged.
            // ArgumentException covers repeated member names.
            return "(not JSON)";
        }
    }

    private static void Mask(JsonNode? node)
    {
        if (node is JsonArray array)
        {
            foreach (var element in array)
                Mask(element);
        }
        else if (node is JsonObject members)
        {
            // Walks a copy, because members are replaced during the loop.
            foreach (var (name, value) in members.ToList())
            {
                // Replaces the whole value, even an object or array; other values are searched
                // further down.
                if (Secrets.Contains(name))
                    members[name] = "***";
                else
                    Mask(value);
            }
        }
    }
}
