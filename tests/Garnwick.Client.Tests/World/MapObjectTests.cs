/*
 * Checks the objects that stand on maps: pads, shrines, waypoints, portals, wells, statues and
 * billboards. A test drives them by moving the druid, raising events or calling a handler, lets
 * frames or seconds pass, then reads the object's state or the events it raised. Record starts
 * logging an event, and Saw compares what was logged since the previous Saw, joined by spaces, so
 * the order of these calls matters.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Billboards;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.World;

public sealed class MapObjectTests : WorldTest
{
    /// <summary>
    /// Stepping on raises True and stepping off raises False, hence "True False". Either IsMine or
    /// IsOffline is enough; the ignorer component silences the pad even for the player's own body.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "True False")]
    [InlineData(false, true, false, "True False")]
    [InlineData(false, false, false, "")]
    [InlineData(true, false, true, "")]
    public void A_pad_answers_only_to_the_players_own_body(bool isMine, bool isOffline, bool isSensor, string raised)
    {
        Enter(WorldManager.Village);
        (Druid.IsMine, Druid.IsOffline) = (isMine, isOffline);
        if (isSensor)
            Druid.Object.Add<MapObjectEventTriggerIgnorer>();
        // Recording starts after the map is entered, so only the two moves below can fill the log.
        Record(eEvent.UI_SELECT_STAGE);

        MoveTo(Site(SiteKind.Pad, "worlds"));
        MoveTo(Site(SiteKind.Spawn));
        Saw(raised);
    }

    [Fact]
    public void The_village_shows_what_the_player_owns()
    {
        Enter(WorldManager.Village);
        // Lists the raid runes first, then the mount, then the no-ads flag. The mount entry is
        // negated because its object is active while the mount is not owned, so true means owned
        // in every slot.
        bool[] Shown() =>
        [
            .. Stage.Find<MapObjectRaid>()!.arrObjectActive.Select(rune => rune.IsActive),
            !Stage.Find<MapObjectMount>()!.listDisableObject[0].IsActive,
            Stage.Find<MapObjectNoAds>()!.activeNoAds,
        ];
        Assert.DoesNotContain(true, Shown());

        foreach (var item in new[] { 10012, 24001, 10007 })
            Own(item, 1);
        // Owning an item changes nothing on the stage by itself; each object redraws on its own
        // refresh event.
        foreach (var refresh in new[] { eEvent.REFRESH_MAP_DATA, eEvent.REFRESH_VILLAGE_MOUNT, eEvent.REFRESH_VILLAGE_NOADS })
            EventManager.Raise(refresh);
        Frames();
        // Three runes come first and only the second is lit, followed by the mount and no-ads.
        Assert.Equal([false, true, false, true, true], Shown());
    }

    [Fact]
    public void The_raid_shrine_shows_its_glow_only_while_the_druid_stands_before_it_and_lays_out_its_stones_when_told()
    {
        Enter("Nowhere");
        Own(TableDataCustom.RaidInfo[RaidBosses.Cockatrice].NeedItem![0], 1);
        var shrine = new SceneObject("Shrine");
        var (glow, rune) = (shrine.AddChild("Glow"), shrine.AddChild("Rune"));
        // Both children start switched off, so any later activity must come from MapObjectRaid.
        glow.SetActive(false);
        rune.SetActive(false);
        shrine.Add(new MapObjectRaid { arrObjActive = [glow], arrObjectActive = [rune] });
        Stage.Add(shrine);
        Frames();
        // The needed item is already owned, yet the rune stays dark until REFRESH_MAP_DATA
        // arrives.
        Assert.False(rune.IsActive);
        // With an argument this reports the druid coming or going; without one it raises the map
        // refresh instead.
        string Seen(params object[] args)
        {
            if (args.Length > 0)
                EventManager.Raise(eEvent.UI_MANAGEMENT_RAID, args);
            else
                EventManager.Raise(eEvent.REFRESH_MAP_DATA);
            Frames();
            return glow.IsActive ? "shown" : "hidden";
        }

        Assert.False(glow.IsActive);
        // The array is filled from left to right, so the calls run in this order. The last one
        // refreshes while the glow is on, which hides it and lights the rune checked below.
        Assert.Equal(["shown", "hidden", "shown", "hidden"], new[] { Seen(true), Seen(false), Seen(true), Seen() });
        Assert.True(rune.IsActive);
    }

    [Fact]
    public void A_waypoint_tells_the_map_who_stands_on_it_and_is_not_cut_short_while_someone_arrives()
    {
        Enter(Field);
        var gate = Map.GetFastMoveDictionary()[3];
        // Two units from the gate counts as standing on it; six units, used further down, does
        // not.
        MoveTo(gate.Position + ViewAxes.Offset(0, -2));
        Assert.Equal((true, 3, "Enter"), (Map.IsInWayPoint, Map.WayPointId, gate.animator.State().Name));

        EventManager.Raise(eEvent.GAMESYSTEM_TELEPORT, 3, "Goal");
        Frames();
        // The druid leaves while "Goal" is playing, and leaving must not replace that state. It
        // gives way to "Idle" within 3.1 seconds.
        MoveTo(gate.Position + ViewAxes.Offset(0, -6));
        Assert.Equal((false, "Goal"), (Map.IsInWayPoint, gate.animator.State().Name));
        Seconds(3.1);
        Assert.True(gate.animator.IsIn("Idle"));
    }

    [Fact]
    public void The_boss_portal_lights_by_the_balance_of_zone_events_while_it_is_enabled()
    {
        Enter(Field);
        var root = BossRoomTeleportObjectTrigger.Build(Vector3.Zero);
        Stage.Add(root);
        Frames();
        var portal = root.GetInChildren<BossRoomTeleportObjectTrigger>()!;
        // The colour is taken before any zone event, as the reference for telling waiting from
        // lit.
        var waiting = portal.Disc.Color;
        string Tints(params bool[] entered)
        {
            foreach (var each in entered)
                EventManager.Raise(eEvent.RAIDSYSTEM_PLAYER_ZONE_ENTER_EXIT, each, Vector3.Zero, Vector3.Zero, 0);
            Frames();
            return portal.Disc.Color == waiting ? "waiting" : "lit";
        }

        // One left before anyone came: the next to step on finds the balance at nought.
        Assert.Equal("waiting", Tints(false, true));
        // The balance went to -1 and back to 0 above, so this entry makes it 1 and lights the
        // portal.
        Assert.Equal("lit", Tints(true));
        // Two exits while disabled would bring the balance from 1 to -1 if they were counted. The
        // portal is still lit afterwards, so they were ignored and the balance was kept.
        root.SetActive(false);
        Tints(false, false);
        root.SetActive(true);
        Assert.Equal("lit", Tints());
    }

    [Fact]
    public void The_boss_portal_stands_still_while_it_waits()
    {
        var root = BossRoomTeleportObjectTrigger.Build(Vector3.Zero);

        Assert.Empty(root.GetAllInChildren<RotateSelfRigid>());
        Assert.Empty(root.GetAllInChildren<ParticleGroup>());
    }

    [Fact]
    public void A_well_refills_in_real_time()
    {
        Enter(Field);
        var picture = Stage.Find<WellObject>()!.arrWellSr[0];
        // Scaled time stands still from here, so a refill that depended on it would never come.
        Time.Scale = 0;
        EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WELL, 2);
        // The event asks for 2 seconds: the well is still off at 1.9 and on again by 2.2.
        Seconds(1.9);
        Assert.Equal("well_off", picture.Sprite!.Name);
        Seconds(0.3);
        Assert.Equal("well_on", picture.Sprite.Name);
    }

    [Fact]
    public void A_statue_rests_after_its_own_use_and_stays_dry_once_the_room_turns_it_off()
    {
        Enter("IngameWorld_Raid_Ravezu");
        // The second statue answers to StatueId 1, which is also the number in its logged events.
        var statue = Stage.FindAll<RavezuStatueObject>()[1];
        Record(eEvent.RAID_RAVEZU_WATER_INTERACTION_UI);
        MoveTo(statue.Position + ViewAxes.Offset(0, -2));
        Saw("");

        statue.OnStatuesChanged(new RaidRavezuStatueResponse { Active = true });
        // Another statue's use must not make this one rest, so only its activation is logged, as
        // "True,1".
        statue.OnStatueUsed(new RaidRavezuUseStatueResponse { StatueId = 0, RemainTime = 1 });
        Frames(3);
        Saw("True,1");

        statue.OnStatueUsed(new RaidRavezuUseStatueResponse { StatueId = 1, RemainTime = 1 });
        // With a RemainTime of 1 the statue is still resting after 1.9 seconds and is back by 2.2.
        Seconds(1.9);
        Saw("False,1");
        Seconds(0.3);
        Saw("True,1");

        statue.OnStatueUsed(new RaidRavezuUseStatueResponse { StatueId = 1, RemainTime = 1 });
        statue.OnStatuesChanged(new RaidRavezuStatueResponse { Active = false });
        // Waits past the end of the rest, which must not switch the collider back on once the room
        // has turned the statues off.
        Seconds(3);
        Assert.False(statue.collider.Enabled);
    }

    [Fact]
    public void Billboards_turn_once_or_follow_the_camera()
    {
        Enter("Nowhere");
        var (once, always, flat) = (Spawn(new Billboard()), Spawn(new Billboard { IsUpdate = true }), Spawn(new BillboardHorizontal()));
        Frames(2);
        // Switching the component off and on must not stop it following the camera.
        always.Enabled = false;
        always.Enabled = true;
        // The camera turns only after two frames, when the one-time billboard has already settled
        // at a yaw of 45; the updating one must move on to 100.
        CameraController.Instance!.Pivot.EulerAngles = new Vector3(50, 100, 0);
        Frames();

        Assert.Equal(45, once.Object.EulerAngles.Y, 0.01f);
        Assert.Equal(100, always.Object.EulerAngles.Y, 0.01f);
        Assert.True(Vector3.Distance(ViewAxes.Up.ToWorld(), flat.Object.Up) < 0.001f);
    }
}
