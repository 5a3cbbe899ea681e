using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates;

/// <summary>A backend in this process, which is offered a request before it is sent anywhere.</summary>
public interface ILocalDispatch
{
    /// <returns>False to decline, which sends the request to the remote service.</returns>
    bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response);
}

/// <summary>What the client needs of the backend besides answers: starting it, and reading the cool-downs in its save.</summary>
public interface ILocalBackend : ILocalDispatch, ICoolDownStore
{
    /// <summary>Loads the tables and the save. Every visit to the title scene calls it.</summary>
    void Init();

    /// <summary>
    /// Once after a start that found the save damaged and set it aside beside the save: whether the backup loaded in its place,
    /// or was damaged too, so that a new game began; or that only the copy of the last outing was damaged, and set aside.
    /// </summary>
    SaveLoss TakeSaveLoss();

    /// <summary>A folder that stands where the save writes one of its files, which no write can get past; null when none does.</summary>
    string? FolderInTheSavesWay();
}

/// <summary>What a start lost of the save, from the least to the most.</summary>
public enum SaveLoss
{
    None,

    /// <summary>The copy that a room kept of the last outing could not be read or broke a limit, so it is not in the save.</summary>
    Outing,

    /// <summary>The backup loaded: the version before the last write.</summary>
    LastMoments,

    /// <summary>Neither file could be read, and a new game began.</summary>
    All,
}

/// <summary>Holds the backend that the app installed.</summary>
public static class LocalDispatch
{
    public static ILocalDispatch? Current { get; set; }

    public static ILocalBackend Backend => Current as ILocalBackend ?? throw new InvalidOperationException("No backend is installed.");
}
