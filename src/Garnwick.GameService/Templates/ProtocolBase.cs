using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates;

/// <summary>A template: the requests of one content area, with the session and the address they are sent through.</summary>
public abstract class ProtocolBase(ClientSession? session, string serverAddr)
{
    /// <summary>Whether the game session registers this template's controllers.</summary>
    public bool active = true;

    private readonly Dictionary<Type, object> operations = [];

    public ClientSession? Session { get; set; } = session;

    /// <summary>The base address, ending in "/".</summary>
    public string ServerAddr { get; set; } = serverAddr;

    /// <summary>The message handlers by id; null for a template that has none.</summary>
    public Dictionary<int, ControllerDelegate>? MessageControllers { get; set; } = [];

    public void Active() => active = true;

    /// <summary>The callbacks and controllers of one request kind.</summary>
    public Operation<TRequest, TResponse> GetOperation<TRequest, TResponse>()
        where TRequest : BaseRequest, new()
        where TResponse : BaseResponse, new() => (Operation<TRequest, TResponse>)operations[typeof(TRequest)];

    protected void Register<TRequest, TResponse>(Route route = Route.LocalFirst)
        where TRequest : BaseRequest, new()
        where TResponse : BaseResponse, new()
    {
        var protocolId = BaseRequest.ProtocolIdOf<TRequest>();
        var operation = new Operation<TRequest, TResponse>(this, protocolId, route);
        operations.Add(typeof(TRequest), operation);
        var controllers = MessageControllers ??= [];
        controllers.Add(protocolId, operation.ReqController);
        controllers.Add(protocolId + 1, operation.ResController);
    }

    protected bool Send<TRequest, TResponse>(TRequest request, Action<TResponse?>? callback)
        where TRequest : BaseRequest, new()
        where TResponse : BaseResponse, new() => GetOperation<TRequest, TResponse>().Send(request, callback);
}

/// <summary>A template without requests.</summary>
public sealed class GameBaseProtocol(ClientSession? session = null, string serverAddr = "") : ProtocolBase(session, serverAddr);
