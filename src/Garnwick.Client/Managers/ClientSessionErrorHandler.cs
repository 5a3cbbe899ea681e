/*
 * Lets code that meets a session error trigger the game's reaction without knowing the scene that
 * supplies it. Each method runs its matching action at once on the caller's thread, and does
 * nothing while none is installed. The actions are static, so they outlive the scene that set them
 * until they are replaced.
 */
namespace Garnwick.Client.Managers;

/// <summary>What the game does about each kind of session error. The title scene installs the actions.</summary>
public static class ClientSessionErrorHandler
{
    public static Action? eventSessionErrorFatal { get; set; }
    public static Action? eventSessionErrorExpired { get; set; }
    public static Action? eventSessionErrorDupliated { get; set; }
    public static Action? eventSessionErrorBlocked { get; set; }
    public static Action? eventSessionErrorNetError { get; set; }
    public static Action? eventSessionBeforeServerOperation { get; set; }

    public static void SessionErrorFatal() => eventSessionErrorFatal?.Invoke();

    public static void SessionErrorExpired() => eventSessionErrorExpired?.Invoke();

    public static void SessionErrorDuplicated() => eventSessionErrorDupliated?.Invoke();

    public static void SessionErrorBlocked() => eventSessionErrorBlocked?.Invoke();

    public static void SessionErrorNetError() => eventSessionErrorNetError?.Invoke();

    /// <summary>
    /// Runs eventSessionBeforeServerOperation, the one action whose name lacks the word Error.
    /// </summary>
    public static void SessionErrorBeforeServerOperation() => eventSessionBeforeServerOperation?.Invoke();
}
