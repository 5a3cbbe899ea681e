namespace Garnwick.Client.Tutorial;

/// <summary>The walk-through of a new player, and the short lessons that start when a feature is first met.</summary>
public enum TutorialKind
{
    Basic = 0,
    Hero = 1,
    Equipment = 2,
    Raid = 3,
    Portal = 5001,
    Well = 6001,
    ReleaseAnimal = 7001,
}
