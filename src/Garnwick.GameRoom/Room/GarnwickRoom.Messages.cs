using System.Runtime.CompilerServices;
using Google.Protobuf;
using Serilog;

namespace Garnwick.GameRoom.Room;

// What the room tells its clients, and its log.
public sealed partial class GarnwickRoom
{
    /// <summary>Sent in place of a buff id when a unit's grade resists crowd control.</summary>
    public const int ImmuneMark = 999;

    private const int SyncEntriesPerMessage = 60;

    /// <summary>Sends to every player, the requester included.</summary>
    public void Send(GamePacketId id, IMessage message) => Broadcast((ushort)id, message);

    public void SendTo(ulong sessionId, GamePacketId id, IMessage message) => SendTarget((ushort)id, message, sessionId);

    public void SendAttackResults(params IEnumerable<AttackResult> results) =>
        Send(GamePacketId.AttackRes, new AttackResponse { AttackResults = { results } });

    public void SendUnitStatusUpdate(UnitBaseStatus unit) => SendUnitsStatusUpdate([unit]);

    public void SendUnitsStatusUpdate(IEnumerable<UnitBaseStatus> units) =>
        Send(GamePacketId.UpdateUnitStatusRes, new UpdateUnitStatusResponse { UnitStatusList = { units.Select(u => u.ToStatusData()) } });

    public void SendUnitBuffUpdate(UnitBaseStatus unit) => SendUnitsBuffUpdate([unit]);

    public void SendUnitsBuffUpdate(IEnumerable<UnitBaseStatus> units) =>
        Send(GamePacketId.UpdateUnitBuffRes, new UpdateUnitBuffResponse { UnitBuffList = { units.Select(u => u.ToUnitBuffs()) } });

    /// <summary>Shows an effect firing on a unit.</summary>
    public void SendUnitActiveBuff(UnitBaseStatus unit, int buffId) =>
        Send(GamePacketId.UnitActiveBuffRes, new UnitActiveBuffResponse { RvId = unit.RvId, BuffId = buffId });

    public void SendResurrection(int druidRvId, IEnumerable<int> animalIds) =>
        Send(GamePacketId.ResurrectionRes, new ResurrectionResponse { DruidRvId = druidRvId, AnimalIds = { animalIds } });

    /// <summary>Tells the clients when a unit's grade makes it shrug crowd control off.</summary>
    public bool ResistsCrowdControl(UnitBaseStatus unit)
    {
        var immune = GameStaticUtil.IsImmunityByGrade_RT(unit);
        if (immune)
            SendUnitActiveBuff(unit, ImmuneMark);
        return immune;
    }

    public void LogWarn(string text) => Log.Warning("RoomPlayId[{RoomPlayId}] {Text:l}", RoomPlayId(), text);

    public void LogError(string text) => Log.Error("RoomPlayId[{RoomPlayId}] {Text:l}", RoomPlayId(), text);

    /// <summary>Runs a rule that a bad table row could break. An escaping error would cost the player the connection.</summary>
    /// <remarks>The failure goes to the engine's error log with its message.</remarks>
    public void Guard(string tag, Action rule, string closing = "") => Guard(rule, error => LogError(tag + error.Message + closing));

    public static void Guard(Action rule, Action<Exception> report)
    {
        try
        {
            rule();
        }
        catch (Exception error)
        {
            report(error);
        }
    }

    /// <summary>Runs a rule under <see cref="Guard(string, Action, string)"/> for its result, which is Fatal when it breaks.</summary>
    public ResponseMessage Attempt(string tag, Func<ErrorCode> rule, string closing = "") =>
        Attempt(rule, error => LogError(tag + error + closing));

    public static ResponseMessage Attempt(Func<ErrorCode> rule, Action<Exception> report)
    {
        var code = ErrorCode.Fatal;
        Guard(() => code = rule(), report);
        return code.ToResult();
    }

    /// <summary>Writes a failure's message to the room log, as the error of the member that caught it.</summary>
    public static Action<Exception> InRoomLog(string tag, LogLevel level, string closing = "", [CallerMemberName] string member = "") =>
        error => RealTimeLogMgr.Error(tag + error.Message + closing, level, member);

    // A full message is sent at once, so the last one is empty when the entries divide evenly.
    private void SendRoomSyncData(ulong sessionId)
    {
        var message = new RoomDataSyncResponse();
        foreach (var druid in DicDruidStatus.Values)
        {
            var name = GetPlayerName(SessionOf(druid)) ?? "";
            message.ListDruidSyncData.Add(new DruidSyncData { RvId = druid.RvId, ListEquip = { druid.ListEquipItem }, DruidName = name });
            SendWhenFull();
        }

        var animals = DicAnimalStatus.Values.Select(animal => animal.ToSyncData());
        foreach (var animal in animals.Concat(DeadAnimals.RvIds.Select(UnitMessages.DeadAnimalSyncData)))
        {
            message.ListAnimalSyncData.Add(animal);
            SendWhenFull();
        }

        SendTo(sessionId, GamePacketId.RoomDataSyncRes, message);

        void SendWhenFull()
        {
            if (message.ListDruidSyncData.Count + message.ListAnimalSyncData.Count < SyncEntriesPerMessage)
                return;

            SendTo(sessionId, GamePacketId.RoomDataSyncRes, message);
            message = new RoomDataSyncResponse();
        }
    }
}
