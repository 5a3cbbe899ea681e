/*
 * Breaks the session in five ways and follows the kept fog through them: the explored ground saved
 * locally by world index until the backend takes it. KeptFogs is the measure, read anew at each
 * check. One backend rule, set in the second step, refuses the cave's fog, and the third step
 * relies on it. After each of the first four breaks the play goes back through the title, and the
 * last ends in a quit.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>However a session breaks, the player is told, can go on from the title, and keeps the explored ground.</summary>
public sealed class BrokenSessionScenario : Scenario
{
    private const string Cave = "IngameWorld_Cave";

    /// <summary>
    /// SequenceEqual compares these in stored order, so a check also fails on an extra or repeated
    /// world.
    /// </summary>
    private static int[] KeptFogs => [.. LocalFogSaves.Read().Select(fog => fog.worldIndex)];

    public override void Play(Player p)
    {
        p.Step("a network error in the field leaves the room and keeps the fog");
        p.StartInVillage();
        var (field, cave) = (TableDataCustom.WorldData[Travel.Field].Index, TableDataCustom.WorldData[Cave].Index);
        Enter(p, Travel.Field);
        // Picks a gate that is still in fog, so that seeing its place later proves that this
        // visit's exploring was kept.
        var explored = MapManager.Instance.GetFastMoveDictionary().Values.First(gate => !FogOfWarEffect.IsVisibleInMap(gate.Position));
        var place = explored.Position;
        p.Teleport(place + new Vector3(9, 0, 0));
        p.Walk(Travel.Druid, Travel.Druid.Position + new Vector3(1, 0, 0));
        ClientSessionErrorHandler.SessionErrorNetError();
        p.Wait(2);
        p.Expect(!RealTimeInfo.IS_IN_ROOM && Scenes.CurrentName == Travel.Field && KeptFogs.SequenceEqual([field]));
        p.ExpectEqual("field_exit", GameStaticUtil.GetLocalSaveData_EventLog?.eventName);

        p.Step("the title hands in every kept fog; a refused one stays");
        var fog = LocalFogSaves.Read()[0];
        // The field's fog is taken out and kept again after the cave's. The refused one is thus
        // put in first, and a hand-in that stopped at a refusal would leave both.
        LocalFogSaves.Remove(field);
        LocalFogSaves.Keep(fog with { worldIndex = cave });
        LocalFogSaves.Keep(fog);
        RefusingBackend.Install(request => request is SaveWorldMapFogDataRequest save && save.mapIndex == cave);
        p.Press("OK");
        p.ReachVillage();
        p.Expect(KeptFogs.SequenceEqual([cave]));
        Enter(p, Travel.Field);
        // The local copy is gone by now, so the ground can be visible only if the backend took the
        // fog and gave it back.
        p.Expect(FogOfWarEffect.IsVisibleInMap(place));

        p.Step("a refused save drops no kept fog, and a lost room leads to the title");
        Enter(p, Cave, leaveRoom: true);
        FogOfWarEffect.Instance!.SaveMiniMapFog();
        p.Expect(KeptFogs.SequenceEqual([cave]));
        // Emptied first, so that the cave's fog found below must have been kept anew after the
        // room was lost.
        LocalFogSaves.Remove(cave);
        RealTimeNetwork.OutRoom();
        p.ReachVillage();
        p.Expect(KeptFogs.SequenceEqual([cave]));

        p.Step("a room that never comes is given up after eight seconds");
        // Matching that takes every call and never answers.
        RealTimeNetwork.SetMatchingApi(
            (_, _, _, _, _, _) => { }, (_, _) => { }, (_, _) => { }, (_, _, _, _, _, _) => { }, (_, _, _, _, _, _, _) => { }, (_, _, _, _) => { },
            (_, _) => { }, (_, _) => { }, _ => { }, _ => { }, _ => { });
        // Enter would wait for a world that can't arrive, so the load is started directly.
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitUntil(() => WorldManager.Instance.IsLoadDone);
        // Together the two waits put the message between 7.5 and 8.5 seconds after loading is
        // done.
        p.Expect(!p.TryWaitUntil(() => p.Sees(Localized.Text("Common_Session_ErrorToTitle")), 7.5f));
        p.WaitUntil(() => p.Sees(Localized.Text("Common_Session_ErrorToTitle")), 1);
        p.Press("OK");
        p.ReachVillage();
        Enter(p, Travel.Field);

        p.Step("a blocked account is told so in its room, and OK quits");
        ClientSessionErrorHandler.SessionErrorBlocked();
        p.Wait(1);
        p.Expect(RealTimeInfo.IS_IN_ROOM && p.Sees(Localized.Text("Common_Session_Block")));
        p.Press("OK");
        p.WaitUntil(() => GameLoop.QuitRequested);
    }

    private static void Enter(Player p, string world, bool leaveRoom = false)
    {
        if (leaveRoom)
            GameManager.LeaveRoomQuietly();
        WorldManager.Instance.LoadWorld(world);
        p.WaitForWorld(world);
    }
}
