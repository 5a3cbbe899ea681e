/*
 * Feeds hand-written and random CSV text through the local table loader and compares the rows,
 * keys and faults that come out. Load puts the text in memory, runs the loader and returns the
 * table, while the loader's callback fills the shared faults list. xUnit builds the class anew for
 * each case, so faults start empty. Two counted lines precede the data, the header and one that is
 * passed over, which is what Head supplies.
 */
using System.Globalization;
using CsCheck;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Csv;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Core.Tests;

public sealed class CsvTableTests
{
    private const string Head = "header\nnotes\n";

    private readonly List<TableFault> faults = [];

    [Fact]
    public void HiddenColumnsAndShortLinesVanishAndRowsKeepTheirOrder()
    {
        // The empty line and the x are too short to count, so "1,skipped,line," is the line passed
        // over after the header. Cutting the two ~ columns from "9,a,gold,b" leaves 9 and gold;
        // the extra fifth cell of the last line is ignored.
        var table = Load<int, TDataBuyType>("\nId,~Note,Name,~More\nx\n1,skipped,line,\n\n9,a,gold,b\r\n2,a,\"so, so\"{$} good,b,extra");

        Assert.Equal([(9, "gold"), (2, "so, so, good")], table.Values.Select(row => (row.Id, row.Name)));
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("H\r\n\r\nx\r\n1,gold\r\n2,\"a,b\"\r\n")] // a one-character line of CR LF is still a line; a lone CR is not
    [InlineData("H\nHead\nx\nnote\n\n1,gold\n2,\"a,b\"\n")]
    [InlineData("\"Id,Name\nHd\n1,skip\n1,gold\n2,\"a,b\"\n")] // nor is a line with an open quote: counted, it would make "1,skip" a row
    public void ShortLinesAreJudgedBeforeTheirCarriageReturnGoes(string text) =>
        Assert.Equal([(1, "gold"), (2, "a,b")], Load<int, TDataBuyType>(text).Values.Select(row => (row.Id, row.Name)));

    /// <summary>
    /// In the first case the span "a," loses its quotes in both places and its comma is kept from
    /// the split, which leaves a,b as the second cell. In the second the span "k," also matches the
    /// closing quote of "y", then k and a comma, then the opening quote of "z".
    /// </summary>
    [Theory]
    [InlineData("1,\"a,\"b,\"a,\"", "a,b")]
    [InlineData("1,\"k,\"x\"y\"k,\"z\"", "k,xyk,z")] // the first span is rewritten wherever it recurs, even astride later quotes
    public void AQuotedSpanIsFoldedWhereverItRecurs(string line, string name) =>
        Assert.Equal(name, Load<int, TDataBuyType>(Head + line)[1].Name);

    [Theory]
    [InlineData("b,2")]
    [InlineData("b,,-1")]
    [InlineData("b,3000000000,-1")]
    [InlineData("b,2,1||2")]
    [InlineData("\"b,2,-1")]
    public void ABadLineCostsOnlyItself(string line)
    {
        using var log = new LogCapture();

        var table = Load<string, TDataCommonGameData>($"{Head}a,1,-1\n{line}\nc,3,-1");

        Assert.Equal(["a", "c"], table.Keys);
        Assert.Equal((4, false), (Assert.Single(faults).Line, faults[0].IsFatal));
        Assert.Contains("Table data serialize failed. Check table data type", log.Lines);
    }

    /// <summary>
    /// The list is left out when the cell is exactly -1 once the line's carriage return has gone; a
    /// leading space makes it a list of one.
    /// </summary>
    [Theory]
    [InlineData("-1", null)]
    [InlineData("-1\r", null)]
    [InlineData(" -1", new[] { -1 })]
    [InlineData("-1|-1", new[] { -1, -1 })]
    [InlineData("7|+8| 9", new[] { 7, 8, 9 })]
    public void OnlyABareMinusOneMeansNoList(string cell, int[]? expected) =>
        Assert.Equal(expected, Load<string, TDataCommonGameData>($"{Head}a,1,{cell}\n")["a"].Value02);

    [Fact]
    public void CellsReadTheSameUnderAGermanLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        // With these separators a culture-bound read of "1.5" would take the point for grouping
        // and give 15.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            Assert.Equal(1.5f, Load<int, TDataWorldEventType>(Head + "100,1.5,-1,-1,60,icon")[100].StartRange);
            var item = Load<int, TDataItemList>(Head + "1,1,1,name,icon, TRUE ,3000000000,0,0")[1];
            Assert.Equal((true, 3_000_000_000), (item.IsUse, item.MaxValue));
            var shop = Load<int, TDataShopInfo>(Head + "1,t,1,1,1,-1,-1,2030-02-03 04:05,false,-1,-1,-1,true,true,true")[1];
            Assert.Equal((DateTime.MinValue, new DateTime(2030, 2, 3, 4, 5, 0)), (shop.StartDate, shop.EndDate));
            // DateTime equality compares ticks and not Kind, so the UTC kind needs its own assert.
            Assert.Equal(DateTimeKind.Utc, shop.EndDate.Kind);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TextKeysAndStockShopRowsKeepTheirMarks()
    {
        Assert.Equal("a,b", Load<string, TDataLocalizationList>(Head + "k{$},,a{$}b,,,,,,")["k{$}"].En);

        var stock = Load<int, Tables.ShopTemplate.TDataItemList>(Head + "5,\"a,b\"{$},1,2,icon,3,4,-1,3|4,true,9")[5];
        Assert.Equal("a,b{$}", stock.name);
        Assert.Equal([-1], stock.productId);
    }

    [Fact]
    public void ANewStockShopRowHoldsNothing()
    {
        var rows = typeof(Tables.ShopTemplate.ShopTemplateRow).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tables.ShopTemplate.ShopTemplateRow)) && !type.IsAbstract);

        // Value-type columns are let through here as null; the check is that text and list columns
        // start as null.
        Assert.All(rows, type => Assert.All(RowReader.For(type).Columns, column =>
            Assert.Null(column.PropertyType.IsValueType ? null : column.GetValue(Activator.CreateInstance(type)))));
    }

    [Fact]
    public void ARepeatedKeyStopsTheLoadAndIsReported()
    {
        var table = Load<int, TDataBuyType>(Head + "1,first\n1,second\n2,unread");

        Assert.Equal("first", Assert.Single(table.Values).Name);
        Assert.True(Assert.Single(faults).IsFatal);

        // A second load into the same table adds to it and stops at the first key that it already holds.
        Load(Head + "4,x\n1,y\n5,z", table);
        Assert.Equal([(1, "first"), (4, "x")], table.Values.Select(row => (row.Id, row.Name)));
        Assert.True(faults[1].IsFatal);
    }

    [Fact]
    public void ATableKeepsItsOrderAndHandsOutCopiesOfItsLists()
    {
        var table = new TableData<int, TDataBuyType>();
        TDataBuyType Row(int id, string name) => new() { Id = id, Name = name };
        table.Add(3, Row(3, "c"));
        table.Add(1, Row(1, "a"));
        table.Add(3, Row(3, "ignored"));
        table[3] = Row(3, "C");
        table[2] = Row(2, "b");

        Assert.Equal([3, 1, 2], table.Keys);
        Assert.Equal("C", table[3].Name);
        Assert.Throws<KeyNotFoundException>(() => table[9]);
        Assert.True(table.GetData(row => row.Id < 3, out TDataBuyType? first));
        Assert.Equal(1, first.Id);
        Assert.False(table.GetData(row => row.Id > 3, out TDataBuyType? none));
        Assert.Null(none);
        // The array form succeeds even with no match, where the single-row form above returns
        // false.
        Assert.True(table.GetData(row => row.Id > 3, out TDataBuyType[] rows));
        Assert.Empty(rows);
        table.Keys.Clear();
        table.Values.Clear();
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void AnyTextLoadsOrIsReported()
    {
        string[] pieces = [",", ",1", "1", "-1", "9999999999", "|", "\"", "~", "\n", "\r", "true", "{$}", " ", "\0", "1e99"];

        // One thread, since the samples share the faults list and List does not support concurrent
        // writes. An exception or an unfinished load fails the sample.
        Gen.Int[0, pieces.Length - 1].Array[0, 200]
            .Sample(picks => { Load<int, TDataWorldEventType>(string.Concat(picks.Select(pick => pieces[pick]))); }, iter: 500, threads: 1);
    }

    /// <summary>
    /// Drops the load's own result, so a failed load shows in the rows and in faults. A table
    /// passed in is added to, not replaced.
    /// </summary>
    private TableData<TKey, TRow> Load<TKey, TRow>(string text, TableData<TKey, TRow>? table = null)
        where TKey : notnull where TRow : class, ITableData<TKey>, new()
    {
        table ??= new TableData<TKey, TRow>();
        var loader = new TableLoaderLocalCSV<TKey, TRow>(new MemoryAssets { ["Statics/Test"] = text }, faults.Add);
        Assert.True(table.Init(loader, "", "Test", "").IsCompletedSuccessfully);
        return table;
    }
}
