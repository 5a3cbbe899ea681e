using Garnwick.Core.Tables.Csv;

// Like the game's rows, a stock row holds nothing until Serialize fills it.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.ShopTemplate;

/// <summary>A row of the framework's stock shop tables. The game has shop tables of its own and registers none of these.</summary>
[Cell(CellRule.Plain)]
public abstract class ShopTemplateRow : TableRow<int>
{
    public int id { get; set; }
    public string name { get; set; }

    public override int PK() => id;
}
