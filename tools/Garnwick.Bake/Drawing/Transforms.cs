/*
 * Converts between SVG transform text and matrices. Read multiplies the steps it finds into one
 * matrix, and Write puts a matrix back as a single "matrix(...)" step.
 */
using System.Text.RegularExpressions;

namespace Garnwick.Bake.Drawing;

/// <summary>Reads and writes the SVG transform attribute.</summary>
public static partial class Transforms
{
    public static SKMatrix Read(XElement element, string attribute = "transform")
    {
        var matrix = SKMatrix.Identity;
        foreach (Match step in Step().Matches(element.Text(attribute) ?? ""))
        {
            // Each step goes inside those before it, as SVG demands: "translate(10 0) scale(2)"
            // takes x = 3 to 16. CreateSkew wants a tangent, so 45 degrees becomes 1. SVG lists a
            // matrix by columns and SKMatrix takes it by rows, hence a, c, e, b, d, f.
            matrix = matrix.PreConcat((step.Groups[1].Value, element.ParseNumbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var factor]) => SKMatrix.CreateScale(factor, factor),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw SourceException.At(element, $"bad transform \"{step.Value}\""),
            });
        }

        // Still the identity when the attribute is missing.
        return matrix;
    }

    /// <summary>
    /// Back in SVG's column order, with a decimal point whatever the machine's culture.
    /// </summary>
    public static string Write(SKMatrix m) =>
        FormattableString.Invariant($"matrix({m.ScaleX:F5} {m.SkewY:F5} {m.SkewX:F5} {m.ScaleY:F5} {m.TransX:F3} {m.TransY:F3})");

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();
}
