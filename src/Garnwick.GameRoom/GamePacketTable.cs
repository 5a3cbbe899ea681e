/*
 * Builds the table that leads each incoming game request to the part of the room that answers it.
 * GameServer passes the result of Create to the server's start. Every entry goes through On, which
 * wraps the handler so that the room's changed data is saved after it has run; Accept is the same
 * with an empty handler. The handlers get the room as an argument and capture nothing, so one
 * table can serve any room.
 */
using Garnwick.RoomServer;
using Google.Protobuf;
using static Garnwick.Protocol.Game.GamePacketId;

namespace Garnwick.GameRoom;

/// <summary>Which rule answers which request. Each handler gets the room, the sender's session id and the message.</summary>
internal static class GamePacketTable
{
    /// <summary>The requests in the order they are bound; an id bound twice fails the start.</summary>
    public static ServerEventHandler Create()
    {
        // A new table is filled on each call, so nothing is shared between two servers started in
        // one process.
        var table = new ServerEventHandler();
        // The message type and the id are two separate arguments, and the compiler doesn't check
        // that they belong together. A new entry has to pair them correctly by hand.
        table.On<AttackRequest>(AttackReq, (room, _, m) => room.DataController.AttackRequest(m));
        table.On<SkillRequest>(SkillReq, (room, _, m) => room.DataController.AnimalSkills.SkillRequest(m));
        table.On<EquipmentSkillRequest>(EquipmentSkillReq, (room, _, m) => room.DataController.RelicSkills.EquipmentSkillRequest(m));
        table.On<RootItemRequest>(RootItemReq, (room, sender, m) => room.DataController.RootItemRequest(sender, m));
        table.On<TameAnimalRequest>(TameAnimalReq, (room, sender, m) => room.DataController.TameAnimalRequest(sender, m));
        table.On<GenerateAnimalRequest>(GenerateAnimalReq, (room, _, m) => room.Animals.GenerateAnimalRequest(m));
        table.On<GenerateDruidRequest>(GenerateDruidReq, (room, sender, m) => room.Druids.GenerateDruidRequest(sender, m));
        table.On<GenerateGhostDruidRequest>(GenerateGhostDruidReq, (room, sender, m) => room.Druids.GenerateGhostDruidRequest(sender, m));
        table.On<DeleteAnimalRequest>(DeleteAnimalReq, (room, _, m) => room.DataController.DeleteAnimalRequest(m));
        table.On<RemoveAnimalRequest>(RemoveAnimalReq, (room, sender, m) => room.Animals.RemoveAnimalRequest(sender, m));
        // Accepted without any action, so that clients may send it and stay connected.
        table.Accept<EquipmentRequest>(EquipmentReq);
        // The message has nothing the rule needs, so it is discarded along with the sender.
        table.On<DeleteAnimalAllRequest>(DeleteAnimalAllReq, (room, _, _) => room.DataController.DeleteAnimalAllRequest());
        table.On<DruidResurrectionRequest>(DruidResurrectionReq, (room, sender, m) => room.Druids.DruidResurrectionRequest(sender, m));
        table.On<DeleteDruidRequest>(DeleteDruidReq, (room, sender, m) => room.Druids.DeleteDruidRequest(sender, m));
        table.On<UpdateNearTargetRequest>(UpdateNearTargetReq, (room, _, m) => room.DataController.NearTargets.UpdateNearTargetRequest(m));
        table.On<RemoveUnitBuffRequest>(RemoveUnitBuffReq, (room, _, m) => room.Animals.RemoveUnitBuffRequest(m));
        // The event handler takes the bare event id, so the message is unpacked here. The next two
        // entries do the same, while the protect request is passed on whole.
        table.On<WorldEventEnterRequest>(WorldEventEnterReq, (room, _, m) => room.WorldEventHandler.WorldEventEnterReq(m.EventId));
        table.On<WorldEventFailRequest>(WorldEventFailReq, (room, _, m) => room.WorldEventHandler.WorldEventFailReq(m.EventId));
        table.On<WorldEventEndCheckRequest>(WorldEventEndCheckReq, (room, _, m) => room.WorldEventHandler.WorldEventEndCheckReq(m.EventId));
        table.On<WorldEventProtectAnimalRequest>(
            WorldEventProtectAnimalReq, (room, _, m) => room.WorldEventHandler.WorldEventProtectAnimalRequest(m));
        table.On<FastMoveRequest>(FastMoveReq, (room, sender, m) => room.Services.FastMoveRequest(sender, m));
        table.On<WellRecoveryRequest>(WellRecoveryReq, (room, sender, m) => room.Services.WellRecoveryRequest(sender, m));
        table.On<ShowAdsRecoveryHeroUnitRequest>(
            ShowAdsRecoveryHeroUnitReq, (room, sender, m) => room.Services.ShowAdsRecoveryHeroUnitRequest(sender, m));
        table.On<UserCustomDataSyncDataRequest>(
            UserCustomDataSyncDataReq, (room, sender, _) => room.Services.UserCustomDataSyncDataRequest(sender));
        table.On<ReturnHomeRequest>(ReturnHomeReq, (room, sender, _) => room.Services.ReturnHomeRequest(sender));
        table.On<ChangeSceneRequest>(ChangeSceneReq, (room, sender, m) => room.ChangeSceneRequest(sender, m));
        table.On<ChangeSceneOnLoadedRequest>(ChangeSceneOnLoadedReq, (room, sender, _) => room.ChangeSceneOnLoadedRequest(sender));
        // The chat rules are static and take the sender before the room, the reverse of the order
        // in which the handler receives them.
        table.On<ChatMessageData>(ChatMessageReq, (room, sender, m) => RealTimeChatMessageHandler.ChatMessageRequest(sender, room, m));
        table.On<ChatEmoticonData>(ChatEmoticonReq, (room, sender, m) => RealTimeChatMessageHandler.ChatEmoticonRequest(sender, room, m));
        // An explicit request to save. On still calls SaveChanged after it, as for every other
        // request.
        table.On<SaveDataRequest>(SaveDataReq, (room, sender, _) => room.Saves.SaveDataRequest(sender));
        table.On<Cheat_Request>(CheatReq, (room, sender, m) => RealTimeCheatHandler.Cheat_Request(sender, room, m));
        table.On<GenerateMissileRequest>(
            GenerateMissileReq, (room, _, m) => room.Missiles.ApplyGenerateMissile(m.MissileRvId, m.AttackerRvId));
        table.Accept<CancelMissileRequest>(CancelMissileReq);
        // Unpacked into the missile and its targets, so the missile rules don't depend on the
        // message type.
        table.On<HitMissileRequest>(HitMissileReq, (room, _, m) => room.Missiles.ApplyHitMissile(m.MissileRvId, m.TargetsRvId));
        table.On<GenerateAreaRequest>(GenerateAreaReq, (room, _, m) => room.Areas.ApplyGenerateArea(m));
        table.On<MovementCheckRequest>(MovementCheckReq, (room, _, m) => room.StandStill.ApplyMovementCheck(m.RvId, m.IsStop));
        table.On<UpdateDruidDataRequest>(UpdateDruidDataReq, (room, sender, m) => room.Druids.UpdateDruidDataRequest(sender, m));
        table.On<ChangeMasterInRaidRequest>(
            ChangeMasterInRaidReq, (room, sender, _) => room.DataController.ChangeMasterInRaidRequest(sender));
        table.On<PlayerStatusRequest>(PlayerStatusReq, (room, sender, m) => room.DataController.PlayerPauseStatusRequest(sender, m));
        table.On<DiamondOreHitRequest>(DiamondOreHitReq, (room, sender, m) => room.DiamondOreHandler.DiamondOreHitRequest(sender, m));
        table.On<DiamondOreRemoveRequest>(DiamondOreRemoveReq, (room, _, m) => room.DiamondOreHandler.DiamondOreRemoveRequest(m));
        table.On<CampfireUpdateRequest>(CampfireUpdateReq, (room, _, m) => room.CampfireHandler.UpdateCampfireTargetList(m));
        table.On<CampfireRemoveRequest>(CampfireRemoveReq, (room, _, m) => room.CampfireHandler.CampfireRemoveRequest(m));
        table.On<CampfireActiveRequest>(CampfireActiveReq, (room, sender, m) => room.CampfireHandler.CampfireActiveRequest(sender, m));
        // The controller is read when the request arrives, not when the table is built. In a room
        // that has none, the request is dropped without a reply. A raid against another boss does
        // reply, with CantFindData.
        table.On<RaidRavezuUseStatueRequest>(
            RaidRavezuUseStatueReq, (room, sender, m) => room.RaidController?.RaidRavezuUseStatueRequest(sender, m));
        // Without a raid controller nothing happens here either, and the sender isn't told.
        table.On<RaidRavezuRemoveFireJailRequest>(
            RaidRavezuRemoveFireJailReq, (room, sender, m) => room.RaidController?.RaidRavezuRemoveFireJailRequest(sender, m));
        table.On<CheatClearDruidRequest>(CheatClearDruidReq, (room, _, m) => RealTimeCheatHandler.DruidResurrectionForTestRequest(room, m));
        return table;
    }

    /// <summary>
    /// The single path from the network to a rule. RegisterNet passes sender, room and message, and
    /// this method turns them into the order the entries use, room first. The constraints on T let
    /// the server create and parse the message.
    /// </summary>
    private static void On<T>(this ServerEventHandler table, GamePacketId id, Action<GarnwickRoom, ulong, T> handler)
        where T : class, IMessage<T>, new() =>
        table.RegisterNet<T>((ushort)id, (sender, room, message) =>
        {
            // The cast holds because GameServer names GarnwickRoom as the room type when it
            // starts. A server with another room type would fail here on its first request.
            var game = (GarnwickRoom)room;
            // Runs before the save, so that what the rule changed is included. If it throws, the
            // save below is skipped for this request.
            handler(game, sender, message);
            // Called after each request, whether or not the rule changed anything, so the rules
            // needn't ask for a save themselves.
            game.Saves.SaveChanged();
        });

    /// <summary>For a request that changes nothing in the room. An id without a handler would cost its sender the connection.</summary>
    private static void Accept<T>(this ServerEventHandler table, GamePacketId id) where T : class, IMessage<T>, new() =>
        table.On<T>(id, (_, _, _) => { });
}
