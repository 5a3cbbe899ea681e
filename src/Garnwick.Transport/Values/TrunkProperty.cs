using System.Text;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;

namespace Garnwick.Transport.Values;

/// <summary>
/// Writes, reads and applies trunks. A trunk is a frame with one block for each owner: the block's length, the owner's id, then a job, a
/// name and a tagged value for each property.
/// </summary>
public static class TrunkProperty
{
    /// <summary>The owner of the room's own properties.</summary>
    public const ulong RoomOwner = 0;

    /// <summary>In a create or join request, the owner that stands for the sender, who has no session id yet.</summary>
    public const ulong RequesterOwner = 1;

    /// <summary>The packet id of a trunk that travels inside a message.</summary>
    public const ushort Embedded = 0;

    /// <exception cref="ArgumentException">A name or the whole trunk is too long, or a value cannot travel.</exception>
    public static byte[] SerializeProperty(ushort packetId, PropertyMap properties) => Frame.Build(packetId, writer =>
    {
        foreach (var (owner, entries) in properties)
        {
            var block = new MemoryStream();
            WriteBlock(new BinaryWriter(block), owner, entries);
            writer.WriteCount(sizeof(ushort) + (int)block.Length);
            block.WriteTo(writer.BaseStream);
        }
    });

    /// <summary>
    /// Replaces the contents of <paramref name="properties"/> by the trunk's. A block of length 0 ends the trunk early: the blocks
    /// before it are kept.
    /// </summary>
    /// <returns>False, leaving the map empty, when a length in the trunk does not fit its bytes.</returns>
    public static bool DeserializeProperty(byte[] buffer, PropertyMap properties)
    {
        properties.Clear();
        try
        {
            var head = Open(buffer);
            var bodyLength = Frame.Length(head.ReadExactly(VXDefine.SIZE_PACKET_HEADER)) - VXDefine.SIZE_PACKET_HEADER;
            for (var body = Open(head.ReadExactly(bodyLength)); HasMore(body);)
            {
                var blockLength = body.ReadUInt16();
                if (blockLength == 0)
                {
                    LogMgr.SysError($"No Way : player_property_size({blockLength}) <= 0");
                    break;
                }
                ReadBlock(Open(body.ReadExactly(blockLength - sizeof(ushort))), properties);
            }
            return true;
        }
        catch (EndOfStreamException)
        {
            LogMgr.SysError($"No Way : the lengths in a property trunk of {buffer.Length} bytes do not fit it");
            properties.Clear();
            return false;
        }
    }

    /// <summary>Whether one owner's changes may be sent. Deletions are given the value 0 on the way.</summary>
    public static bool CheckPropertyType(Dictionary<string, CP_Value> changes)
    {
        foreach (var change in changes.Values)
        {
            if (change.JobType == CP_JobType.Delete)
                change.Data = 0;
            if (!CanTravel(change))
                return false;
        }
        return changes.Count > 0;
    }

    /// <summary>
    /// Applies all of <paramref name="changes"/> to <paramref name="stored"/> and lists what changed, or refuses them all.
    /// </summary>
    /// <param name="sender">Null for a change that needs no rights: the game room's own, or one that the client mirrors.</param>
    public static bool ChangePropertyResult(
        PropertyMap changes, PropertyMap stored, List<CP_Change> roomChanges, Dictionary<ulong, List<CP_Change>> playerChanges,
        IPropertySender? sender)
    {
        if (!MayApply(changes, sender))
            return false;

        roomChanges.Clear();
        playerChanges.Clear();
        foreach (var (owner, entries) in changes)
        {
            foreach (var (name, value) in entries)
            {
                if (Apply(stored, owner, name, value))
                    (owner == RoomOwner ? roomChanges : GetOrAdd(playerChanges, owner)).Add(new CP_Change(value.JobType, name));
            }
        }
        return true;
    }

    private static bool MayApply(PropertyMap changes, IPropertySender? sender)
    {
        if (changes.Count == 0)
            return Refuse("_dic_tmp_property.Count <= 0", sender);

        foreach (var (owner, entries) in changes)
        {
            if (sender is { IsMasterClient: false } && owner == RoomOwner)
                return Refuse("0 == player.Key && !_session.IsMasterClient " + sender.UserId, sender);
            // Entry by entry: a value that cannot travel ends the session only if no earlier entry was already refused.
            foreach (var change in entries.Values)
            {
                if (change.JobType == CP_JobType.Update_Or_Create && !CanTravel(change))
                    return Refuse("!RTBufferMgr.CheckTemplateType", sender);
                if (sender is { IsMasterClient: false } && owner != sender.SessionId)
                    return Refuse("Error Property Not Master", toDisconnect: null);
            }
        }
        return true;
    }

    private static bool Refuse(string reason, IPropertySender? toDisconnect)
    {
        LogMgr.SysError(reason);
        toDisconnect?.Disconnect();
        return false;
    }

    private static bool Apply(PropertyMap stored, ulong owner, string name, CP_Value value)
    {
        if (value.JobType != CP_JobType.Update_Or_Create)
            return value.JobType == CP_JobType.Delete && stored.TryGetValue(owner, out var entries) && entries.Remove(name);

        GetOrAdd(stored, owner)[name] = value;
        return true;
    }

    private static void WriteBlock(BinaryWriter writer, ulong owner, Dictionary<string, CP_Value> entries)
    {
        writer.Write(owner);
        foreach (var (name, value) in entries)
        {
            var nameBytes = Encoding.Unicode.GetBytes(name);
            if (nameBytes.Length > byte.MaxValue)
                throw new ArgumentException($"The property name \"{name}\" is longer than 127 characters.");

            writer.Write((byte)value.JobType);
            writer.Write((byte)nameBytes.Length);
            writer.Write(nameBytes);
            writer.WriteTagged(value.Data ?? 0);
        }
    }

    private static void ReadBlock(BinaryReader block, PropertyMap properties)
    {
        var entries = properties[block.ReadUInt64()] = [];
        while (HasMore(block))
        {
            var job = (CP_JobType)block.ReadByte();
            var name = block.ReadText(block.ReadByte());
            entries[name] = new CP_Value(job, block.ReadTagged());
        }
    }

    private static bool CanTravel(CP_Value value) => RTBufferMgr.CheckTemplateType(value.Data?.GetType());

    private static T GetOrAdd<T>(Dictionary<ulong, T> map, ulong owner) where T : new() =>
        map.TryGetValue(owner, out var found) ? found : map[owner] = new T();

    private static BinaryReader Open(byte[] bytes) => new(new MemoryStream(bytes));

    private static bool HasMore(BinaryReader reader) => reader.BaseStream.Position < reader.BaseStream.Length;
}
