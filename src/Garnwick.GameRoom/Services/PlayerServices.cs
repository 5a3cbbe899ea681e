using System.Globalization;
using Garnwick.Core.Timing;
using Serilog;

namespace Garnwick.GameRoom.Services;

/// <summary>What a player pays for with waiting or with items: the well, the advert's heal, the way home and the fast move.</summary>
public sealed class PlayerServices(GarnwickRoom room)
{
    private const int FullHeal = 99_999_999;

    private static readonly (CoolDownKind Kind, string Key)[] SyncedCoolDowns =
    [
        (CoolDownKind.Well, UserCustomDataKey.WellCoolTime),
        (CoolDownKind.ReturnHome, UserCustomDataKey.ReturnHomeCoolTime),
        (CoolDownKind.AdsRecoveryHeroUnit, UserCustomDataKey.ShowAdsRecoveryHeroUnit),
    ];

    /// <summary>Where the cool-downs outlive the room. Without one, the gated services answer Fatal.</summary>
    public static ICoolDownStore? CoolDownStore { get; set; }

    public void WellRecoveryRequest(ulong sessionId, WellRecoveryRequest request)
    {
        var (code, remainTime) = UseRecovery(CoolDownKind.Well, sessionId, request.DruidRvId, druidRvId =>
        {
            room.AnimalsOf(druidRvId).ForEach(Restore);
            if (room.FindDruid(druidRvId) is { } druid)
                room.DataController.RecoveryUnitHealth(druid, FullHeal);
        });
        var response = new WellRecoveryResponse { Result = code.ToResult(), RemainTime = remainTime };
        room.SendTo(sessionId, GamePacketId.WellRecoveryRes, response);
    }

    public void ShowAdsRecoveryHeroUnitRequest(ulong sessionId, ShowAdsRecoveryHeroUnitRequest request)
    {
        var (code, remainTime) = UseRecovery(
            CoolDownKind.AdsRecoveryHeroUnit,
            sessionId,
            request.DruidRvId,
            druidRvId => room.AnimalsOf(druidRvId).FindAll(animal => animal.IsHero).ForEach(Restore));
        var response = new ShowAdsRecoveryHeroUnitResponse { Result = code.ToResult(), RemainTime = remainTime };
        room.SendTo(sessionId, GamePacketId.ShowAdsRecoveryHeroUnitRes, response);
    }

    public void ReturnHomeRequest(ulong sessionId)
    {
        var (code, remainTime) = CheckCoolDown(CoolDownKind.ReturnHome);
        if (code == ErrorCode.Success)
            StartCoolDown(CoolDownKind.ReturnHome, Tunables.ReturnHomeCoolDownSeconds);
        room.SendTo(sessionId, GamePacketId.ReturnHomeRes, new ReturnHomeResponse { Result = code.ToResult(), RemainTime = remainTime });
    }

    public void FastMoveRequest(ulong sessionId, FastMoveRequest request)
    {
        var response = new FastMoveResponse();
        response.Result = FastMove(sessionId, request, response).ToResult();
        room.SendTo(sessionId, GamePacketId.FastMoveRes, response);
    }

    /// <summary>Sends the whole seconds to the end of each cool-down, cut toward zero: negative once it is over, the lowest int if unreadable.</summary>
    public void UserCustomDataSyncDataRequest(ulong sessionId)
    {
        var response = new UserCustomDataSyncData();
        foreach (var (kind, key) in SyncedCoolDowns)
            response.MapRemainTime[key] = int.CreateSaturating(SecondsLeft(kind) ?? 0);
        room.SendTo(sessionId, GamePacketId.UserCustomDataSyncDataRes, response);
    }

    private ErrorCode FastMove(ulong sessionId, FastMoveRequest request, FastMoveResponse response)
    {
        var points = TableDataCustom_RT.FastMoveInfo;
        if (points.GetData(request.StartMoveId) is not { } start || points.GetData(request.DestMoveId) is not { } destination)
            return ErrorCode.CantFindData;

        var price = Math.Abs(destination.PriceItemValue - start.PriceItemValue);
        if (!room.Saves.TryUseItem(sessionId, destination.PriceItemType, price, response.ListDeltaItem))
            return ErrorCode.NotEnoughItem;

        room.Saves.AddPlayerData(sessionId, response.ListDeltaItem);
        response.DestMoveId = request.DestMoveId;
        return ErrorCode.Success;
    }

    /// <summary>Heals a living animal fully and revives a dead hero. A dead normal animal stays dead.</summary>
    private void Restore(AnimalStatus animal)
    {
        if (animal.IsAlive || animal.Species is null)
            room.DataController.RecoveryUnitHealth(animal, FullHeal);
        else if (animal.IsHero)
            room.DataController.ResurrectionAnimal(animal);
    }

    /// <summary>Serves the sender's druid, or one that is not in the room; another player's druid is refused.</summary>
    private (ErrorCode Code, int RemainTime) UseRecovery(CoolDownKind kind, ulong sessionId, int druidRvId, Action<int> recover)
    {
        if (CheckCoolDown(kind) is { Code: not ErrorCode.Success } refusal)
            return refusal;
        if (room.FindDruid(druidRvId) is { } druid && room.SessionOf(druid) != sessionId)
            return (ErrorCode.CantFindDruidStatusData, 0);

        var seconds = Tunables.WellCoolDownSeconds;
        StartCoolDown(kind, seconds);
        recover(druidRvId);
        return (ErrorCode.Success, seconds);
    }

    private static (ErrorCode Code, int RemainTime) CheckCoolDown(CoolDownKind kind) => SecondsLeft(kind) switch
    {
        null => (ErrorCode.Fatal, 0),
        > 0 and var seconds => (ErrorCode.HaveCoolDown, int.CreateSaturating(seconds)),
        _ => (ErrorCode.Success, 0),
    };

    /// <returns>Null when the save has no cool-down record. An unreadable end is the first tick, long past.</returns>
    private static double? SecondsLeft(CoolDownKind kind)
    {
        if (CoolDownStore is null || !CoolDownStore.TryReadEnd(kind, out var text))
            return null;

        return (CoolDownEnd.Read(text, DateTime.MinValue) - GameClock.LocalNow).TotalSeconds;
    }

    private static void StartCoolDown(CoolDownKind kind, int seconds)
    {
        Log.Warning("[coolTime] {Seconds}", seconds);
        CoolDownStore?.WriteEnd(kind, GameClock.LocalNow.AddSeconds(seconds).Ticks.ToString(CultureInfo.InvariantCulture));
    }
}
