/*
 * Plays one village session from start to finish, working the HUD by pointer, stick and keys and
 * checking what the screens show. Play runs its steps in order, and later ones lean on earlier
 * ones: the pad, the shrine's glow and the strongest power seen are captured once and checked
 * again further on. Stride and DropsOnMap serve the stick's step, PresentRewards the chest's.
 * ExpectNoticeBesideCounters is internal, so that other scenarios can hold a notice against
 * widgets of their own.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The stick, the pads' buttons, the bag and the reward panel.</summary>
public sealed class VillageHudScenario : Scenario
{
    private const int Relic = 23016;

    private static Color StoneShade(Player p, int place) => ((Image)p.WaitFor($"RaidStone {place}")).Color;

    /// <summary>A quest's notice at the top of the screen, over none of the counters and buttons there, nor over the others named.</summary>
    internal static void ExpectNoticeBesideCounters(Player p, params string[] others)
    {
        p.Step("a quest's notice leaves the counters clear");
        QuestNoticeManager.Instance!.AddNotice(TableDataCustom.QuestData.Keys[^1]);
        p.Wait(0.5f);
        p.Shot("notice");
        var notice = p.WaitFor("NoticePanel").CanvasBounds;
        string[] counters = ["Purse", "Settings", "Minimap", "Menu", "Heroes", "PlayGuide", "AnimalList", .. others];
        // Several widgets may share a name, so a name counts as covered when any of its matches
        // overlaps the notice. A name without a match on the screen adds nothing to the list and
        // does not fail the check.
        var covered = counters.Where(name => WidgetSearch.Matches(name).Any(each => each.CanvasBounds.Overlaps(notice))).ToList();
        p.Expect(covered.Count == 0, $"the notice to cover nothing, not {string.Join(", ", covered)}");
        // The notice has to be gone before returning, or it would still be up during the caller's
        // next steps.
        p.WaitUntil(() => QuestNoticeManager.Instance.Showing is null);
    }

    public override void Play(Player p)
    {
        p.Step("the village");
        p.StartInVillage(save => save.Give(10001, 12345).Give(30001, 7).Give(30010, 2).Give(10011).Give(50001, 2).Give(50008).Hero(51001));
        p.Wait(1);

        ExpectNoticeBesideCounters(p);

        p.Step("half a drag is half power, and the map drops it");
        var pad = p.WaitFor<TouchPad>();
        // 72 is 0.36 of 200, yet the strides must stand at a half, so the stride is not expected
        // to grow in proportion to the drag over that whole range. The drags point opposite ways,
        // which Stride's distance ignores.
        var (half, full) = (Stride(p, new Vector2(72, 0)), Stride(p, new Vector2(-200, 0)));
        p.Expect(MathF.Abs((half / full) - 0.5f) < 0.05f, $"half the stride, but walked {half} against {full}");
        // The stop condition does the checking: DropsOnMap runs while the stick is still held, and
        // its true ends the steering after one run. Testing Power first keeps it from running
        // before the pad has felt the drag.
        p.Steer(() => new Vector2(72, 0) / Player.StickThrow, () => pad.Power > 0 && DropsOnMap(p, pad));

        p.Step("a pad offers its screen");
        p.Teleport(Travel.PadPosition("equipment"));
        p.Expect(p.Sees("Change and upgrade your equipment."));
        p.Wait(0.6f);
        p.Inventory?.Write("prompt equipment", ObjectInteractionUIManager.Instance!.Object);

        p.Step("the shrine is shut without its stones, but glows while the druid stands before it");
        // Kept in a local because the last step looks at the same object again, once the druid has
        // left.
        var glow = Stage.Find<MapObjectRaid>()!.arrObjActive[0];
        p.Expect(!glow.IsActiveSelf, "the shrine glows from afar");
        p.Teleport(Travel.PadPosition("raid"));
        p.Wait(0.1f);
        p.Expect(glow.IsActiveSelf, "the shrine does not glow for the druid");
        p.Wait(0.5f);
        p.Expect(
            StoneShade(p, 0) == GameHelper.GetRaidIconColor(0) && StoneShade(p, 1) == StoneShade(p, 2) && StoneShade(p, 1) == Color.FromBytes(102, 96, 84),
            "the stone held in its place's own colour, the others grey");
        p.Shot("shrine");
        p.Inventory?.Write("prompt raid", ObjectInteractionUIManager.Instance!.Object);
        p.Press("Interact");
        p.Wait(0.3f);
        p.Expect(Stage.Find<UIEventPopupHelper>()!.OpenScreen is null);
        p.Expect(p.Sees(Localized.Text("TEXT_OBJECT_INFO_RAID_LOCK")), "the shrine to say what it wants while it refuses");

        p.Step("the bag, which stops the keys");
        p.Press("Bag");
        p.WaitFor("MaterialListPanel");
        var strongest = 0f;
        // Subscribed after the bag opens, so the earlier drags do not count. The handler stays on
        // and strongest never falls: 0 below means that no power got through, and the 1 expected
        // later must have come after the bag's check.
        pad.OnTouchPadCallback += (_, power, _) => strongest = MathF.Max(strongest, power);
        p.PressKey(Key.Down, 0.5f);
        p.ExpectEqual(0, strongest);

        p.Step("rewards from a chest");
        p.Press("MaterialListPanel/Close");
        p.PressKey(Key.Down, 0.2f);
        p.ExpectEqual(1, strongest);
        PresentRewards(p);

        p.Step("choose a world");
        p.Teleport(Travel.PadPosition("worlds"));
        p.Wait(0.1f);
        p.Expect(!glow.IsActiveSelf, "the shrine glows after the druid has gone");
        p.Press("Interact");
        p.Wait(0.8f);
        p.Expect(!p.CanPress("Join"));
        p.Press(Travel.Field);
        p.WaitFor("Join");
    }

    private static float Stride(Player p, Vector2 drag)
    {
        var (start, frames) = (Travel.Druid.Position, 0);
        // The counter is compared before it rises, so the condition first holds on its 25th call.
        // Both drags get the same count, which makes the ratio of their distances a ratio of
        // speeds.
        p.Steer(() => drag / Player.StickThrow, () => frames++ == 24);
        return Vector3.Distance(start, Travel.Druid.Position);
    }

    private static bool DropsOnMap(Player p, TouchPad pad)
    {
        p.Expect(MathF.Abs(pad.Power - 0.5f) < 0.02f && pad.Direction.X > 0.99f);
        p.Shot("stick");
        ScreenTable.Open(eEvent.UI_PANEL_WORLDMAP);
        p.Frames(2);
        // The steering has not ended yet, so an untouched pad shows that opening the map made it
        // let go.
        p.Expect(!pad.IsTouched);
        ScreenTable.Open(eEvent.UI_PANEL_WORLDMAP);
        p.Frames(2);
        return true;
    }

    private static void PresentRewards(Player p)
    {
        (int Id, int Count)[] given = [(10001, 100), (30001, 2), (10002, 50), (Relic, 1)];
        var isClosed = false;
        var panel = GetRewardPanel.Show(
            given.Select(item => new ItemBaseInfo { ItemId = item.Id, Value = item.Count }), (int)EItemBox.Rare, () => isClosed = true);
        // The panel merges and reorders what it was given: 100 of 10001 and 50 of 10002 come out
        // as 150 of 10001, and the relic, handed in last, comes first.
        p.Expect(panel.Rewards.Select(item => (item.ItemId, item.Value)).SequenceEqual([(Relic, 1), (10001, 150), (30001, 2)]));
        p.Expect(UserDataHelper.IsNotiIconActiveRelic(Relic));
        p.Wait(1.2f);
        p.Shot("chest");
        p.Press("OpenBox");
        p.WaitFor("NextReward");
        // Counts the panel's merged rewards, three, and not the four entries given.
        for (var page = 0; page < panel.Rewards.Count; page++)
        {
            p.Wait(0.9f);
            p.Shot($"page {page}");
            p.Press("NextReward");
        }

        p.Wait(0.8f);
        p.Press("Result/Item");
        p.Back();
        p.Wait(0.4f);
        p.Shot("list");
        p.Press("CloseRewards");
        p.WaitUntil(() => isClosed);
    }
}
