global using Garnwick.GameRoom.Effects;
global using Garnwick.GameRoom.Room;
global using Garnwick.GameRoom.Tables;
global using Garnwick.GameRoom.Tests.Support;
global using Garnwick.GameRoom.Units;
global using Garnwick.Protocol;
global using Garnwick.Protocol.Game;
global using Garnwick.RoomRig;
global using Garnwick.RoomServer.Tables;
global using static Garnwick.GameRoom.Tests.Support.TestTables;
global using static Garnwick.Protocol.Game.GamePacketId;

// The tables, the store, the clock and the log are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
