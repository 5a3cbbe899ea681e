namespace Garnwick.Core.Tables.Remote;

/// <summary>Fetches files from a content server. What it sends is trusted, so plain HTTP is allowed only to this machine.</summary>
public static class ContentServer
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public static bool IsTrusted(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <param name="anyStatus">Takes the body of an answer that is not a success too.</param>
    /// <exception cref="IOException">The address is not trusted, or the request failed.</exception>
    public static async Task<byte[]> Get(string address, bool anyStatus = false)
    {
        if (!IsTrusted(address))
            throw new IOException($"\"{address}\" is neither an HTTPS nor a loopback address.");

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Content = new ByteArrayContent([]) { Headers = { ContentType = new("application/json") } };
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            if (!anyStatus)
                response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            throw new IOException($"{address} cannot be fetched: {error.Message}", error);
        }
    }
}
