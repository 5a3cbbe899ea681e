using Garnwick.Core.Tables.Csv;

// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>A text in every language.</summary>
public sealed class TDataLocalizationList : TableRow<string>
{
    [Cell(CellRule.Raw)] public string id { get; set; }
    public string Ko { get; set; }
    public string En { get; set; }
    public string Cn { get; set; }
    public string Tw { get; set; }
    public string Es { get; set; }
    public string Ja { get; set; }
    public string Fr { get; set; }
    public string De { get; set; }

    public override string PK() => id;
}

/// <summary>The columns that both banned-term sheets share, in their order.</summary>
public abstract class BannedTermRow : TableRow<int>
{
    public int id { get; set; }
    public int banType { get; set; }
    public string keyword_kr { get; set; }
    public string keyword_en { get; set; }
    public string keyword_tc { get; set; }
    public string keyword_sc { get; set; }
    public string keyword_fr { get; set; }
    public string keyword_de { get; set; }
    public string keyword_es { get; set; }
    public string keyword_ru { get; set; }

    public override int PK() => id;
}

/// <summary>A banned term in every language.</summary>
public sealed class TDataBannedtermList : BannedTermRow
{
    public string keyword_jp { get; set; }
}

/// <summary>A banned term without its Japanese form. No table is registered for it.</summary>
public sealed class TDataEntireBannedterm : BannedTermRow;

/// <summary>A named tunable.</summary>
public sealed class TDataCommonGameData : TableRow<string>
{
    public string Id { get; set; }
    public int Value01 { get; set; }
    public int[]? Value02 { get; set; }

    public override string PK() => Id;
}
