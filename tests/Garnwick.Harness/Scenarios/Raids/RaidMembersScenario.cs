/*
 * Plays one raid from the village to the title and back, with a real player and a second member
 * who exists only as a Guest that injects frames. Play is a single ordered journey: each step
 * starts from the state that the one before it left. The guest, the boss and the question of who
 * runs the boss are shared throughout. HandOver gives the boss to the guest before the middle
 * steps and takes it back for the spectating step, and Rescue runs between the two, while the boss
 * still waits for orders.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;
using Rooms = Garnwick.Protocol.Rooms;

namespace Garnwick.Harness.Scenarios;

/// <summary>The rules for the other members of a raid, whose part is played by injected frames.</summary>
public sealed class RaidMembersScenario : Scenario
{
    private const int Jail = 90011;
    private const int BreathAttack = 15;

    public override void Play(Player p)
    {
        p.Step("another member has a bar");
        p.StartInVillage(save => save.KeysTo(RaidBosses.Ravezu).Wear(26005, 5));
        p.FormParty(RaidBosses.Ravezu);
        p.EnterRaid(RaidBosses.Ravezu);
        var guest = new Guest(p, 900, "Ann");
        guest.Join();
        guest.Appear(Travel.Druid.Position + new Vector3(-2, 0, 0));
        guest.BeHit(health: 40);
        // The player's own slot stays at 1, while the guest's shows its 40 as the share 0.4. The
        // string also fixes the order and number of the slots.
        p.ExpectEqual("1 0.4", string.Join(' ', Stage.FindAll<PartyStatusSlot>().Select(slot => slot.Health.Value)));

        p.Step("the portal counts down for a straggler");
        p.StepOnPortal();
        p.WaitUntil(() => p.Sees(Localized.Text("ALERT_SYSTEM_BOSS_ROOM", 3)));
        // The guest has not stepped on the portal, so the fight must not have begun this soon
        // after the countdown appears.
        p.Wait(0.4f);
        p.Expect(!p.Sees("BossBar"));

        p.Step("a boss that another runs does only what it is told");
        p.WaitFor("BossBar");
        var boss = RaidJourneys.Boss;
        HandOver(guest, RealTimeNetwork.SessionId, guest.SessionId);
        // An attack that was under way at the handover gets time to end before place and health
        // are noted; otherwise its last movement or blow would be taken for a disobedient boss.
        p.Wait(10);
        var (place, health) = (boss.Position, Fights.Druid.HealthCurrent);
        p.Wait(5);
        p.Expect(boss.Position == place && Stage.Find<RangeSkill>() is null, "the boss to wait");
        // The range can only come from this call, since the five seconds before it showed none. It
        // is placed 2 short of the druid on Z, and the health noted earlier must still hold
        // afterwards.
        guest.Call(boss.UnitBaseView.RvId, "GenerateRange", BreathAttack, Travel.Druid.Position.X, Travel.Druid.Position.Z - 2, 0f, 0f, 0f);
        p.WaitFor<RangeSkill>();
        p.Wait(3);
        p.ExpectEqual(health, Fights.Druid.HealthCurrent);

        Rescue(p, guest);

        p.Step("a fallen druid watches the others");
        // The guest is put at the spawn point before the fight resumes, so that the camera check
        // below has a known target. The boss must then be handed back, or it would stay passive
        // and the druid would not fall.
        guest.Druid!.Position = MapManager.Instance.GetPlayerSpawnPos();
        HandOver(guest, guest.SessionId, RealTimeNetwork.SessionId);
        p.Approach(() => boss.Position, () => Fights.Druid.IsDown, 180);
        p.Wait(2);
        p.Press("Spectate/Next");
        p.Wait(3);
        p.Expect(Vector3.Distance(CameraController.Instance!.Position, guest.Druid.Position) < 5.5f, "the camera to be with the other");
        p.Expect(p.Sees(Localized.Text("HUD_SPECTATING", "Ann")));
        // With two members the second press comes round to the player's own druid, though it is
        // down.
        p.Press("Spectate/Next");
        p.Expect(CameraController.Instance!.Watched == GameManager.Instance!.Player, "the camera to follow the fallen druid on its own turn");

        p.Step("a member who leaves is gone");
        guest.Leave();
        p.Wait(0.5f);
        p.Expect(guest.Druid is null && Stage.FindAll<PartyStatusSlot>().Count == 1 && p.Sees("Ann has left."));

        p.Step("a player who is removed is told, and goes to the title");
        guest.Inject(SystemPacketId.G_C_BAN_PLAYER, new Rooms.G_C_Ban_Player { BanSessionId = RealTimeNetwork.SessionId });
        p.Expect(p.Sees(Localized.Text("ALERT_SYSTEM_BANNED")));
        // The scenario leaves the room itself, once the notice of the ban has been seen; the popup
        // about having left is awaited only after this.
        RealTimeNetwork.OutRoom();
        p.WaitUntil(() => p.Sees(Localized.Text("Common_LeftGame")));
        // Single throws unless exactly one such alert is open, so a doubled popup fails here too.
        p.Expect(Stage.FindAll<Alert>().Single(alert => alert.Message == Localized.Text("Common_LeftGame")).Popup.disableBackKey is false);
        p.Press("OK");
        p.ReachVillage();
    }

    /// <summary>
    /// The direction lies in the arguments: from this client's session to the guest's makes the
    /// boss wait, and the reverse wakes it.
    /// </summary>
    private static void HandOver(Guest guest, ulong from, ulong to) => guest.Inject(
        SystemPacketId.G_C_CHANGE_MASTER, new Rooms.G_C_Change_Master { BeforeMasterSessionId = from, AfterMasterSessionId = to });

    private static void Rescue(Player p, Guest guest)
    {
        p.Step("draw water for a jailed member");
        var statue = Stage.FindAll<RavezuStatueObject>().MinBy(each => Vector3.Distance(each.Position, Travel.Druid.Position))!;
        // The guest stands 35 percent of the way from the statue to the boss: with 10 between
        // them, 3.5 from the statue. That leaves a stretch over which the water has to be carried.
        guest.Druid!.Position = Vector3.Lerp(statue.Position, RaidJourneys.Boss.Position, 0.35f);
        var jailed = new UnitBuffs { RvId = guest.RvId, ListBuff = { Jail }, MapBuffValue = { [Jail] = 2 } };
        guest.Inject(GamePacketId.UpdateUnitBuffRes, new UpdateUnitBuffResponse { UnitBuffList = { jailed } });
        guest.Inject(GamePacketId.RaidRavezuStatueRes, new RaidRavezuStatueResponse { Active = true });
        p.Approach(() => statue.Position, () => p.CanPress("Interact"));
        p.Press("Interact");
        var water = p.WaitFor<RavezuFireJailWater>();
        // The water must not send its request just for having been drawn; only the walk to the
        // jailed guest in the next step may set sentPacket.
        p.Wait(0.6f);
        p.Expect(!water.sentPacket);

        p.Step("the water asks the room to free them");
        p.Approach(() => guest.Druid.Position, () => water.sentPacket, 10);
    }
}
