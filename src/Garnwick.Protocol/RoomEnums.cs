namespace Garnwick.Protocol;

/// <summary>The value of the room property "Room_Kind".</summary>
public enum RoomKind
{
    Game = 0,
    Tutorial = 1,
    Test = 2,
    Raid = 3,
}

/// <summary>The kinds of world event.</summary>
public enum EWorldEventType
{
    TimeAttack = 100,
    Arena_Hero = 200,
    Arena_Elite = 201,
    Arena_Boss = 202,
    Survival = 300,
    Protect = 400,
}
