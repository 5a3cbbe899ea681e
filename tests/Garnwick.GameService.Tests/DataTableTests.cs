using Garnwick.GameService.DataTables;

namespace Garnwick.GameService.Tests;

public sealed class DataTableTests : ServiceTest
{
    private const string Header = "~note,id,name,~memo,value,~end\nskipped\n";

    [Fact]
    public void MarkedColumnsAreDroppedAndQuotedCommasFolded()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["rows.csv"], Header + "n,1,a,x,5,e\r\nn,2,\"b,c\",x,7,e,extra\n");
        var table = DataTable<int, Row>.Instance;

        Assert.Null(table.ValuePairs);
        Assert.True(table.Init(folder["rows.csv"], fromRemote: false));

        Assert.Equal(["id=1 name=a value=5", "id=2 name=b{$}c value=7"], [table.GetData(1)!.Cells, table.GetLast().Cells]);
        Assert.False(table.Init(folder["other.csv"], fromRemote: false));
    }

    [Theory]
    [InlineData("n,1,a")]
    [InlineData("n,1,a,x,5")]
    [InlineData("n,1,\"a,x,5,e")]
    [InlineData("n,one,a,x,5,e")]
    [InlineData("n,1,a,x,5,e\nn,1,b,x,6,e")]
    public void ABadLineFailsTheLoadAndIsNamed(string lines)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["rows.csv"], Header + lines);

        Assert.ThrowsAny<Exception>(() => DataTableLocalLoader<int, Row>.Run(folder["rows.csv"]));

        Assert.Contains("rows.csv, line: n,", Log.Lines[^1]);
    }

    [Fact]
    public void ARepeatedKeyLogsNoTextOfItsOwnLocallyAndNothingRemotely()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["rows.csv"], Header + "n,1,a,x,5,e\nn,1,b,x,6,e");

        Assert.ThrowsAny<Exception>(() => DataTableLocalLoader<int, Row>.Run(folder["rows.csv"]));

        Assert.Equal(["", "filePath: " + folder["rows.csv"] + ", line: n,1,b,x,6,e"], Log.Lines);
    }

    [Fact]
    public async Task ARemoteTableIsFetchedOnlyFromAConfiguredHost()
    {
        Assert.Null(DataTableRemoteLoader<string, Row>.Run("/live/rows.csv"));
        using var service = new LoopbackService();

        var fetch = Task.Run(() => DataTableRemoteLoader<string, Row>.Run(service.Address + "rows.csv"));
        Assert.StartsWith("/rows.csv", (await service.Receive()).Path);
        service.Answer(Header + "n,k,\"b,c\",x,7,e");

        Assert.Equal("id=k name=b{#$}c value=7", (await fetch)!["k"].Cells);
        Assert.Contains("Content-Type: application/json", service.Headers);

        var lines = Log.Lines.Count;
        fetch = Task.Run(() => DataTableRemoteLoader<string, Row>.Run(service.Address + "rows.csv"));
        await service.Receive();
        service.Answer(Header + "n,k,a,x,5,e\nn,k,b,x,6,e");

        Assert.Null(await fetch);
        Assert.Equal(lines, Log.Lines.Count);
    }

    private sealed class Row : ITableData
    {
        public string Cells { get; private set; } = "";

        public void Serialize(Dictionary<string, string> data) => Cells = string.Join(' ', data.Select(cell => $"{cell.Key}={cell.Value}"));
    }
}
