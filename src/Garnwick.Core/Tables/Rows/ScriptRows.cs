// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>A tutorial step.</summary>
public sealed class TDataTutorial : TableRow<int>
{
    public int Id { get; set; }
    public string Text_langId { get; set; }
    public int TextKind { get; set; }
    public int SavePoint { get; set; }
    public int EventLog { get; set; }
    public int Type { get; set; }
    public int[]? Values { get; set; }
    public int ObjectId { get; set; }
    public int MenuButtons { get; set; }

    public override int PK() => Id;
}

/// <summary>One line of a message script.</summary>
public sealed class TDataScriptsData : TableRow<int>
{
    public int Id { get; set; }
    public string Text_langId { get; set; }
    public int TextKind { get; set; }
    public int Type { get; set; }
    public int ObjectId { get; set; }

    public override int PK() => Id;
}

/// <summary>A timeline and what follows it.</summary>
public sealed class TDataTimelineData : TableRow<string>
{
    public string Id { get; set; }
    public int EndScript { get; set; }
    public int PlayHistoryId { get; set; }

    public override string PK() => Id;
}

/// <summary>A goal of the play guide.</summary>
public sealed class TDataPlayGuide : TableRow<int>
{
    public int Id { get; set; }
    public int WorldIndex { get; set; }
    public int PlayGuideType { get; set; } // 1 world event, 2 timeline, 3 waypoint
    public string PlayGuideTypeId { get; set; }
    public string PlayGuideLangId { get; set; }

    public override int PK() => Id;
}
