using System.Text;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates;

/// <summary>Whether the local backend is offered a request first.</summary>
public enum Route
{
    LocalFirst,
    RemoteOnly,
}

/// <summary>One request kind of a template: id N goes to the lower-case operation name and is answered as N + 1.</summary>
public sealed class Operation<TRequest, TResponse>(ProtocolBase template, int protocolId, Route route)
    where TRequest : BaseRequest, new()
    where TResponse : BaseResponse, new()
{
    private static readonly string Path = typeof(TRequest).Name[..^"Request".Length].ToLowerInvariant();

    /// <summary>Answers the request where this template serves it.</summary>
    public Func<ClientSession?, TRequest, TResponse>? OnReqCallback { get; set; }

    /// <summary>The callback of the last remote request that was accepted.</summary>
    public Action<TResponse?>? OnResCallback { get; set; }

    /// <summary>A local answer reaches the callback before this returns, as null when it has another type.</summary>
    /// <returns>False when the session refuses to send; the callback is then never called.</returns>
    public bool Send(TRequest request, Action<TResponse?>? callback)
    {
        if (route == Route.LocalFirst && LocalDispatch.Current is { } local && local.Request(protocolId, request, out var response))
        {
            callback?.Invoke(response as TResponse);
            return true;
        }

        if (template.Session is not { } session)
            return false;

        request.accessToken = session.SessionKey;
        if (!session.Send(protocolId, template.ServerAddr + Path, request.JsonSerialize()))
            return false;

        // Only now, or a refused repeat would take the answer away from the caller who is still waiting.
        OnResCallback = callback;
        return true;
    }

    public ISerializer? ReqController(ClientSession? session, byte[] msg, int length) =>
        OnReqCallback?.Invoke(session, Decode<TRequest>(msg, length));

    public ISerializer? ResController(ClientSession? session, byte[] msg, int length)
    {
        OnResCallback?.Invoke(Decode<TResponse>(msg, length));
        return null;
    }

    private static T Decode<T>(byte[] msg, int length) where T : IJsonRecord, new() =>
        RecordJson.JsonDeserialize<T>(Encoding.UTF8.GetString(msg, 0, length));
}
