/*
 * Opens the game's screens, popups and announcements in the village and in the field, language by
 * language, and gathers faults in their texts. Play makes a ScreenTour for each pair of language
 * and world and feeds it from InVillage, InField and Announcements, which pair a name with an
 * action that opens something. The actions run when the tour calls them, not when the lists are
 * made. One TextInspector is shared by all tours, and its faults are judged at the very end, so
 * that a single run reports them together.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Chat;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// Tours every screen of the screen table, and the popups that its buttons lead to, in every language; or in one, writing the
/// widget trees, for the inventory.
/// </summary>
public sealed class EveryScreenScenario : Scenario
{
    /// <summary>
    /// These two are opened in the field and therefore taken out of the village's list.
    /// </summary>
    private static readonly eEvent[] FieldScreens = [eEvent.UI_PANEL_WORLDMAP, eEvent.UI_PANEL_TELEPORT];

    /// <summary>
    /// The number of screens is multiplied by the languages and the two worlds.
    /// </summary>
    public override bool IsLong => true;

    public override void Play(Player p)
    {
        p.StartInVillage(OwnSomeOfEverything);
        var inspector = new TextInspector();
        var screens = 0;
        var first = LocalizationManager.ShippedLanguages.Keys.First();
        // The widget trees are the same in every language; one will do for them.
        foreach (var (language, code) in LocalizationManager.ShippedLanguages.Take(p.Inventory is null ? int.MaxValue : 1))
        {
            LocalizationManager.Instance.SetLanguage(language);
            foreach (var world in new[] { WorldManager.Village, Travel.Field })
            {
                // A new tour for each world and language, while the inspector is passed along to
                // keep the faults found so far.
                var tour = new ScreenTour(p, inspector, world, code);
                tour.Survey();
                foreach (var (name, open) in world == Travel.Field ? InField() : InVillage(p))
                    tour.Visit(name, open);
                // Shown with Glance instead of Visit, as they are not closed with the back key.
                foreach (var (name, show) in world == Travel.Field ? Announcements() : [])
                    tour.Glance(name, show);
                // The chat needs a party, so one is created first, and it is closed with the
                // button in its log.
                if (world == WorldManager.Village)
                    tour.Peek("chat", () => { PressInParty(p, "Chat"); return Stage.Find<ChatPanel>()!.Object; }, () => p.Press("Log/Close"));

                // These are the same in every language but for their texts, which the first one's texts stand for.
                foreach (var (name, show, hide) in world == WorldManager.Village && language == first ? Overlays.All() : [])
                    tour.Glance(name, show, hide);
                // Added up over all tours for the closing step, where a sudden drop in the number
                // shows that screens were missed.
                screens += tour.Seen;
            }
        }

        p.Step($"{screens} screens and popups");
        p.Expect(inspector.Faults.Count == 0, $"sound texts, but found these faults:\n{string.Join('\n', inspector.Faults)}");
    }

    private static IEnumerable<(string, Action)> InVillage(Player p)
    {
        // Table entries without a value have nothing to build and are skipped. The notice and the
        // advert screen are added by hand; Union keeps them from appearing twice if the table has
        // them too.
        var built = ScreenTable.Screens.Where(screen => screen.Value is not null).Select(screen => screen.Key);
        foreach (var id in built.Union([eEvent.UI_PANEL_NOTICE, eEvent.UI_PANEL_NOADS]).Except(FieldScreens))
            yield return (id.ToString(), () => ScreenTable.Open(id));
        yield return ("mount for sale", () => ScreenTable.OpenPackage(eEvent.UI_PANEL_MOUNT, GameStaticUtil.ShopProduct.MountId));
        yield return ("network error", () => AlertManager.Instance.GenerateNetworkError(404));
        yield return ("lost session", ClientSessionErrorHandler.SessionErrorNetError);
        yield return ("quit", p.Back);
        yield return ("party", () => PressInParty(p, "Party"));
    }

    private static void PressInParty(Player p, string button)
    {
        // Creates a room before the press, as the party and chat buttons are tested from inside a
        // party. It is private, so that it is not open to others, and each call makes a new one.
        var party = PartyRooms.Describe("Tea party", RaidBosses.Cockatrice, isPrivate: true, isLocalOnly: false);
        RealTimeNetwork.CreateRoom(UserManager.Instance.GetMatchingInfo(), party);
        p.Press(button);
    }

    private static IEnumerable<(string, Action)> InField()
    {
        foreach (var id in FieldScreens)
            yield return (id.ToString(), () => ScreenTable.Open(id));
        yield return ("home", () => Stage.Find<ReturnToVillageButton>()!.OnClickReturn());
    }

    // These go by themselves or wait for an answer, so the back key is not theirs.
    private static IEnumerable<(string, Func<SceneObject>)> Announcements()
    {
        yield return ("game over", () => Stage.Add(ResultScreenSingleMode.Build()));
        // One trial for each type of world event, the first row of its type; further rows of the
        // same type are passed over.
        foreach (var trial in TableDataCustom.WorldEventData.Values.DistinctBy(row => row.WorldEventType))
            yield return ($"trial {trial.Id}", () => Shown(WorldEventStartCountPanel.Create(), panel => panel.SetWorldEventId(trial.Id)));
        // Both results are shown once as a success and once as a failure, each with its own panel.
        foreach (var isClear in new[] { true, false })
        {
            ItemBaseInfo[] prize = [new() { ItemId = ItemManager.Gold, Value = 500 }];
            yield return ("trial result", () => Shown(WorldEventResultPanel.Create(), panel => panel.SetResult(1, isClear, prize, null)));
            yield return ("raid result", () => Shown(BossRaidResultPanel.Build(), panel =>
            {
                // The raid panel is put on the stage before its result is set, while the other
                // panels are just created and filled.
                Stage.Add(panel.Object);
                panel.SetResult(new() { Clear = isClear, ClearTotalTime = 125 });
            }));
        }
    }

    /// <summary>
    /// Fills a panel and hands back its scene object, the form in which Glance takes what it shows.
    /// </summary>
    private static SceneObject Shown<T>(T panel, Action<T> fill) where T : Component
    {
        fill(panel);
        return panel.Object;
    }

    /// <summary>
    /// Gives the screens something to list, with large sums of gold and diamonds so that long
    /// numbers are laid out too.
    /// </summary>
    private static void OwnSomeOfEverything(PreparedSave save)
    {
        save.Give(ItemManager.Gold, 1_234_567).Give(ItemManager.Diamond, 98_765).Give(GameStaticUtil.GoatMountId).Give(50001, 2)
            .Hero(51001, level: 3).Hero(51023).Wear(25002, level: 4).History(EPlayHistory.KillAnimal, 12);
        foreach (var id in TableDataCustom.ItemConsume.Keys)
            save.Give(id, 99);
        // RelicGrade is null for equipment that is no relic. Three copies of each are enough to
        // combine them.
        foreach (var id in TableDataCustom.ItemEquipment.Keys.Where(id => Items.RelicGrade(id) is not null))
            save.Give(id, 3);
        // Gathers what the raids ask for, once per item even if several raids share it; a raid
        // that needs nothing may have no list at all.
        foreach (var id in TableDataCustom.RaidInfo.Values.SelectMany(raid => raid.NeedItem ?? []).Distinct())
            save.Give(id);
    }
}
