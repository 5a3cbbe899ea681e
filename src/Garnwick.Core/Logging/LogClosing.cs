namespace Garnwick.Core.Logging;

/// <summary>
/// Closing a log flushes what its files still hold, which fails when the disk is full. Those lines are lost either way, and a log
/// must never be what ends the game.
/// </summary>
public static class LogClosing
{
    public static void Quietly(Action close)
    {
        try
        {
            close();
        }
        catch (IOException)
        {
        }
    }
}
