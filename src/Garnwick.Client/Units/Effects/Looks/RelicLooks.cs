namespace Garnwick.Client.Units.Effects;

public static class RelicLooks
{
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>();
}
