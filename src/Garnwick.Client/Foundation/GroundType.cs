namespace Garnwick.Client.Foundation;

/// <summary>What a step sounds and looks like.</summary>
public enum GroundType
{
    None = 0,
    Dirt = 1,
    Grass = 2,
    Sand = 3,
}
