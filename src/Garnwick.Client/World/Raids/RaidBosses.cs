namespace Garnwick.Client.World.Raids;

/// <summary>The bosses' character ids, which are also the ids of their raids.</summary>
public static class RaidBosses
{
    public const int Cockatrice = 59001;
    public const int Ravezu = 59002;
}
