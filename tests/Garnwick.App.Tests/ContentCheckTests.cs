/*
 * Spoils a scratch copy of the shipped content and checks that the fault found is named by file
 * and row. xUnit builds a new instance for each test case, so the constructor hands each one a
 * clean copy, the test changes it, and Report runs the table checks over the result. The later
 * tests go to single rules instead: the asset rules get lookups that deny certain names, and the
 * two source scans get lines of code held in memory.
 */
using Garnwick.Core.Content;
using Garnwick.Harness;
using Garnwick.Harness.Checks;
using Garnwick.Harness.Checks.Assets;
using Garnwick.Harness.Checks.Tables;

namespace Garnwick.App.Tests;

/// <summary>Seeds one fault at a time into a copy of the shipped content.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private const string Tips = "text/tips.csv";

    private readonly ScratchFolder copy = new();

    /// <summary>
    /// Takes just the files directly inside the three folders, not those in subfolders. The tests
    /// are free to overwrite what they like here, since the shipped content is only read.
    /// </summary>
    public ContentCheckTests()
    {
        foreach (var folder in new[] { "tables", "text", "config" })
        {
            var target = Directory.CreateDirectory(Path.Combine(copy.Path, folder));
            foreach (var file in new DirectoryInfo(Path.Combine(ContentFolder.Shipped.Root, folder)).GetFiles())
                file.CopyTo(Path.Combine(target.FullName, file.Name));
        }
    }

    public void Dispose() => copy.Dispose();

    /// <summary>
    /// Each row gives the table, the row's key, the column, the new cell and a part of the expected
    /// report. The key "Id" picks the header line itself, so that row renames a column. "1,000" is
    /// not quoted, so its comma makes one cell too many. The fault may be reported in another table
    /// than the changed one: an edit in ShopProductList can leave an item in ItemEquipment out of a
    /// player's reach.
    /// </summary>
    [Theory]
    [InlineData("CharacterInfo", "50000", "Hp", "", "CharacterInfo.csv(line 3): Hp cannot be")]
    [InlineData("FastMoveInfo", "2", "Id", "1", "FastMoveInfo.csv(line 4): The key 1 is repeated")]
    [InlineData("FastMoveInfo", "1", "PriceItemValue", "1,000", "FastMoveInfo.csv(line 3): The line has 5 cells")]
    [InlineData("Campfire", "Id", "HealPointValue", "HealPoints", "Campfire.csv(line 1): The header must be")]
    [InlineData("PlayHistoryData", "35", "Id", "36", "PlayHistoryData.csv(35): The game needs this row")]
    [InlineData("CommonGameData", "Item_DefaultGetItem", "Value02", "10001|5|10003", "(Item_DefaultGetItem): Value02 must hold")]
    [InlineData("CharacterInfo", "50001", "HuntItemType", "777", "(50001): HuntItemType names 777, which is not in ItemList")]
    [InlineData("CharacterInfo", "50001", "HuntItemMin", "1|1", "(50001): The lists [HuntItemType, HuntItemMin, HuntItemMax] differ")]
    [InlineData("CharacterInfo", "51001", "Hp", "900000", "(51001): Its stats times a full equipment bonus pass 32 bits")]
    [InlineData("CharacterInfo", "50001", "BuffType", "10003", "(50001): The ability 10003 works for heroes only")]
    [InlineData("MonsterSpawn", "11", "RegenerationCount", "0|2", "(11): AnimalCountMax is above RegenerationCount")]
    [InlineData("BuffList", "31304", "CoolTime", "0", "The CoolTime of 31304 in BuffList must be")]
    [InlineData("BuffList", "10010", "NearAttackRepeat", "-1", "BuffList.csv(10010): A skill needs NearAttackRepeat")]
    [InlineData("ItemEquipment", "23001", "BuffValue", "2", "ItemEquipment.csv(23001): The effect 30001 reads 2 values")]
    [InlineData("ItemEquipment", "25002", "Grade", "1", "(25002): With a relic's Grade")]
    [InlineData("EquipmentUpgrade", "2500102", "ConsumeType3", "-1", "(2500102): A material list needs")]
    [InlineData("ItemList", "50001", "ItemName_langId", "NOWHERE", "ItemList.csv(50001): ItemName_langId names NOWHERE")]
    [InlineData("CharacterAttackInfo", "2", "MethodName", "Tickle", "CharacterPhaseInfo.csv(59001): This boss has no attack called")]
    [InlineData("QuestData", "600102", "SortIndex", "2", "(600102): Only a hero's quests may form a chain")]
    [InlineData("QuestData", "5100151", "QuestGroup", "70002", "(5100151): The hero screen looks for it in the group 70001")]
    [InlineData("CommonGameData", "Character_SlotExpandItemId", "Value01", "777", "Value01 names 777, which is not in ItemList")]
    [InlineData("ShopProductList", "24001", "QuestId", "0", "(24001): QuestId names 0")]
    [InlineData("WorldEventType", "100", "EventRange", "-1", "(100): It would fail as soon as it starts")]
    [InlineData("WorldEventData", "2", "TargetId", "51001", "(2): No area spawns its TargetId tameable")]
    [InlineData("RaidInfo", "59001", "NeedItem", "10011|10012|10015", "RaidInfo.csv(59001): A player cannot get its keys")]
    [InlineData("ShopProductList", "22001", "BuyType", "3", "ItemEquipment.csv(24001): A player cannot get it")]
    [InlineData("CharacterInfo", "51007", "BuffType", "-1", "BuffList.csv(10007): No animal or equipment has this effect")]
    public void ABadCellIsNamedByFileAndRow(string table, string key, string column, string value, string expected)
    {
        var path = Path.Combine(copy.Path, "tables", table + ".csv");
        // Only the one cell changes: the table keeps its own line ends, and no final line feed is added.
        var lines = File.ReadAllText(path).Split('\n');
        // The comma keeps the key 1 from matching a row such as 11. A key that no line starts with
        // gives -1, and the next line then throws, so a row that has left the tables fails the
        // test.
        var number = Array.FindIndex(lines, line => line.StartsWith(key + ","));
        var cells = lines[number].Split(',');
        // The split knows nothing of quotes, so the chosen row may have no quoted comma before the
        // column. In a table with CRLF line ends, the last header cell keeps its carriage return
        // and cannot be found by its plain name.
        cells[Array.IndexOf(lines[0].Split(','), column)] = value;
        lines[number] = string.Join(',', cells);
        File.WriteAllText(path, string.Join('\n', lines));

        Assert.Contains(expected, Report());
    }

    /// <summary>
    /// A sound line has nine cells: the key comes first, Cn fourth, Es sixth and Ja seventh. The
    /// row with "one, two" has an unquoted comma and so comes to ten. The last row reuses a key of
    /// another file, as keys must be unique across the text files.
    /// </summary>
    [Theory]
    [InlineData("NEW,a,a,a,a,,a,,", "tips.csv(NEW): There is no text in Es")]
    [InlineData("NEW,{0},{0},{0},{0},{0},{1},,", "tips.csv(NEW): Ja has other placeholders")]
    [InlineData("NEW,a,a,a,a,<b>a</b>,a,,", "tips.csv(NEW): Es has other placeholders or tags")]
    [InlineData("NEW,a,a,{0,a,a,a,,", "tips.csv(NEW): Cn has a stray brace")]
    [InlineData("NEW,a,one, two,a,a,a,a,,", "The line has 10 cells for 9 columns")]
    [InlineData("NEW,a,\"a,a,a,a,a,,", "A quote is not closed")]
    [InlineData("Common_No,a,a,a,a,a,a,,", "tips.csv(Common_No): The key is also in content/text/common.csv")]
    public void ABadTextIsNamedByFileAndRow(string line, string expected)
    {
        // Relies on the shipped file ending in a line feed; otherwise the new line would run on
        // from the last row.
        File.AppendAllLines(Path.Combine(copy.Path, Tips), [line]);
        Assert.Contains(expected, Report());
    }

    [Fact]
    public void AnEmptyBuiltInTextIsNamedByItsId()
    {
        var path = Path.Combine(copy.Path, "config", "BaseLocalization.json");
        // Replaces each match, and two ids hold this Spanish text, hence two faults. If the
        // spacing in the file changed, nothing would match and the report would stay empty.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"message_es\": \"Aceptar\"", "\"message_es\": \"\""));
        // Compares the whole report, so no further fault may appear. The expected text takes its
        // line breaks from this source, which must therefore be saved with plain line feeds to
        // match Report.
        Assert.Equal(
            """
            content/config/BaseLocalization.json(Common_OK): There is no text in message_es.
            content/config/BaseLocalization.json(Common_Confirm): There is no text in message_es.
            """,
            Report());
    }

    [Fact]
    public void AMissingSpriteSoundOrTemplateIsNamedByItsRow()
    {
        // Shows that the untouched copy has no faults. It also comes first because the rules below
        // are handed no tables, and the content checks share the process-wide ones.
        Assert.Equal("", Report());
        var audit = new Audit();
        // Each lambda answers whether an asset exists. Together they deny four names: two sprites,
        // one sound and one template. One audit gathers the faults of the three calls, and the
        // rows are compared in order.
        AssetRules.Sprites(audit, (atlas, name) => (atlas, name) is not (("Druid", "equipment_fur_mask_left") or ("Icons", "no_ads")));
        AssetRules.Sounds(audit, name => name != "sfx_animal_ravezu");
        AssetRules.Models(audit, "template", name => name != "HeroFox");
        Assert.Equal(["10007", "27001", "59002", "51008"], audit.Faults.Select(fault => fault.Row));
    }

    [Fact]
    public void OnlyWholeKeysInTheSourcesAreLookedUp()
    {
        // Only "Gone", an argument of GetLocalizedValue, and the bare "POPUP_GONE" count as
        // missing. The lookup denies "Ingame_DayTime" too, yet it is not reported. Keys that are
        // joined or interpolated are incomplete, and the last line is a comment.
        string[] source =
        [
            """Show(GetLocalizedValue("Gone", 3), "POPUP_GONE", "POPUP_KEPT", "Ingame_DayTime");""",
            """Show("TEXT_LOADING_" + n, "POPUP_STEP" + n, $"TEXT_TIP_{n}", GetLocalizedValue("REGION_" + id));""",
            """// Once "POPUP_OLD".""",
        ];
        ContentFault[] expected = [new("A.cs", "line 1", "There is no text Gone."), new("A.cs", "line 1", "There is no text POPUP_GONE.")];
        Assert.Equal(expected, TextKeysCheck.Scan("A.cs", source, key => key == "POPUP_KEPT"));
    }

    [Fact]
    public void SoundsInTheSourcesAreLookedUpTakeByTake()
    {
        // "sfx_ta" is missing although "sfx_tap" begins with it, so whole names must match. For a
        // joined name a sound with that beginning is enough: "sfx_step_" has one and "sfx_hop_"
        // has none. Takes asks for the takes 1 and 2, of which only the first exists.
        string[] source = ["""Play("sfx_tap", 1, "sfx_ta"); Play("sfx_step_" + n); Play("sfx_hop_" + n); Takes("sfx_step_", 1, 2);"""];
        Assert.Equal(
            ["There is no sound sfx_ta.", "There is no sound sfx_hop_.", "There is no sound sfx_step_2."],
            SoundNamesCheck.Scan("A.cs", source, ["sfx_tap", "sfx_step_1"]).Select(fault => fault.Message));
    }

    /// <summary>
    /// Gives one fault a line, and an empty string when there are none.
    /// </summary>
    private string Report() => string.Join('\n', new TablesCheck(new ContentFolder(copy.Path)).Run());
}
