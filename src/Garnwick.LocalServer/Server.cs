using Garnwick.Core.Content;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;
using Garnwick.GameService.Templates.Matching;
using Garnwick.LocalServer.Template;
using Garnwick.Transport.Store;
using Serilog;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer;

/// <summary>
/// The in-app backend. A request is all or nothing: by the time it is answered as done it is on disk, and otherwise it left no trace.
/// Only a room's result outlives a failed write, because nobody can send it again.
/// </summary>
public static class Server
{
    /// <summary>Loads the tables, then the save.</summary>
    public static void Init(ITextAssetReader? assets = null)
    {
        // A first user made from half the tables would be saved that way for good.
        if (new TableController(assets).Init_Local() != ClientLoadState.Success)
            throw new InvalidDataException("The game tables cannot be loaded.");
        DataBase.Init();
        ApplyCutOuting();
    }

    /// <summary>Puts in the save what a room had recorded when the game ended without its report, as the report would have.</summary>
    internal static void ApplyCutOuting()
    {
        if (DataBase.TakeOuting() is not { } kept)
            return;

        RechargingItems.Resume(kept.LoadPlayerData.DicItem);
        kept.State = RealTimeUserState.Ready_Out;
        new RedisServer().SetString(RedisServer.PLAYER_DATA, kept.JsonSerialize());
        var report = new RealTimeGameResultRequest
        {
            sender = (int)ServerApiResultSenderType.Disconnect,
            listPlayerResult = [new PlayerResult { userId = DataBase.user.user_id }],
        };
        Request(RealTimeGameResultRequest.ProtocolId, report, out var answer);
        Log.Information("What the room had recorded when the game ended in a field was put in the save: {Code}", answer.errorCode);
    }

    /// <summary>Answers on the caller's thread, whichever that is.</summary>
    /// <returns>Always true: an unknown id gets a bare response.</returns>
    public static bool Request(int protocolId, BaseRequest request, out BaseResponse response)
    {
        var handler = Handlers.Find(protocolId) ?? Unknown;
        lock (DataBase.Gate)
        {
            if (!DataBase.IsLoaded)
                throw new InvalidOperationException($"Request {protocolId} arrived before the backend was started.");

            PlayerCache.Discard();
            response = Run(handler, request);
            if (DataBase.TrySave(out var isBroken))
                PlayerCache.Commit();
            else if (isBroken)
                response = Refuse(handler, (int)Fatal);
            else if (request is RealTimeGameResultRequest)
                response = Postpone(handler);
            else
                response = Refuse(handler, (int)FailedDBSave);
        }

        return true;
    }

    private static Handler Unknown { get; } = new(_ =>
    {
        Log.Error("!!!!");
        return new BaseResponse();
    }, () => new BaseResponse());

    private static BaseResponse Run(Handler handler, BaseRequest request)
    {
        try
        {
            return handler.Answer(request);
        }
        catch (TemplateException stop)
        {
            if (stop.Message.Length > 0)
                ServerLog.Error(stop);
            return Refuse(handler, stop.ErrorCode);
        }
        catch (Exception error)
        {
            Log.Error(error, "[ERROR][Server] {Request:l} failed", request.GetType().Name);
            return Refuse(handler, (int)Fatal);
        }
    }

    private static BaseResponse Refuse(Handler handler, int errorCode)
    {
        DataBase.Rollback();
        PlayerCache.Discard();
        return Failure(handler, errorCode);
    }

    // The rewards can still not be collected before they are on disk: collecting is a request, and so a write.
    private static BaseResponse Postpone(Handler handler)
    {
        DataBase.KeepUnsaved();
        PlayerCache.Commit();
        return Failure(handler, (int)FailedDBSave);
    }

    private static BaseResponse Failure(Handler handler, int errorCode)
    {
        var response = handler.Blank();
        response.errorCode = errorCode;
        return response;
    }
}
