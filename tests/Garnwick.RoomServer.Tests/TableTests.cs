/*
 * Checks how the game's tables are loaded, by the client and by the rooms. One test loads the
 * shipped tables on both sides and compares them by reflection; the others hand short texts to the
 * local or remote loader. In those texts the first line names the columns, the second is ignored
 * and rows begin on the third. Load wraps a text in OneText, so no file is read, and a test of
 * failures opens a RoomLog first to read what the loader reported.
 */
using System.Collections;
using System.Globalization;
using Garnwick.Core.Content;
using Garnwick.Core.Tables;
using Garnwick.RoomServer.Tables;

namespace Garnwick.RoomServer.Tests;

public sealed class TableTests
{
    [Fact]
    public void ClientAndRoomsReadTheSameValuesFromTheShippedTables()
    {
        new TableController().Init_Local();
        Assert.True(TableDataCustom_RT.LoadData());

        var tables = typeof(TableDataCustom_RT).GetProperties();
        // The count is pinned, so a table added to or taken from the room's side must be counted
        // here as well.
        Assert.Equal(16, tables.Length);
        foreach (var table in tables)
        {
            var roomRows = Rows(table.GetValue(null)!);
            var clientRows = Rows(typeof(TableDataCustom).GetProperty(table.Name)!.GetValue(null)!);
            Assert.Equal(clientRows.Count, roomRows.Count);
            // Columns are taken from the first row, so a shipped table without rows fails here
            // with an index out of range.
            foreach (var column in roomRows[0].GetType().GetProperties())
            {
                // A column that the client's row type lacks is skipped. Values are compared in the
                // order in which the tables list their rows.
                if (clientRows[0].GetType().GetProperty(column.Name) is { } twin)
                    Assert.Equal(clientRows.Select(row => Show(table.Name, twin.Name, twin.GetValue(row))),
                        roomRows.Select(row => Show(table.Name, column.Name, column.GetValue(row))));
            }
        }
    }

    [Fact]
    public void ColumnsAreFoundByNameWhateverTheLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        // Under this culture the point groups digits and the comma marks decimals, so a parser
        // that followed it would not read 1.5 as one and a half.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var rows = Load<RT_TDataCharacterInfo>(string.Join(
            '\n',
            "~Note,Id,MovingSpeed,Unknown,BuffValue,~More,Name,Enable", "anything, fewer cells",
            "x,7,1.5,?,1|2|3,y,\"Fox, red\", TRUE ,beyond", "x,\"8\",2e-1,?,-1,y,,false"));
        CultureInfo.CurrentCulture = culture;

        // The ninth cell, "beyond", has no header and is dropped; Atk has no column and stays 0.
        Assert.Equal((1.5f, "Fox, red", true, 0), (rows[7].MovingSpeed, rows[7].Name, rows[7].Enable, rows[7].Atk));
        Assert.Equal([1, 2, 3], rows[7].BuffValue!);
        // A list cell of -1 gives null, not an array holding -1.
        Assert.Equal((0.2f, null), (rows[8].MovingSpeed, rows[8].BuffValue));
    }

    // Saved with CR LF line ends, a line end after the last row, and a blank row in between: every row loads whole, and the
    // ignored second line is still the second line even when it is empty.
    [Theory]
    [InlineData("Id,Atk\r\n\r\n1,5\r\n2,6\r\n")]
    [InlineData("Id,Atk\n\n1,5\n\n2,6\n")]
    [InlineData("Id,Atk\r\nnotes\r\n1,5\r\n\r\n2,6")]
    public void ALineEndsCarriageReturnAndBlankRowsAreLeftOut(string text)
    {
        var rows = Load<RT_TDataCharacterInfo>(text);

        Assert.Equal([(1, 5), (2, 6)], rows.Select(row => (row.Key, row.Value.Atk)));
    }

    [Fact]
    public void AQuotedStretchIsUnquotedWhereverItStandsAndATextKeyKeepsItsCommaMarked()
    {
        var rows = DataTableLocalLoader<string, RT_TDataCommonGameData>.Run(
            "RealTimeTable/Sample", new OneText("Id,Value01\n\n\"Slot, count\",4\n\"a,b\"x\"y\"a,b\"z\",5"));

        // The key keeps {$} where a comma stood, while the Id column gets the comma back. In the
        // second row the later a,b lies outside the quotes, yet its comma is kept too and does not
        // split the cell.
        Assert.Equal([("Slot{$} count", "Slot, count", 4), ("a{$}bxya{$}bz", "a,bxya,bz", 5)],
            rows.Select(row => (row.Key, row.Value.Id, row.Value.Value01)));
    }

    [Fact]
    public void RowsReadTheirColumnsByHeaderTextAndKind()
    {
        var upgrade = Load<RT_TDataEquipmentUpgrade>("Id,ConsumeResourceValue, ConsumeResourceValue,ConsumeType1\n\n1,5,6,3|4");
        var spaced = Load<RT_TDataEquipmentUpgrade>("Id,ConsumeResourceValue\n\n1,5");
        var item = Load<RT_TDataItemList>("Id,MaxValue\n\n1,5000000000");
        var level = Load<RT_TDataAnimalUpgrade>("Level,AtkIncreasePer\n\n7,20");
        var animal = Load<RT_TDataCharacterInfo>("Id,Atk\n\n1,5");

        // This column answers only to a header with a leading space: with both headers present the
        // spaced one gives 6, and with the plain one alone the value stays 0.
        Assert.Equal((6, 0), (upgrade[1].ConsumeResourceValue, spaced[1].ConsumeResourceValue));
        Assert.Equal([3, 4], upgrade[1].ConsumeType1!);
        // Five billion exceeds the range of an int, so this column must be read as a long.
        Assert.Equal(5_000_000_000, item[1].MaxValue);
        Assert.Equal((7, 20), (level[7].Level, level[7].AtkIncreasePer));
        Assert.Equal((0, null), (animal[1].TamingItemId, animal[1].Name));
    }

    [Theory]
    [InlineData("1,1,True,0", "the key 1 is used twice")]
    [InlineData("2,1||2,True,0", "BuffValue")]
    [InlineData("2,1,1,0", "Enable")]
    [InlineData("2,99999999999,True,0", "BuffValue")]
    [InlineData("2,1,True,1e40", "MovingSpeed")]
    [InlineData("2,1,True,NaN", "MovingSpeed")]
    [InlineData("2,1,True", "fewer cells")]
    [InlineData(" ", "fewer cells")]
    [InlineData("2,\"1,True,0", "no partner")]
    public void ABadRowFailsTheTableAndNamesFileAndLine(string row, string complaint)
    {
        using var log = new RoomLog();
        var error = Assert.Throws<InvalidDataException>(
            () => Load<RT_TDataCharacterInfo>($"Id,BuffValue,Enable,MovingSpeed\n\n1,1,True,0\n{row}"));

        Assert.StartsWith("RealTimeTable/Sample, line 4: ", error.Message);
        Assert.Contains(complaint, error.Message);
        Assert.Equal([error.Message, $"filePath: RealTimeTable/Sample, line: {row}"], log.Complaints());
    }

    [Fact]
    public void TheLineReportedIsTheLineAsFarAsItsQuotesWereRead()
    {
        using var log = new RoomLog();
        Assert.Throws<InvalidDataException>(() => Load<RT_TDataCharacterInfo>("Id,Name\n\n\"1\",\"a,b\",\"c"));

        // The first two quoted cells were already unquoted, with the comma marked, when the third
        // quote was found to have no partner, so the report shows the half-treated line.
        Assert.Equal("filePath: RealTimeTable/Sample, line: 1,a{$}b,\"c", log.Complaints()[^1]);
    }

    [Theory]
    [InlineData(200, "Id,Health\r\n\r\n1,5\r\n", 5, null)]
    [InlineData(200, "Id,Health\n\n1,5\n1,6", null, null)]
    [InlineData(200, "Id,Health\n\n1,x", null, "Exception:")]
    [InlineData(404, "Id,Health\n\n1,5", null, "Web Exception:")]
    public void TheRemoteLoaderGivesTheRowsOrNothingAndReportsAllButARepeatedKey(int status, string text, int? health, string? report)
    {
        using var log = new RoomLog();
        using var server = new OneAnswerServer(text, status);

        Assert.Equal(health, DataTableRemoteLoader<int, RT_TDataDiamondOre>.Run(server.Url)?[1].Health);
        // Only the text up to the first colon is compared, which leaves out the details of the
        // exception. A repeated key gives null without a report.
        Assert.Equal(report is null ? [] : [report], log.Complaints().Select(line => line[..(line.IndexOf(':') + 1)]));
    }

    private static Dictionary<int, V> Load<V>(string text) where V : ITableData, new() =>
        DataTableLocalLoader<int, V>.Run("RealTimeTable/Sample", new OneText(text));

    /// <summary>
    /// The tables differ in their type arguments, so Values is reached by reflection.
    /// </summary>
    private static List<object> Rows(object table) =>
        [.. ((IEnumerable)table.GetType().GetProperty("Values")!.GetValue(table)!).Cast<object>()];

    /// <summary>
    /// An int array is joined to text because two arrays are equal only when they are the same
    /// object. The table and column names make a mismatch readable.
    /// </summary>
    private static string Show(string table, string column, object? value) =>
        $"{table}.{column} = {(value is int[] list ? string.Join('|', list) : value)}";

    private sealed class OneText(string text) : ITextAssetReader
    {
        public string Read(string name) => text;
    }
}
