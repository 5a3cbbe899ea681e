global using Garnwick.Engine;
global using Garnwick.Engine.Animation;
global using Garnwick.Engine.Collision;
global using Garnwick.Engine.Graphics;
global using Garnwick.Engine.Input;
global using Garnwick.Engine.Rendering;
global using Garnwick.Engine.Storage;
global using Garnwick.Engine.Ui;

// A room as the matching service describes it: address, ids, player count, options, then matching and custom properties.
global using RoomTuple = (
    string Ip, int Port, int RoomGroupId, int RoomId, int CurPlayerCount,
    (int RoomType, int MaxPlayerCount, int MaxBlueTeamCount, int MaxRedTeamCount, string Title) Option,
    (System.Collections.Generic.List<(int Type, int Value)> Matching,
        System.Collections.Generic.List<(int DataType, string Key, string Value)> Custom) Properties);

// One line of what a room paid, with its remaining time in a tuple of its own.
global using ItemTuple = (
    int ParentItemId, int GroupIndex, int ItemType, int ItemId, int ItemLevel, long Value, long TotalValue, System.ValueTuple<int> RemainTime);

global using QuestTuple = (int QuestId, long Value, byte Status);
