using Garnwick.GameService.Net;

namespace Garnwick.GameService.Records;

/// <summary>One item line: a change, a reward or an entry of a listing.</summary>
public sealed class ItemBaseInfo : IDataRecord
{
    /// <summary>The box that the line came from, if any.</summary>
    public int ParentItemId;

    public int GroupIndex;

    /// <summary>An <see cref="EItemType"/>.</summary>
    public int ItemType;

    public int ItemId;
    public int ItemLevel;

    /// <summary>The change in count; in a full listing, the count.</summary>
    public long Value;

    /// <summary>The count after the change.</summary>
    public long TotalValue;

    /// <summary>Seconds until the next charge or, failing that, until the use period ends.</summary>
    public int RemainTime;

    public int UpgradePoint;
}
