namespace Garnwick.Client.Foundation.Helpers;

public static class ColorUtil
{
    public static Color YellowColor => GetColor(195, 169, 118, 255);

    public static Color RedColor => GetColor(191, 120, 104, 255);

    public static Color GetColor(int r, int g, int b, int a) => Color.FromBytes(r, g, b, a);

    /// <summary>Along a gradient of equally spaced stops; white when there are fewer than three.</summary>
    public static Color LerpArray(Color[] colorArr, float t)
    {
        if (colorArr.Length < 3)
            return Color.White;
        var (index, share) = CustomMath.Locate(colorArr.Length, t);
        return Color.Lerp(colorArr[index], colorArr[index + 1], share);
    }
}
