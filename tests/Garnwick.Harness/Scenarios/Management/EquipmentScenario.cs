/*
 * Takes the equipment screen through unlocking, upgrading, wearing and combining, and checks what
 * the druid wears, what was paid and what was saved. Play prepares a save whose levels, copies and
 * gold are chosen for the later steps, then runs Browse, Upgrade, WearRelics, Combine and
 * WearOutfit on the same open screen. Their order matters: Combine needs the Stone that WearRelics
 * leaves on the druid, and WearOutfit puts on the mask that Browse unlocks. The texts of the three
 * tabs are stored at the end and compared in AfterRestart.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Harness.Scenarios.Keepers;

namespace Garnwick.Harness.Scenarios;

/// <summary>Upgrading and wearing pieces, and wearing and combining relics.</summary>
public sealed class EquipmentScenario : Scenario
{
    private const int Staff = 25001;
    private const int Hood = 26001;
    private const int Mask = 27001;
    private const int Stone = 23001;
    private const int Tusk = 23002;
    private const int Feathers = 23003;
    private const int Pepper = 23010;
    private const int Shell = 23016;
    private const int MaskQuest = 2013;
    /// <summary>
    /// Key of the upgrade row that decides the staff's step from level 7 to 8; Upgrade changes its
    /// chance to force failures.
    /// </summary>
    private const int StaffLevel8 = 2500108;

    public override Action<Player>[] Restarts => [AfterRestart];

    private static ItemBaseInfo Held(int itemId) => ItemManager.Instance.GetItemInfo(itemId)!;

    /// <summary>
    /// Counts copies, not kinds, over all relics in the table. Combining turns three copies into
    /// one, so the sum falls by two whichever relic comes out.
    /// </summary>
    private static long RelicCount => Outfit.OfType((int)EquipmentType.Relic).Sum(row => ItemManager.Instance.GetCount(row.Id));

    /// <summary>
    /// Counts the relics that really circle the druid, which shows whether the world followed what
    /// the screen says.
    /// </summary>
    private static int RelicsOnDruid => Travel.Druid.GetAllInChildren<RelicView>().Count;

    public override void Play(Player p)
    {
        // The staff is three steps below level 8, the hood stands at its last level, and 25002 is
        // owned at a level whose materials are missing. Stone comes in two copies so that one can
        // be worn while the other stays free for combining.
        p.StartInVillage(save => save
            .Wear(Staff, level: 5).Wear(Hood, level: 20).Give(25002).Complete(MaskQuest)
            .Give(30005, 30).Give(30006, 30).Give(Stone, 2).Give(Tusk, 2).Give(Feathers).Give(Pepper).Give(Shell)
            .SetCount(ItemManager.Gold, 5000));

        p.Step("the smith's screen");
        p.Walk(Travel.Druid, Travel.PadPosition("equipment"));
        var screen = p.Visit<EquipmentManagementPanel>("equipment");
        Browse(p, screen);
        Upgrade(p);
        WearRelics(p, screen);
        Combine(p, screen);
        WearOutfit(p, screen);

        // Closed and opened again, so that the stored texts come from a newly opened screen, as
        // they do after a restart.
        p.Back();
        p.Visit<EquipmentManagementPanel>("equipment");
        p.Remember("texts", AllTabs(p));
    }

    private static void Browse(Player p, EquipmentManagementPanel screen)
    {
        p.Expect(screen.GetStrStatus()[1].Contains("(+75%)"));

        p.Step("the filter wraps round to the animals' pieces");
        // Going back from the first filter leads to the last one, whose visible cells are the mask
        // and 27002, in that order.
        p.Press("Previous");
        p.Expect(screen.ListEquipment.Where(cell => cell.Object.IsActive).Select(cell => cell.ItemId).SequenceEqual([Mask, 27002]));

        p.Step("unlock the mask, under the same filter");
        // The position is taken before the press, because unlocking builds the list anew and the
        // old cell can no longer be asked where it stood.
        var cell = p.WaitFor($"Piece {Mask}").Position;
        p.Press($"Piece {Mask}/Unlock");
        p.Wait(0.3f);
        // Its burst outlives the list built anew, where the cell stood.
        p.Expect(Vector3.Distance(cell, p.WaitFor("fx_get_equip").Position) < 1, "the burst where the mask's cell stood");
        // The staff must stay out of sight: if unlocking had reset the filter, its cell would be
        // back in the list.
        p.Expect(UserDataHelper.HaveItem(Mask) && HasDot(screen, EquipmentManagementPanel.SkinTab) && !p.Sees($"Piece {Staff}"));
        p.ExpectSaved();

        p.Step("all bonuses");
        p.Press("Next");
        p.Press("Details");
        p.Wait(2);
        p.Shot("shown");
        p.Back();
    }

    private static void Upgrade(Player p)
    {
        p.Step("missing materials");
        p.Press("Piece 25002/Upgrade");
        p.Press("Forge");
        p.ExpectToast("ALERT_SYSTEM_NO_CONSUME");

        p.Step("the last level");
        p.Back();
        p.Press($"Piece {Hood}/Upgrade");
        p.Wait(2.5f);
        p.Expect(p.Sees("Lv.20 (MAX)") && !p.CanPress("Forge"));

        p.Step("ask not to be asked again");
        p.Back();
        p.Press($"Piece {Staff}/Upgrade");
        p.ExpectEqual(Localized.Text("POPUP_EQUIPMENT_UPGRADE_BTN"), p.Read("Forge"));
        p.Press("Forge");
        var box = (Toggle)p.WaitFor("Alert/Check");
        // A tap on the centre of the box itself, found as the parent of its mark, to test the box
        // apart from its label.
        p.Tap(((Widget)box.OnMark!.Parent!).CanvasBounds.Center);
        p.Expect(box.IsOn, "the box to tick by itself");
        // The box is ticked already, so the first press on the label clears it and the second
        // ticks it again.
        p.Press(Localized.Text("POPUP_ALERT_NEVER_CHECK_AGAIN"));
        p.Press(Localized.Text("POPUP_ALERT_NEVER_CHECK_AGAIN"));
        p.Expect(box.IsOn, "the box to tick by its label");
        p.Shot("shown");
        p.Press("Yes");
        p.Wait(0.45f);
        // One step from 5 to 6 for 200 gold. UpgradeCheck is 1 from here on, which is why the
        // later presses on Forge go without a Yes.
        p.ExpectEqual((6, 4800L, 1), (Held(Staff).ItemLevel, Wallet.Gold, Preferences.GetInt("UpgradeCheck")));

        p.Step("a double click on the last sure step takes only that step");
        // Makes the step from 7 to 8 fail for certain unless blessing lifts its chance. The row
        // belongs to the shared table, so the change stays in force for the steps that follow.
        TableDataCustom.EquipmentUpgrade[StaffLevel8].SuccessPer = 0;
        p.DoublePress("Forge");
        p.Wait(1);
        // 4800 - 250 = 4550 pays for one step. A second attempt from the double click would have
        // cost more gold and shown up in the sum.
        p.ExpectEqual((7, 4550L), (Held(Staff).ItemLevel, Wallet.Gold));

        p.Step("a failure adds blessing, and the back key waits for it");
        p.Press("Forge");
        p.Wait(0.55f);
        p.Shot("hammering");
        // Pressed while the hammering still runs. Had it closed the panel, the wait for Continue
        // would fail.
        p.Back();
        p.WaitFor("Continue");
        p.Shot("failed");
        p.Press("Continue");
        // A failure keeps the level at 7 and adds 50 of the 100 points that make an attempt sure.
        p.Expect(Held(Staff).ItemLevel == 7 && p.Read("Blessing").Contains("50/100"));

        p.Step("a second failure, skipped, makes the next attempt sure");
        p.Press("Forge");
        // Continue belongs to the result and cannot be used during the hammering; Skip goes
        // straight there.
        p.Expect(!p.CanPress("Continue"));
        p.Press("Skip");
        p.Press("Continue");
        // Lets the panel take up the second 50 points before its chance is read.
        p.Frames(2);
        p.ExpectEqual("100%", p.Read("Chance"));
        p.ExpectSaved();

        p.Step("the blessed attempt succeeds");
        p.Press("Forge");
        p.WaitFor("Continue");
        p.Shot("shown");
        p.Press("Continue");
        // With its own chance at zero, the step could succeed through the blessing alone, and
        // success uses the points up.
        p.Expect(Held(Staff) is { ItemLevel: 8, UpgradePoint: 0 });
        p.ExpectSaved();
        p.Back();
        p.Expect(p.Sees("Lv.8 " + Items.Name(Staff)));
    }

    private static void WearRelics(Player p, EquipmentManagementPanel screen)
    {
        p.Step("a chosen relic offers the three slots");
        p.Press("Tab 1");
        p.Press($"Relic {Tusk}");
        p.Wait(0.5f);
        // They pulse under a finger; the focus ring stays with the chosen relic alone.
        p.Expect(screen.arrEquippedItemSlot.Skip(3).All(slot => !slot.GetInChildren<ItemSlot>()!.Focus.IsActiveSelf));

        p.Step("wear two, replace one and take one off");
        // Tusk, chosen above, goes into slot 1. Shell then takes slot 2 and Stone replaces Tusk in
        // slot 1, so two relics circle the druid, not three.
        p.Press("Relic slot 1");
        Wear(Shell, 2);
        Wear(Stone, 1);
        p.Wait(1);
        p.Shot("shown");
        p.Expect(Outfit.IsWorn(Stone) && !Outfit.IsWorn(Tusk) && RelicsOnDruid == 2);
        // With no relic chosen, a press on a filled slot empties it. Stone stays at index 4,
        // because the relic slots begin at index 3 and this is slot 1.
        p.Press("Relic slot 2");
        p.Expect(!Outfit.IsWorn(Shell) && RelicsOnDruid == 1 && screen.arrEquippedItemSlot[4].EquippedItemId == Stone);
        p.ExpectSaved();

        void Wear(int relic, int slot)
        {
            p.Press($"Relic {relic}");
            p.Press($"Relic slot {slot}");
        }
    }

    private static void Combine(Player p, EquipmentManagementPanel screen)
    {
        p.Step("an empty grade says so");
        p.Press("Combine");
        p.Press("RelicCombinePanel/Tab 1");
        p.Expect(p.Sees(Localized.Text("POPUP_EQUIPMENT_RELICS_EMPTY")));

        p.Step("two relics are too few");
        p.Press("RelicCombinePanel/Tab 0");
        p.Press($"Copy 0 of {Tusk}");
        p.Press($"Copy 0 of {Feathers}");
        p.Press("Fuse");
        p.ExpectToast("ALERT_SYSTEM_NO_CONSUME_COMBINE");

        p.Step("a worn relic is refused, and never picked");
        // Copy 0 is the one on the druid, so it is refused although a second Stone is owned.
        p.Press($"Copy 0 of {Stone}");
        p.Wait(2);
        p.Expect(p.Sees(Localized.Text("POPUP_EQUIPMENT_RELICS_ERROR_0")));
        p.Press("OK");
        // Takes one of the two picks back, so that Auto has to fill up the rest itself.
        p.Press("Chosen 1");
        p.Press("Auto");
        p.ExpectEqual("80%", p.Read("Chance"));

        p.Step("three become one, also on a double click");
        var (relics, gold) = (RelicCount, Wallet.Gold);
        p.Expect(!HasDot(screen, EquipmentManagementPanel.RelicTab));
        // The double click must fuse once: two relics fewer and 100 gold paid, with the worn Stone
        // still owned and on the druid.
        p.DoublePress("Fuse");
        p.Wait(0.6f);
        p.Shot("whirling");
        p.WaitFor("Continue");
        p.Shot("result");
        p.Press("Continue");
        p.Expect(RelicCount == relics - 2 && Wallet.Gold == gold - 100 && Outfit.IsWorn(Stone) && UserDataHelper.HaveItem(Stone));
        p.ExpectSaved();

        p.Step("the new relic and its tab wear a dot until it is looked at");
        p.Back();
        // The relic that comes out is not known in advance, so its cell is found by its dot.
        // Single also makes sure that no other cell in the list has one.
        var fresh = screen.ListEquipment.Single(cell => cell.IsActiveNotiIcon);
        p.Expect(HasDot(screen, EquipmentManagementPanel.RelicTab));
        p.Shot("shown");
        p.Press(fresh.itemSlot);
        p.Frames(2);
        p.Expect(!fresh.IsActiveNotiIcon && !HasDot(screen, EquipmentManagementPanel.RelicTab));
    }

    private static void WearOutfit(Player p, EquipmentManagementPanel screen)
    {
        p.Step("after a refused relic, put on the pieces that are owned");
        // The refusal below logs these errors, so they are allowed before the press that causes
        // them.
        p.Game.AllowError("Already equiped");
        p.Game.AllowError("EquipItemToCharacter");
        // Marks the relic as worn in the save without reloading the managers. The screen still
        // takes it for free and asks to wear it, and the refusal must leave it unworn on the
        // client.
        new PreparedSave().Wear(Pepper);
        p.Press($"Relic {Pepper}");
        p.Press("Relic slot 2");
        p.Expect(!Outfit.IsWorn(Pepper));

        p.Press("Tab 2");
        // 26002 is not owned, so pressing it must not put it on; the mask and 25002 are owned and
        // go on at a press.
        p.Press("Piece 26002");
        p.Press($"Piece {Mask}");
        p.Press("Piece 25002");
        p.Wait(1);
        p.Expect(!Outfit.IsWorn(26002) && Outfit.IsWorn(25002) && Outfit.IsWorn(Mask));
        // The mask brought the dot to this tab when Browse unlocked it, and by now it has been
        // pressed.
        p.Expect(!HasDot(screen, EquipmentManagementPanel.SkinTab));
        p.ExpectSaved();
        p.Shot("shown");
    }

    private static bool HasDot(EquipmentManagementPanel screen, int tab) => screen.Tabs[tab].Find("Badge")!.IsActiveSelf;

    /// <summary>
    /// Presses each tab and reads it before moving to the next, because ScreenTexts sees what is
    /// active at that moment. The tab chosen last stays open.
    /// </summary>
    private static string AllTabs(Player p) => string.Concat(Enumerable.Range(0, 3).Select(tab =>
    {
        p.Press($"Tab {tab}");
        return ScreenTexts();
    }));

    private static void AfterRestart(Player p)
    {
        p.Step("the screen shows the same after a restart");
        p.ReachVillage();
        p.Visit<EquipmentManagementPanel>("equipment");
        p.ExpectEqual(p.Recall<string>("texts"), AllTabs(p));
        p.ExpectEqual(1, Preferences.GetInt("UpgradeCheck"));
    }
}
