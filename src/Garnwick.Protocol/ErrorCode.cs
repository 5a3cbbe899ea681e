/*
 * Numbers the room's answers, with Success at 0, Fatal at -1 and the other failures from 1000 up,
 * so comparing with Success tells the two apart.
 */
namespace Garnwick.Protocol;

/// <summary>How the room answered a request.</summary>
public enum ErrorCode
{
    Fatal = -1,
    Success = 0,
    CantFindData = 1000,
    CantFindDruidStatusData = 1001,
    WorldEventFailed_TimeOver = 6000,
    WorldEventFailed_OutRange = 6001,
    WorldEventData_Cant_Found = 6002,
    NotEnoughItem = 6100,
    HaveCoolDown = 6200,
    CantFindPlayerData = 10000,
    AlreadyRootItem = 30000,
    CantFindAnimalInfo = 30001,
    NotEnoughAnimalSlot = 30002,
    PlayerDead = 30003,
    AlreadyWaterBuff = 30004,
}
