namespace Garnwick.GameRoom.Tables;

/// <summary>The integer arithmetic of the rules: the product first, in 32 bits, then a division that truncates.</summary>
internal static class Percentages
{
    public static int Percent(this int value, int percent) => value * percent / 100;

    /// <summary>A share given in hundredths of a percent.</summary>
    public static int Permyriad(this int value, int permyriad) => value * permyriad / 10000;

    public static int RaisedByPermyriad(this int value, int permyriad) => value + value.Permyriad(permyriad);
}
