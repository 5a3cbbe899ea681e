namespace Garnwick.Client.Units.Effects;

public static class InterfaceLooks
{
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>();
}
