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
        Assert.Equal(16, tables.Length);
        foreach (var table in tables)
        {
            var roomRows = Rows(table.GetValue(null)!);
            var clientRows = Rows(typeof(TableDataCustom).GetProperty(table.Name)!.GetValue(null)!);
            Assert.Equal(clientRows.Count, roomRows.Count);
            foreach (var column in roomRows[0].GetType().GetProperties())
            {
                if (clientRows[0].GetType().GetProperty(column.Name) is { } twin)
                    Assert.Equal(clientRows.Select(row => Show(table.Name, twin.Name, twin.GetValue(row))),
                        roomRows.Select(row => Show(table.Name, column.Name, column.GetValue(row))));
            }
        }
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void ColumnsAreFoundByNameWhateverTheLineEndsAndTheLocale(string lineEnd)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var rows = Load<RT_TDataCharacterInfo>(string.Join(
            lineEnd,
            "~Note,Id,MovingSpeed,Unknown,BuffValue,~More,Name,Enable", "anything",
            "x,7,1.5,?,1|2|3,y,\"Fox, red\", TRUE ", "", "x,\"8\",2e-1,?,-1,y,,false", ""));
        CultureInfo.CurrentCulture = culture;

        Assert.Equal((1.5f, "Fox, red", true, 0), (rows[7].MovingSpeed, rows[7].Name, rows[7].Enable, rows[7].Atk));
        Assert.Equal([1, 2, 3], rows[7].BuffValue!);
        Assert.Equal((0.2f, null), (rows[8].MovingSpeed, rows[8].BuffValue));
    }

    [Theory]
    [InlineData("1,1,True", "the key 1 is used twice")]
    [InlineData("2,1||2,True", "BuffValue")]
    [InlineData("2,1,1", "Enable")]
    [InlineData("2,99999999999,True", "BuffValue")]
    [InlineData("2,1", "numbers of cells")]
    [InlineData("2,\"1,True", "no partner")]
    public void ABadRowFailsTheTableAndNamesFileAndLine(string row, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load<RT_TDataCharacterInfo>($"Id,BuffValue,Enable\n\n1,1,True\n{row}"));

        Assert.StartsWith("RealTimeTable/Sample, line 4: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Theory]
    [InlineData(200, "Id,Health\r\n\r\n1,5\r\n", 5)]
    [InlineData(200, "Id,Health\n\n1,5\n1,6", null)]
    [InlineData(404, "Id,Health\n\n1,5", null)]
    public void TheRemoteLoaderGivesTheRowsOrNothing(int status, string text, int? health)
    {
        using var server = new OneAnswerServer(text, status);

        Assert.Equal(health, DataTableRemoteLoader<int, RT_TDataDiamondOre>.Run(server.Url)?[1].Health);
    }

    private static Dictionary<int, V> Load<V>(string text) where V : ITableData, new() =>
        DataTableLocalLoader<int, V>.Run("RealTimeTable/Sample", new OneText(text));

    private static List<object> Rows(object table) =>
        [.. ((IEnumerable)table.GetType().GetProperty("Values")!.GetValue(table)!).Cast<object>()];

    private static string Show(string table, string column, object? value) =>
        $"{table}.{column} = {(value is int[] list ? string.Join('|', list) : value)}";

    private sealed class OneText(string text) : ITextAssetReader
    {
        public string Read(string name) => text;
    }
}
