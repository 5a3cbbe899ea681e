namespace Garnwick.GameRoom.Rules;

// Taking animals out of the room. Every id asked for is echoed, so that clients also drop units that the room no longer knows.
public partial class GarnwickRoomDataBaseController
{
    private readonly Dictionary<int, ulong> dicAnimalDeleteTimer = [];

    public void DeleteAnimal(IReadOnlyCollection<int> rvIds, DisappearType disappearType = DisappearType.None)
    {
        foreach (var rvId in rvIds)
        {
            if (Remove(rvId))
                continue;

            var which = CustomRoom.DeadAnimals.Contains(rvId) ? $"Rv[{rvId}] " : "";
            CustomRoom.LogWarn($"[DeleteAnimal] Already {which}deleted animal.");
        }

        SendDeleted(rvIds, disappearType);
    }

    public void DeleteAnimalRequest(DeleteAnimalRequest request)
    {
        foreach (var rvId in request.RvId)
            Remove(rvId);
        SendDeleted(request.RvId, DisappearType.None);
    }

    /// <summary>Only the clients drop the animals: the player who asks is about to leave the room.</summary>
    public void DeleteAnimalAllRequest()
    {
        SendDeleted(CustomRoom.DicAnimalStatus.Keys, DisappearType.None);
        CustomRoom.Send(GamePacketId.DeleteAnimalAllRes, new DeleteAnimalAllResponse { Result = ErrorCode.Success.ToResult() });
    }

    private bool Remove(int rvId)
    {
        RemoveTimerDeleteAnimal(rvId);
        return CustomRoom.RetireAnimal(rvId);
    }

    private void RemoveTimerDeleteAnimal(int rvId)
    {
        if (dicAnimalDeleteTimer.Remove(rvId, out var seed))
            CustomRoom.Timers.Cancel(seed);
    }

    private void SendDeleted(IEnumerable<int> rvIds, DisappearType disappearType) => CustomRoom.Send(
        GamePacketId.DeleteAnimalRes,
        new DeleteAnimalResponse { RvId = { rvIds }, DisappearType = (int)disappearType, Result = ErrorCode.Success.ToResult() });
}
