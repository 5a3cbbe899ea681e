namespace Garnwick.Client.Foundation.Analytics;

/// <summary>Why the player left a field.</summary>
public enum FieldExitReason
{
    Return = 0,
    Die = 1,
    Quit = 2,
    Setting = 3,
    Disconnected = 4,
    Error = 5,
}
