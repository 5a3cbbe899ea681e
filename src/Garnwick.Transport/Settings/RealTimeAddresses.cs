/*
 * Carries addresses that are fixed once the record is built; those left unset keep their defaults,
 * which are the local machine for the game server and the bind address, and empty for the other
 * hosts and services.
 */
namespace Garnwick.Transport.Settings;

/// <summary>The deployment's addresses ("realtime.json"). An empty one is never contacted.</summary>
public sealed record RealTimeAddresses
{
    public string GameServerHost { get; init; } = RealTimeConfig.LocalMachine;
    public int GameServerPort { get; init; } = 50000;
    public string BindAddress { get; init; } = RealTimeConfig.LocalMachine;
    public string StoreHost { get; init; } = "";
    public int StorePort { get; init; } = 6379;
    public string ResultServerAddress { get; init; } = "";
    public string BackOfficeHost { get; init; } = "";
    public string WebhookUrl { get; init; } = "";
    public string PublicAddressService { get; init; } = "";
}
