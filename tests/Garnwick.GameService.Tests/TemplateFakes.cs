/*
 * Stand in for the two ways a template request can go: Backend answers it inside the process, and
 * Sender records what would have gone over the connection.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;

namespace Garnwick.GameService.Tests;

/// <summary>Gives its answers in turn and then declines.</summary>
internal sealed class Backend(params BaseResponse[] answers) : ILocalDispatch
{
    public List<int> Offered { get; } = [];

    public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
    {
        // The count before this call is the index, so the first request gets answers[0]; past the
        // end the result is null, which declines.
        response = answers.ElementAtOrDefault(Offered.Count);
        Offered.Add(protocolId);
        return response is not null;
    }
}

/// <summary>Keeps what it is asked to send.</summary>
internal sealed class Sender : ClientSession
{
    public bool Accepts { get; set; } = true;

    public List<(int Id, string Address, string Body)> Sent { get; } = [];

    public override bool Send(int protocolId, string method, string json)
    {
        // Recorded before Accepts is consulted, so refused sends appear in the list too.
        Sent.Add((protocolId, method, json));
        return Accepts;
    }
}
