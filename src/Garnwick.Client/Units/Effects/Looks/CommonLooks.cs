namespace Garnwick.Client.Units.Effects;

public static class CommonLooks
{
    public static Look Stun { get; } = new();

    public static Look Tameable { get; } = new();

    public static Look DirtStep { get; } = new();

    public static Look GrassStep { get; } = new();

    public static Look Rush { get; } = new();

    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>();
}
