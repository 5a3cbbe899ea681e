/*
 * Stands in front of a backend and hands calls through, except that a request whose id equals
 * protocolId gets the prepared answer and does not reach the backend. Tests install it as
 * LocalDispatch.Current around the dispatch already there.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;

namespace Garnwick.Client.Tests.Managers;

/// <summary>The real backend, except for one request that gets a prepared answer.</summary>
internal sealed class Answering(ILocalDispatch backend, int protocolId, BaseResponse answer) : ILocalBackend
{
    /// <summary>
    /// Request works with any ILocalDispatch, but the other members need a full ILocalBackend, so
    /// they throw when the wrapped object is not one.
    /// </summary>
    private ILocalBackend Whole => backend as ILocalBackend ?? throw new InvalidOperationException("No backend is installed.");

    public bool Request(int id, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
    {
        if (id != protocolId)
            return backend.Request(id, request, out response);
        response = answer;
        return true;
    }

    public void Init() => Whole.Init();

    public SaveLoss TakeSaveLoss() => Whole.TakeSaveLoss();

    public string? FolderInTheSavesWay() => Whole.FolderInTheSavesWay();

    public bool TryReadEnd(CoolDownKind kind, out string? ticks) => Whole.TryReadEnd(kind, out ticks);

    public void WriteEnd(CoolDownKind kind, string ticks) => Whole.WriteEnd(kind, ticks);
}
