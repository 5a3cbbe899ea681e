/*
 * Tests the loading of CSV tables from disk and over HTTP, and the look-ups on a loaded table. A
 * loader turns each data line into a name-to-text dictionary and passes it to the row's Serialize;
 * the rows here join that dictionary into one string, so an assertion shows which columns arrived
 * and in what order. The tables are static instances that load once, so tests that go through Init
 * use a row type of their own, while the others call the loaders directly.
 */
using Garnwick.GameService.DataTables;

namespace Garnwick.GameService.Tests;

public sealed class DataTableTests : ServiceTest
{
    /// <summary>
    /// Columns marked with ~ are dropped, which leaves id, name and value; the second line is
    /// skipped whatever it holds, so data starts on the third.
    /// </summary>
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
        // A missing file still gives true on a first Init, so this false comes from the table
        // being loaded already, not from the absent file.
        Assert.False(table.Init(folder["other.csv"], fromRemote: false));
    }

    /// <summary>
    /// The cases are, in order: too few cells, a line short by just the dropped last column, a
    /// quote that is never closed, a key that is no integer, and a repeated key. Dropped columns
    /// therefore still count towards the required six cells.
    /// </summary>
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

        // A repeated key is logged as an empty text followed by the file and the second of the two
        // lines, the one that collided.
        Assert.Equal(["", "filePath: " + folder["rows.csv"] + ", line: n,1,b,x,6,e"], Log.Lines);
    }

    [Fact]
    public async Task ARemoteTableIsFetchedOnlyFromAConfiguredHost()
    {
        Assert.Null(DataTableRemoteLoader<string, Row>.Run("/live/rows.csv"));
        using var service = new LoopbackService();

        // The loader blocks until it has its answer, so it runs on another thread while the test
        // receives the request and replies.
        var fetch = Task.Run(() => DataTableRemoteLoader<string, Row>.Run(service.Address + "rows.csv"));
        Assert.StartsWith("/rows.csv", (await service.Receive()).Path);
        service.Answer(Header + "n,k,\"b,c\",x,7,e");

        Assert.Equal("id=k name=b{#$}c value=7", (await fetch)!["k"].Cells);
        Assert.Contains("Content-Type: application/json", service.Headers);

        // Counted after the successful fetch, so the final comparison covers the failing one
        // alone: a repeated key gives null and no log line, where the local loader throws and
        // logs.
        var lines = Log.Lines.Count;
        fetch = Task.Run(() => DataTableRemoteLoader<string, Row>.Run(service.Address + "rows.csv"));
        await service.Receive();
        service.Answer(Header + "n,k,a,x,5,e\nn,k,b,x,6,e");

        Assert.Null(await fetch);
        Assert.Equal(lines, Log.Lines.Count);
    }

    [Theory]
    [InlineData("1,\"b,c\",7", "id=1 name=b{$}c value=7")]
    [InlineData("2,\"\"x,y", "id=2 name=x value=y")]
    // The first quoted piece is folded wherever its text recurs, here across the next quote: ","  ""  "","" becomes {$}{$}.
    [InlineData("3,\",\"\"\",\"\",9", "id=3 name={$}{$} value=9")]
    public void AQuotedPieceIsFoldedWhereverItStandsAndTheSearchStartsOver(string line, string cells)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["rows.csv"], "id,name,value\nx\n" + line);

        Assert.Equal(cells, Assert.Single(DataTableLocalLoader<int, Row>.Run(folder["rows.csv"])).Value.Cells);
    }

    private sealed class Row : ITableData
    {
        public string Cells { get; private set; } = "";

        public void Serialize(Dictionary<string, string> data) => Cells = string.Join(' ', data.Select(cell => $"{cell.Key}={cell.Value}"));
    }

    [Fact]
    public void OnlyTheHeaderLinesGiveAnEmptyLoadedTableAndAMissingFileToo()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["empty.csv"], "id,name\nanything at all \"\n");

        // The stray quote sits in the skipped second line, so it does not fail the load.
        Assert.True(DataTable<int, EmptyRow>.Instance.Init(folder["empty.csv"], fromRemote: false));
        Assert.True(DataTable<int, MissingRow>.Instance.Init(folder["none.csv"], fromRemote: false));

        Assert.Equal((0, 0), (DataTable<int, EmptyRow>.Instance.Count, DataTable<int, MissingRow>.Instance.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => DataTable<int, EmptyRow>.Instance.GetLast());
        // An empty result still counts as loaded, so a later Init with a file that exists is
        // refused and adds no log line.
        Assert.False(DataTable<int, MissingRow>.Instance.Init(folder["empty.csv"], fromRemote: false));
        Assert.Equal(["Load data file. path: " + folder["empty.csv"], "not found data file. path: " + folder["none.csv"]], Log.Lines);
    }

    [Fact]
    public void TextKeysAndLookUpsKeepTheFileOrder()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["rows.csv"], "id,name,~memo,value\n\nk2,a,x,5\nk1,b,y,6,more\nk3,c,z,5\n");
        var table = DataTable<string, TextRow>.Instance;

        table.Init(folder["rows.csv"], fromRemote: false);

        Assert.Equal("id=k1 name=b value=6", table.GetData("k1")!.Cells);
        Assert.Equal(("id=k2 name=a value=5", "id=k3 name=c value=5"), (table.Values[0].Cells, table.GetLast().Cells));
        // Cells begins with "id=", so the range 3..5 cuts out the two-character key, such as k2
        // from "id=k2 name=a value=5".
        Assert.Equal(["k2", "k3"], table.GetDataList(row => row.Cells.EndsWith("=5")).Select(row => row.Cells[3..5]));
        Assert.Equal((true, false, null), (table.ContainsKey("k3"), table.GetData("k4", out var none), none));
        Assert.Null(table.GetData(row => row.Cells.Contains("memo")));
    }

    /// <summary>
    /// Each row type gives DataTable its own static instance, so sharing one between tests would
    /// make the second Init return false.
    /// </summary>
    private sealed class EmptyRow : ITableData
    {
        public void Serialize(Dictionary<string, string> data) { }
    }

    private sealed class MissingRow : ITableData
    {
        public void Serialize(Dictionary<string, string> data) { }
    }

    private sealed class TextRow : ITableData
    {
        public string Cells { get; private set; } = "";

        public void Serialize(Dictionary<string, string> data) => Cells = string.Join(' ', data.Select(cell => $"{cell.Key}={cell.Value}"));
    }
}
