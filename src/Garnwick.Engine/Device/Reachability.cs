namespace Garnwick.Engine;

/// <summary>Whether the device can reach a network, as its platform reports it. A desktop always can.</summary>
public static class Reachability
{
    public static bool IsReachable { get; set; } = true;
}
