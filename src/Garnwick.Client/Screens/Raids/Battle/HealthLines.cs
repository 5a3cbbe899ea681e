namespace Garnwick.Client.Screens.Raids;

/// <summary>A health shown as a stack of equal lines: which line is being emptied, and how full it is.</summary>
public readonly record struct HealthLines(int Line, float Fill)
{
    public static HealthLines Of(int health, int healthMax, int lineCount)
    {
        if (health <= 0 || healthMax <= 0)
            return default;
        var lines = (double)health * lineCount / healthMax;
        return lines >= lineCount ? new(lineCount, 1) : new((int)lines + 1, (float)(lines % 1));
    }
}
