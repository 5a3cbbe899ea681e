global using Garnwick.Protocol.Rooms;
global using Garnwick.RoomRig;
global using static Garnwick.Transport.Definitions.RTDefine;
global using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

// The store, the settings and the clock are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
