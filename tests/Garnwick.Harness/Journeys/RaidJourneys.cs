/*
 * Plays a raid by walking and pressing buttons, from the village pads to the boss and home again.
 * FormParty goes through OpenLobby itself and ends once the druid stands in a room; EnterRaid then
 * sets out and waits for the raid's world, CrossToBoss takes the portal there, and FightBoss needs
 * the boss on stage. KeysTo comes earlier, while the save is still being prepared.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Sites;
using Garnwick.Core.Tables;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>A raid from the village and back, with nothing but a player's input.</summary>
public static class RaidJourneys
{
    /// <summary>
    /// Seconds of play, not of real time: Steer counts frames and fails once 480 times the frame
    /// rate have gone by.
    /// </summary>
    private const float LongestFight = 480;

    public static RaidBossBaseBehaviour Boss => Stage.Find<RaidBossBaseBehaviour>() ?? throw new HarnessFailure("there is no boss");

    /// <summary>The keys to that raid and to those before it.</summary>
    public static PreparedSave KeysTo(this PreparedSave save, int bossId) => TableDataCustom.RaidInfo.Values
        .Where(raid => raid.Id <= bossId).SelectMany(raid => raid.NeedItem!).Aggregate(save, (each, key) => each.Give(key));

    public static void OpenLobby(this Player p)
    {
        p.WalkOnto(Travel.PadPosition("raid"));
        p.Press("Interact");
        // The first visit with every key in hand teaches the lobby.
        p.HearOutLesson();
    }

    public static void FormParty(this Player p, int bossId)
    {
        p.OpenLobby();
        p.Press("CreateParty");
        p.Press("CreateRoomPopup/Target");
        // Picks by position in the list: the Cockatrice is the first option and every other id
        // takes the second. The boss name is compared right after, so a wrong pick fails before a
        // room is created.
        p.Press($"List/{(bossId == RaidBosses.Cockatrice ? "Option 0" : "Option 1")}");
        p.ExpectEqual(Items.Name(bossId), p.Read("BossName"));
        p.Press("CreateRoomPopup/Create");
        p.WaitForOwnDruid();
    }

    /// <summary>
    /// Being in a room is not enough: the druid must also exist and carry a view whose id is no
    /// longer 0.
    /// </summary>
    public static void WaitForOwnDruid(this Player p) =>
        p.WaitUntil(() => RealTimeInfo.IS_IN_ROOM && GameManager.Instance!.Player?.Get<RealTimeView>() is { RvId: not 0 });

    public static void AskToSetOut(this Player p)
    {
        p.WalkOnto(Travel.PadPosition(VillagePad.RaidEntry));
        p.Press("Interact");
        p.Press("Yes");
    }

    public static void EnterRaid(this Player p, int bossId)
    {
        p.AskToSetOut();
        p.WaitForWorld(TableDataCustom.RaidInfo[bossId].WorldName);
        p.WaitForOwnDruid();
    }

    public static void StepOnPortal(this Player p) =>
        p.Walk(Travel.Druid, MapManager.Instance.Map!.FindSite(SiteKind.Portal)!.Position, 1.5f);

    public static void CrossToBoss(this Player p)
    {
        p.StepOnPortal();
        p.WaitFor("BossBar");
    }

    /// <summary>Stands within the druid's reach of the boss, and steps out of whatever is announced, until the boss falls.</summary>
    /// <param name="watch">Called on every frame of the fight.</param>
    public static void FightBoss(this Player p, Action? watch = null)
    {
        // Looked up once and kept, because the outcome is read from this same boss after the
        // fight.
        var boss = Boss;
        var footwork = new Footwork(boss, Fights.Druid);
        p.Steer(
            () =>
            {
                // Runs before the stick is worked out for the frame. Steer tests for the end
                // first, so the watcher is not called once the game has ended.
                watch?.Invoke();
                return footwork.Stick();
            },
            () => RaidGameManager.Instance!.IsGameEnded,
            LongestFight,
            "the end of the fight");
        // The game also ends when the druid falls, so only the boss's own state tells a win from a
        // loss.
        p.Expect(boss.UnitBaseView.IsDown, $"the boss to fall, not the druid (the boss has {boss.UnitBaseView.HealthRatio:P0} left)");
    }

    public static void LeaveRaid(this Player p)
    {
        p.Press("ReturnToVillage");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);
    }

    private static void WalkOnto(this Player p, Vector3 pad) =>
        p.Approach(pad, closeEnough: 0.6f);
}
