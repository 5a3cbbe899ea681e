/*
 * Walks through the pages of the animal, hero, mount and equipment screens once in Spanish and
 * once in Japanese, with no checks beyond finding each widget. Both rounds use the same save, so
 * the second starts from what the first has sold, upgraded and fused. TourAnimals ends with the
 * mount screen open and TourEquipment begins by closing it, so the two must run in this order.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Every page of the keepers' screens with late-game figures, in Spanish (the longest texts) and Japanese.</summary>
public sealed class KeeperTextsScenario : Scenario
{
    private const int Firefly = 51020;
    private const int EmberHood = 26005;
    private const int Horn = 23012;

    public override void Play(Player p)
    {
        p.StartInVillage(save =>
        {
            // The stock has to last for two rounds. Each fuses one set of three relics and tries
            // one upgrade, which can bring the hood from 17 to 19 at most.
            save.SetCount(ItemManager.Gold, 987_654).Give(10008, 15).Give(50028, 20).Give(24001);
            save.Give(Horn, 7).Wear(EmberHood, 17).Wear(27003);
            save.Hero(Firefly, 9).Hero(51028).Hero(51019).Hero(51022).Hero(51031);
            foreach (var item in Enumerable.Range(30013, 5).Concat(Enumerable.Range(10011, 5)))
                save.Give(item, 120);
        });
        foreach (var language in (SystemLanguage[])[SystemLanguage.Spanish, SystemLanguage.Japanese])
        {
            LocalizationManager.Instance.SetLanguage(language);
            TourAnimals(p);
            TourEquipment(p);
        }
    }

    /// <summary>
    /// Names the step after the language and the page, then presses the widgets in order and lets
    /// the result settle. Where the presses end in Close, the page named is the one that the
    /// following Visit opens.
    /// </summary>
    private static void Page(Player p, string name, params string[] presses)
    {
        p.Step($"{LocalizationManager.Instance.GetLanguageCode()} {name}");
        Array.ForEach(presses, widget => p.Press(widget));
        p.Wait(0.5f);
    }

    private static void TourAnimals(Player p)
    {
        p.Visit<AnimalNormalManagementPanel>("animals");
        Page(p, "selling", "Owned 50028");
        Page(p, "a locked animal", "Tab 1", "Shop 50023");
        Page(p, "heroes", "Close");
        p.Visit<AnimalHeroManagementPanel>("heroes");
        Page(p, "an ability", "Tab 2", $"Hero {Firefly}/Equip", $"Hero {Firefly}/Info");
        Page(p, "a hero's upgrade", $"Hero {Firefly}/Upgrade");
        // Closes the upgrade panel first and the hero screen below it second, so that the druid
        // can call on the next keeper.
        Page(p, "the mount", "Close", "Close");
        p.Visit<MountManagementPanel>("mount");
    }

    private static void TourEquipment(Player p)
    {
        Page(p, "pieces", "Close");
        p.Visit<EquipmentManagementPanel>("equipment");
        Page(p, "all bonuses", "Details");
        Page(p, "an upgrade", "Close", $"Piece {EmberHood}/Upgrade");
        // The box against asking again is left unticked, so the confirmation appears in the second
        // round as well.
        Page(p, "its confirmation", "Forge");
        Page(p, "its result", "Yes");
        // The result comes after an animation of its own, and the next page cannot begin before
        // Continue is there to press.
        p.WaitFor("Continue");
        Page(p, "outfits", "Continue", "Close", "Tab 2");
        Page(p, "relics", "Tab 1", $"Relic {Horn}");
        Page(p, "combining", "Combine", "RelicCombinePanel/Tab 2", "Auto");
        Page(p, "the new relic", "Fuse");
        p.WaitFor("Continue");
        Page(p, "leaving", "Continue", "Close", "Close");
    }
}
