using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates;

/// <summary>A backend in this process, which is offered a request before it is sent anywhere.</summary>
public interface ILocalDispatch
{
    /// <returns>False to decline, which sends the request to the remote service.</returns>
    bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response);
}

/// <summary>Holds the backend that the app installed.</summary>
public static class LocalDispatch
{
    public static ILocalDispatch? Current { get; set; }
}
