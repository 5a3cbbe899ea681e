namespace Garnwick.Client.Tutorial;

/// <summary>Waiting for the player to press anywhere.</summary>
public static class Taps
{
    /// <summary>Ends on a press in a later frame, so that one press never ends two waits.</summary>
    public static IEnumerator<Wait> Next()
    {
        do
            yield return Wait.Frame;
        while (!Pointer.Pressed);
    }
}
