using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;

namespace Garnwick.LocalServer;

/// <summary>The backend as the client and the rooms see it.</summary>
public sealed class LocalBackend : ILocalBackend
{
    /// <summary>Points the save at a folder and has every template ask this backend first. Nothing is loaded yet.</summary>
    public static LocalBackend Install(string dataFolder)
    {
        DataBase.UseFolder(dataFolder);
        var backend = new LocalBackend();
        LocalDispatch.Current = backend;
        return backend;
    }

    // Set by the load at the app's start, which the title's first Init then finds done.
    private bool isFresh;

    /// <summary>Loads the tables and the save as the app starts, so that ones it cannot use refuse the start.</summary>
    /// <exception cref="InvalidDataException">The tables or the save's settings cannot be used.</exception>
    public void Load()
    {
        Server.Init();
        isFresh = true;
    }

    /// <summary>The first visit to the title after <see cref="Load"/> finds everything loaded; every later one loads again.</summary>
    public void Init()
    {
        if (isFresh)
            isFresh = false;
        else
            Server.Init();
    }

    public SaveLoss TakeSaveLoss()
    {
        lock (DataBase.Gate)
        {
            var lost = DataBase.Loss;
            DataBase.Loss = SaveLoss.None;
            return lost;
        }
    }

    public string? FolderInTheSavesWay()
    {
        var save = DataBase.File;
        return new[] { save.Path, save.TemporaryPath, save.BackupPath }.FirstOrDefault(Directory.Exists);
    }

    public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response) =>
        Server.Request(protocolId, request, out response);

    public bool TryReadEnd(CoolDownKind kind, out string? ticks)
    {
        lock (DataBase.Gate)
            ticks = DataBase.IsLoaded ? End(kind) : null;
        return ticks is not null;
    }

    /// <summary>The new end reaches the file with the next request.</summary>
    public void WriteEnd(CoolDownKind kind, string ticks)
    {
        lock (DataBase.Gate)
            End(kind) = ticks;
    }

    private static ref string End(CoolDownKind kind)
    {
        var ends = DataBase.user.custom_data;
        if (kind == CoolDownKind.Well)
            return ref ends.well;
        return ref kind == CoolDownKind.ReturnHome ? ref ends.return_home : ref ends.ads_recovery_hero_unit;
    }
}
