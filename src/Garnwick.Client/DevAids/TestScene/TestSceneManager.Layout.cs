/*
 * Builds the test tools' panel: one card with four tabbed pages of inputs and buttons. AddTo is
 * the way in. It makes a full-size box on the scene's canvas and hands it to the private
 * constructor, which lays out the pages and keeps the input widgets in fields. The buttons call
 * handlers in the rest of the class or in TempRoomControl, and ClickSpawnAnimal reads the widgets'
 * values at the click.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;

namespace Garnwick.Client.DevAids;

public sealed partial class TestSceneManager
{
    private readonly Dropdown dropdown;
    private readonly Toggle toggle;
    private readonly Toggle toggleEnemy;
    private readonly TextInput inputField;
    private readonly Dropdown dropdownBattle;
    private readonly Toggle toggleBattleHero;
    private readonly Toggle toggleBattleEnemyHero;
    private readonly TextInput inputFieldBattle;
    private readonly TextInput inputFieldCount;
    private readonly TextInput inputFieldTimeScale;

    private TestSceneManager(Widget root)
    {
        string[] animalNameList = AnimalNames;
        var board = root.Card("Tools").Blocking().Sized(1200, 580).At(Anchor.Bottom, 0, 130);
        // Titles, tabs and pages share one index, so the content for a new title must go to the
        // page at the same position.
        string[] titles = ["Spawn", "Record", "Simulate", "Room"];
        var pages = titles
            .Select(title => board.Box($"{title} page").Fill(Gap.Large, 150, Gap.Large, Gap.Medium).AsColumn(Gap.Tiny))
            .ToList();
        var tabs = board.Box("Tabs").DockTop(KitControls.TabHeight, Gap.Small, Gap.Medium).Tabs(titles);
        // The callback walks all the pages, so one is left active: with shown at 2, only the
        // Simulate page stays on.
        new UITab(tabs, shown => pages.ForEach(page => page.SetActive(page == pages[shown]))).Init(0);

        // ClickSpawnAnimal uses the chosen option's position as an index into animalIdList, so the
        // options must keep the order of AnimalNames.
        var row = pages[0].Row(Gap.Small);
        (dropdown, inputField) = (row.Dropdown("Kind", animalNameList), Number(row, "Count", "1"));
        row = pages[0].Row(Gap.Large);
        (toggle, toggleEnemy) = (row.CheckBox("Hero", "Hero"), row.CheckBox("Wild", "Wild"));
        Buttons(pages[0], ("Call", ClickSpawnAnimal), ("Remove", ClickHideAnimal), ("Dummy", GenerateDummy));

        Buttons(pages[1], ("Start", StartRecord), ("Clear", ClickToClearRecord), ("Save", ClickToRecordSaveRecordData));
        TestSceneEquipmentManager.AddTo(pages[1].Row(Gap.Small));

        row = pages[2].Row(Gap.Medium);
        dropdownBattle = row.Dropdown("Battle kind", animalNameList, 440);
        (toggleBattleHero, toggleBattleEnemyHero) = (row.CheckBox("Own hero", "Hero"), row.CheckBox("Wild hero", "Wild hero"));
        row = pages[2].Row(Gap.Small);
        inputFieldBattle = Number(row, "Animals", "10");
        inputFieldCount = Number(row, "Battles", "10");
        inputFieldTimeScale = Number(row, "Speed", "2");
        Buttons(pages[2], ("Fight", ClickBattle), ("End", ClickBattleEnd), ("Clear", ClickBattleClear));

        Buttons(
            pages[3],
            ("Open", TempRoomControl.OpenJoin_Master),
            ("Close", TempRoomControl.CloseJoin_Master),
            ("Private", TempRoomControl.PrivateJoin_Master));
        Buttons(pages[3], ("Day", TempRoomControl.OnClickChangeDay), ("Night", TempRoomControl.OnClickChangeNight));
        // The map's image sits on the Room page, but the component belongs to the root, which a
        // change of tab leaves active.
        root.Add(new TempMiniMapManaa(pages[3].Image(null).Sized(128)));
    }

    public static void AddTo(PlayScene scene)
    {
        var root = scene.UICanvas.Box(nameof(TestSceneManager)).Fill();
        root.Add(new TestSceneManager(root));

        // The old template tester is kept in the scene, switched off.
        root.Box("Template test").Fill().Add(new CheatTestCode());
    }

    private static TextInput Number(Widget row, string name, string text)
    {
        row.Label(name, Styles.Small).Named($"{name} caption");
        return row.Field($"{name} field", width: 170).With(field => field.Text = text);
    }

    /// <summary>
    /// Each call adds a row of its own, so the Room page's two calls give a row of three buttons
    /// and a row of two.
    /// </summary>
    private static void Buttons(Widget page, params (string Name, Action OnClick)[] buttons)
    {
        var row = page.Row(Gap.Small);
        foreach (var (name, onClick) in buttons)
            row.TextButton(name, name, onClick, Tone.Wood).Compact(320);
    }
}
