/*
 * Runs debug commands on a room's druids, animals and quest counts. A general command is answered
 * through one response, which Execute fills along the way, while the druid restore takes a
 * separate path and reports through a status update. Both paths test the development setting
 * before they change anything.
 */
using Garnwick.Core.Settings;

namespace Garnwick.GameRoom.Services;

/// <summary>
/// The developers' debug commands. Any peer could send them, so they act only under the development setting; a command is
/// still answered without it.
/// </summary>
public static class RealTimeCheatHandler
{
    /// <summary>The counting commands count one when no amount is given.</summary>
    private const int DefaultCount = 1;

    /// <summary>Always answered, so that a client waiting for the answer goes on.</summary>
    public static void Cheat_Request(ulong sessionId, GarnwickRoom room, Cheat_Request request)
    {
        // Built before the setting is tested, so a refused command still has an answer to send,
        // with no quest entries added by Execute.
        var response = new Cheat_Response();
        if (GameSettings.Current.Development)
            Execute(sessionId, room, request, response);
        room.SendTo(sessionId, GamePacketId.CheatRes, response);
    }

    /// <summary>Heals a druid fully and starts its relics over.</summary>
    public static void DruidResurrectionForTestRequest(GarnwickRoom room, CheatClearDruidRequest request)
    {
        // The druid is looked up by the id in the request, and an unknown id ends the command
        // without a message.
        if (!GameSettings.Current.Development || room.FindDruid(request.UserRvId) is not { } druid)
            return;

        druid.Health = druid.HealthMax;
        druid.ResetInvincible();
        // Old timers go before the relic cool times start; the other way round, the expiry would
        // meet the newly started ones.
        room.BuffHandler.ExpireTimerTarget(druid.RvId);
        // Guarded on its own, so that a failing relic restart is logged and the status update
        // below still goes out.
        GarnwickRoom.Guard(() => room.BuffHandler.StartRelicCoolTimes(druid), GarnwickRoom.InRoomLog("[DruidResurrectionRequest] Exception ", LogLevel.L));
        RealTimeLogMgr.Info($"[DruidResurrectionForTestRequest] Rv[{druid.RvId}] hp:[{druid.Health}] Success.", LogLevel.D);
        room.SendUnitStatusUpdate(druid);
    }

    private static void Execute(ulong sessionId, GarnwickRoom room, Cheat_Request request, Cheat_Response response)
    {
        // The cast accepts any number; one that matches no case changes nothing.
        var code = (ECheatCode)request.CheatType;
        // Null when the sender has no druid. The null-conditional assignments below then do
        // nothing, and the animal case needs its own guard because it reads the druid's id.
        var druid = room.DruidsOf(sessionId).FirstOrDefault();
        switch (code)
        {
            case ECheatCode.UnlockNormalAnimal:
                CountEveryNormalAnimal(QuestTypes.Kill, 1);
                break;
            case ECheatCode.QuestKillCountAnimal:
                // Reads the first value alone: [5, 9] counts 5 for each species, [0] counts 0, and
                // an empty list counts 1.
                CountEveryNormalAnimal(QuestTypes.Kill, request.CustomValue.FirstOrDefault(DefaultCount));
                break;
            case ECheatCode.QuestTamingCountAnimal:
                CountEveryNormalAnimal(QuestTypes.Taming, request.CustomValue.FirstOrDefault(DefaultCount));
                break;
            case ECheatCode.InvincibleActive or ECheatCode.InvincibleInactive:
                druid?.CheatInvincible = code == ECheatCode.InvincibleActive;
                break;
            case ECheatCode.InvincibleAnimalActive or ECheatCode.InvincibleAnimalInactive when druid is not null:
                room.AnimalsOf(druid.RvId).ForEach(animal => animal.CheatInvincible = code == ECheatCode.InvincibleAnimalActive);
                break;
            case ECheatCode.PowerModeActive:
                druid?.CheatPower = DruidStatus.CheatPowerOn;
                break;
            case ECheatCode.SubPowerModeActive:
                druid?.CheatPower = DruidStatus.CheatPowerSub;
                break;
            // Both power modes share one field, so starting one replaces the other and either off
            // command ends whichever is set.
            case ECheatCode.PowerModeInactive or ECheatCode.SubPowerModeInactive:
                druid?.CheatPower = DruidStatus.CheatPowerOff;
                break;
        }

        // Walks the character table for normal-tier rows other than the druid's, and passes the
        // response's list along to collect the quest changes.
        void CountEveryNormalAnimal(int questType, int count)
        {
            foreach (var row in TableDataCustom_RT.CharacterInfo.Values)
            {
                if (row is { Tier: Characters.NormalTier, Id: not Characters.Druid })
                    room.Saves.AddQuestValue(sessionId, questType, row.Id, count, response.ListAddQuestInfo);
            }
        }
    }
}
