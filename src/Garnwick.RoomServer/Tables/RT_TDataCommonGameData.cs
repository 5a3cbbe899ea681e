/*
 * Pairs a text id with one integer and an optional integer list.
 */
namespace Garnwick.RoomServer.Tables;

/// <summary>A named tunable.</summary>
public sealed class RT_TDataCommonGameData : ITableData
{
    public string? Id { get; init; }
    public int Value01 { get; init; }
    public int[]? Value02 { get; init; }
}
