namespace Garnwick.GameRoom.Rules;

// Taking animals out of the room. Every id asked for is echoed, so that clients also drop units that the room no longer knows.
public partial class GarnwickRoomDataBaseController
{
    private readonly Dictionary<int, ulong> dicAnimalDeleteTimer = [];

    public void DeleteAnimal(IReadOnlyCollection<int> rvIds, DisappearType disappearType = DisappearType.None) =>
        Delete(rvIds, disappearType, "[DeleteAnimal] ", rvId =>
        {
            if (Remove(rvId))
                return;

            var which = CustomRoom.DeadAnimals.Contains(rvId) ? $"Rv[{rvId}] " : "";
            CustomRoom.LogWarn($"[DeleteAnimal] Already {which}deleted animal.");
        });

    public void DeleteAnimalRequest(DeleteAnimalRequest request) =>
        Delete(request.RvId, DisappearType.None, "[DeleteAnimal] Exception ", rvId => Remove(rvId));

    /// <summary>Only the clients drop the animals: the player who asks is about to leave the room.</summary>
    public void DeleteAnimalAllRequest()
    {
        var result = GarnwickRoom.Attempt(() =>
        {
            SendDeleted([.. CustomRoom.DicAnimalStatus.Keys], DisappearType.None, ErrorCode.Success.ToResult());
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog("[DeleteAnimalAllRequest] Exception ", LogLevel.L));
        CustomRoom.Send(GamePacketId.DeleteAnimalAllRes, new DeleteAnimalAllResponse { Result = result });
    }

    // Every id asked for is listed up to a failure, which the answer then reports.
    private void Delete(IEnumerable<int> rvIds, DisappearType disappearType, string failure, Action<int> remove)
    {
        List<int> listed = [];
        var result = GarnwickRoom.Attempt(() =>
        {
            foreach (var rvId in rvIds)
            {
                remove(rvId);
                listed.Add(rvId);
            }
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog(failure, LogLevel.L));
        SendDeleted(listed, disappearType, result);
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

    private void SendDeleted(IEnumerable<int> rvIds, DisappearType disappearType, ResponseMessage result) => CustomRoom.Send(
        GamePacketId.DeleteAnimalRes, new DeleteAnimalResponse { RvId = { rvIds }, DisappearType = (int)disappearType, Result = result });
}
