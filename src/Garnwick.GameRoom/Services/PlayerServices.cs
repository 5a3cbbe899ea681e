using System.Globalization;
using Garnwick.Core.Timing;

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
        var (code, remainTime) = UseRecovery(CoolDownKind.Well, room.FindOwnDruid(sessionId, request.DruidRvId), druid =>
        {
            room.AnimalsOf(druid.RvId).ForEach(Restore);
            room.DataController.RecoveryUnitHealth(druid, FullHeal);
        });
        var response = new WellRecoveryResponse { Result = code.ToResult(), RemainTime = remainTime };
        room.SendTo(sessionId, GamePacketId.WellRecoveryRes, response);
    }

    public void ShowAdsRecoveryHeroUnitRequest(ulong sessionId, ShowAdsRecoveryHeroUnitRequest request)
    {
        var (code, remainTime) = UseRecovery(
            CoolDownKind.AdsRecoveryHeroUnit,
            room.FindOwnDruid(sessionId, request.DruidRvId),
            druid => room.AnimalsOf(druid.RvId).FindAll(animal => animal.IsHero).ForEach(Restore));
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

    /// <summary>Sends the whole seconds to the end of each cool-down, cut toward zero: negative once it is over, and the
    /// lowest int when no end is stored or it cannot be read, as if it had ended at the start of time.</summary>
    public void UserCustomDataSyncDataRequest(ulong sessionId)
    {
        var response = new UserCustomDataSyncData();
        foreach (var (kind, key) in SyncedCoolDowns)
            response.MapRemainTime[key] = SyncedSecondsLeft(kind);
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

    private static (ErrorCode Code, int RemainTime) UseRecovery(CoolDownKind kind, DruidStatus? druid, Action<DruidStatus> recover)
    {
        if (CheckCoolDown(kind) is { Code: not ErrorCode.Success } refusal)
            return refusal;
        if (druid is null)
            return (ErrorCode.CantFindDruidStatusData, 0);

        var seconds = Tunables.WellCoolDownSeconds;
        StartCoolDown(kind, seconds);
        recover(druid);
        return (ErrorCode.Success, seconds);
    }

    private static (ErrorCode Code, int RemainTime) CheckCoolDown(CoolDownKind kind) => SecondsLeft(kind) switch
    {
        null => (ErrorCode.Fatal, 0),
        > 0 and var seconds => (ErrorCode.HaveCoolDown, int.CreateSaturating(seconds)),
        _ => (ErrorCode.Success, 0),
    };

    /// <returns>Null when the save has no cool-down record. An unreadable end counts as now.</returns>
    private static double? SecondsLeft(CoolDownKind kind)
    {
        if (CoolDownStore is null || !CoolDownStore.TryReadEnd(kind, out var text))
            return null;

        var now = GameClock.LocalNow;
        return (CoolDownEnd.Read(text, now) - now).TotalSeconds;
    }

    private static int SyncedSecondsLeft(CoolDownKind kind) =>
        CoolDownStore is not null && CoolDownStore.TryReadEnd(kind, out var text) && CoolDownEnd.TryRead(text, out var end)
            ? int.CreateSaturating((end - GameClock.LocalNow).TotalSeconds)
            : int.MinValue;

    private static void StartCoolDown(CoolDownKind kind, int seconds) =>
        CoolDownStore?.WriteEnd(kind, GameClock.LocalNow.AddSeconds(seconds).Ticks.ToString(CultureInfo.InvariantCulture));
}
