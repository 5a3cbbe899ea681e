using Garnwick.GameService.Net;

namespace Garnwick.Client.Managers;

/// <summary>Reading the service's answers.</summary>
internal static class Answers
{
    /// <returns>The answer, or null when it is missing or reports a failure.</returns>
    public static T? IfSuccessful<T>(this T? response) where T : BaseResponse => response is { errorCode: 0 } ? response : null;
}

/// <summary>Turns the service's "seconds left" into a moment on the client's clock.</summary>
internal static class Countdown
{
    // A little late, so that the service agrees that the time is up when the client asks again.
    private const int MarginSeconds = 2;

    public static DateTime End(DateTime now, int secondsLeft) => now.AddSeconds(secondsLeft + MarginSeconds);
}
