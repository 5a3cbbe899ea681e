namespace Garnwick.Client.RealTime;

/// <summary>The names of the game's room properties.</summary>
public static class RoomCustomProperty
{
    /// <summary>The character id of the raid's boss.</summary>
    public const string TARGET_ANIMAL = "Target_Animal";

    /// <summary>The language that the room is reserved for, or an empty text.</summary>
    public const string LOCAL_ONLY = "Local_Only";

    /// <summary>The players' names, joined by "|".</summary>
    public const string Player = "PlayerList";
    public const string ROOM_KIND = "Room_Kind";
    public const string START_RAID = "StartRaid";
}

/// <summary>The names of the game's player properties.</summary>
public static class PlayerProperty
{
    /// <summary>Whether the player has unlocked the room's raid.</summary>
    public const string RAID_READY = "Raid_Ready";
}
