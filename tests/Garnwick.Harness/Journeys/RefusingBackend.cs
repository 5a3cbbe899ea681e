/*
 * Wraps another backend and passes every call through to it; only Request may alter an answer, by
 * overwriting its error code when the predicate picks the request. PreparedSave, for one, takes
 * any code but 0 as a refusal.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;

namespace Garnwick.Harness.Journeys;

/// <summary>The real backend, except that some of its answers carry the error code 7.</summary>
public sealed class RefusingBackend(ILocalBackend inner, Predicate<BaseRequest> refuses) : ILocalBackend
{
    public static void Install(Predicate<BaseRequest> refuses) =>
        LocalDispatch.Current = new RefusingBackend(LocalDispatch.Backend, refuses);

    public void Init() => inner.Init();

    public SaveLoss TakeSaveLoss() => inner.TakeSaveLoss();

    public string? FolderInTheSavesWay() => inner.FolderInTheSavesWay();

    public bool TryReadEnd(CoolDownKind kind, [NotNullWhen(true)] out string? ticks) => inner.TryReadEnd(kind, out ticks);

    public void WriteEnd(CoolDownKind kind, string ticks) => inner.WriteEnd(kind, ticks);

    public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
    {
        // The inner backend answers first, so whatever the request changed there stays changed
        // even when the caller is told it failed.
        var isAnswered = inner.Request(protocolId, request, out response);
        if (refuses(request))
            response!.errorCode = 7;
        return isAnswered;
    }
}
