using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;

namespace Garnwick.Client.Tests.Managers;

/// <summary>The real backend, except for one request that gets a prepared answer.</summary>
internal sealed class Answering(ILocalDispatch backend, int protocolId, BaseResponse answer) : ILocalDispatch
{
    public bool Request(int id, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
    {
        if (id != protocolId)
            return backend.Request(id, request, out response);
        response = answer;
        return true;
    }
}
