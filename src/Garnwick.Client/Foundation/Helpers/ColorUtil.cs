namespace Garnwick.Client.Foundation.Helpers;

public static class ColorUtil
{
    /// <summary>From an 8-bit component to 0 to 1; a hair above 1/255, so that 255 comes out a hair above 1.</summary>
    public const float multiple = 0.003921569790691137f;

    public static Color YellowColor => GetColor(195, 169, 118, 255);

    public static Color RedColor => GetColor(191, 120, 104, 255);

    public static Color GetColor(int r, int g, int b, int a) => new(r * multiple, g * multiple, b * multiple, a * multiple);

    /// <summary>Along a gradient of equally spaced stops; white when there are fewer than three.</summary>
    public static Color LerpArray(Color[] colorArr, float t)
    {
        if (colorArr.Length < 3)
            return Color.White;
        t = Maths.Clamp01(t);
        if (t == 1)
            return colorArr[^1];
        if (t == 0)
            return colorArr[0];

        var (index, share) = CustomMath.Locate(colorArr.Length, t);
        return index + 1 < colorArr.Length ? Color.Lerp(colorArr[index], colorArr[index + 1], share) : Color.White;
    }
}
