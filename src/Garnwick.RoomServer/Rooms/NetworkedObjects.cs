using System.Numerics;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer.Rooms;

/// <summary>The objects that every client of a room mirrors, kept as a joiner must be told of them. Ids start at 1 in each play.</summary>
/// <remarks>
/// Kept as values, and the messages made again for a joiner: a busy field instantiates an object for every animal that comes,
/// and storing the request's own objects made each one a handful of young objects hanging from the room's old table.
/// </remarks>
internal sealed class NetworkedObjects(RoomBase room)
{
    private readonly Dictionary<int, Placed> objects = [];

    // A prefab's name arrives as a new string with each request; the room keeps one of each.
    private readonly Dictionary<string, string> prefabNames = [];
    private int lastId;

    /// <summary>In the order they were made.</summary>
    public IEnumerable<InstantiateObject> All => objects.Keys.Order().Select(id => objects[id].ToMessage(id));

    public void Clear()
    {
        objects.Clear();
        prefabNames.Clear();
        lastId = 0;
    }

    public void RemoveOwnedBy(ulong sessionId)
    {
        foreach (var owned in objects.Where(entry => entry.Value.OwnerId == sessionId).ToList())
            objects.Remove(owned.Key);
    }

    public void Instantiate(RoomSession sender, C_G_Instantiate_Object request)
    {
        foreach (var entry in request.ListObject)
        {
            // The others get the entry as it came, with its id; a part left out is kept as the origin or no turn.
            var placement = entry.GameObject ??= new GameObject();
            placement.RvId = ++lastId;
            var (position, rotation) = (placement.Position?.ToVector() ?? Vector3.Zero, placement.Rotation?.ToQuaternion() ?? Quaternion.Identity);
            objects[lastId] = new Placed(PrefabName(entry.PrefabName), sender.SessionId, position, rotation);
        }
        Tell(G_C_INSTANTIATE_OBJECT, new G_C_Instantiate_Object { SessionId = sender.SessionId, ListObject = { request.ListObject } });
    }

    /// <returns>False when the sender had no right to ask.</returns>
    public bool Destroy(RoomSession sender, C_G_Destroy_Object request)
    {
        if (objects.Count == 0)
        {
            LogMgr.SysError("dic_game_object_ <= 0");
            return true;
        }
        if (request.DestroyAll && !room.Server.ClientAuthority.DestoryAll)
            return sender.Refuse("Maybe Hack - ClientAuthority - DestoryAll");
        if (request.DestroyAll && !sender.IsMasterClient)
            return sender.Refuse("Maybe Hack - IsMasterClient - DestoryAll");

        if (!request.DestroyAll && request.ListObjectId.Count == 0)
        {
            LogMgr.SysError("pck.ListObjectId.Count <= 0");
            return true;
        }

        int[] asked = request.DestroyAll ? [.. objects.Keys.Order()] : [.. request.ListObjectId];
        var removed = asked.Where(id => TryRemove(sender, id)).ToList();
        var answer = new G_C_Destroy_Object { DestroyAll = request.DestroyAll, OutPlayer = CustomRoom.Nobody, ListObjectId = { removed } };
        if (removed.Count > 0)
            Tell(G_C_DESTORY_OBJECT, answer);
        else
            LogMgr.SysError("res.ListObjectId.Count <= 0, " + sender.UserId);
        return true;
    }

    /// <summary>Any member may move any object.</summary>
    public bool Sync(RoomSession sender, C_G_GameObject_Sync request)
    {
        if (request.Transfrom is not { } change)
            return sender.Refuse("null == pck.Transfrom, " + sender.UserId);
        if (!objects.TryGetValue(change.RvId, out var stored))
            return true;

        objects[change.RvId] = stored with
        {
            Position = change.Position?.ToVector() ?? stored.Position,
            Rotation = change.Rotation?.ToQuaternion() ?? stored.Rotation,
        };
        Tell(G_C_GAME_OBJECT_SYNC, new G_C_GameObject_Sync { Transfrom = change }, except: sender.SessionId);
        return true;
    }

    private bool TryRemove(RoomSession sender, int id)
    {
        if (!objects.TryGetValue(id, out var stored))
            LogMgr.SysError($"!dic_game_object_.ContainsKey({id}), {sender.UserId}");
        else if (stored.OwnerId != sender.SessionId && !sender.IsMasterClient)
            LogMgr.SysError("!_session.IsMasterClient, " + sender.UserId);
        else
            return objects.Remove(id);
        return false;
    }

    private string PrefabName(string name)
    {
        if (prefabNames.TryGetValue(name, out var kept))
            return kept;
        prefabNames[name] = name;
        return name;
    }

    private void Tell(SystemPacketId id, IMessage message, ulong except = CustomRoom.Nobody) =>
        room.Members.Broadcast(RTBufferMgr.MakePacketBufer((ushort)id, message), except, aboutObjects: true);

    private readonly record struct Placed(string PrefabName, ulong OwnerId, Vector3 Position, Quaternion Rotation)
    {
        public InstantiateObject ToMessage(int id) => new()
        {
            PrefabName = PrefabName,
            OwnerId = OwnerId,
            GameObject = new GameObject
            {
                RvId = id,
                Position = new Position { X = Position.X, Y = Position.Y, Z = Position.Z },
                Rotation = new Rotation { X = Rotation.X, Y = Rotation.Y, Z = Rotation.Z, W = Rotation.W },
            },
        };
    }
}

file static class Placements
{
    public static Vector3 ToVector(this Position position) => new(position.X, position.Y, position.Z);

    public static Quaternion ToQuaternion(this Rotation rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);
}
