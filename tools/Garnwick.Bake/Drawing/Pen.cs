/*
 * Carries drawing state down a tree of elements. Enter takes the pen of the surroundings and
 * returns the one for an element, with its palette, tags, matrix and style applied in that order
 * and its classes last. Pens are immutable records, so siblings can start from the same one. Fill
 * and Stroke stay as colour words here, not resolved colours.
 */
using System.Collections.Immutable;

namespace Garnwick.Bake.Drawing;

/// <summary>What an element inherits from those around it.</summary>
public sealed record Pen(Palette Palette)
{
    private const float HouseOutline = 3.5f;

    /// <summary>
    /// The class names that Enter accepts. Those without an arm of their own in its switch pass
    /// through and leave the pen as it is.
    /// </summary>
    private static readonly string[] Classes = ["flat", "noline", "noshade", "matte", "styled", "line", "merge", "mark", "mirror"];

    public SKMatrix Matrix { get; init; } = SKMatrix.Identity;
    public string Fill { get; init; } = "ink";
    public string Stroke { get; init; } = "none";
    public float? StrokeWidth { get; init; }
    public float Outline { get; init; } = HouseOutline;

    /// <summary>How far shadow and highlight reach into a shape, in pixels; by default a share of its size.</summary>
    public float? Depth { get; init; }

    public bool Outlined { get; init; } = true;
    public bool Shaded { get; init; } = true;
    public bool Glossy { get; init; } = true;

    /// <summary>The variant being drawn, such as "back" and "hero": the words that "only" and "not" test.</summary>
    public ImmutableHashSet<string> Tags { get; init; } = [];

    /// <summary>
    /// The longer of the two mapped unit vectors, so scale(2 3) gives 3. Vectors ignore
    /// translation.
    /// </summary>
    public float Magnification => Math.Max(Matrix.MapVector(1, 0).Length, Matrix.MapVector(0, 1).Length);

    public Pen Flat => this with { Outlined = false, Shaded = false };

    /// <summary>
    /// Tests this pen's tags, so words in the element's own "tags" count only on the pen that Enter
    /// returns. With the tags "back" and "hero", only="back" not="hero" hides the element.
    /// </summary>
    public bool Shows(XElement element) => element.Words("only").All(Tags.Contains) && !element.Words("not").Any(Tags.Contains);

    /// <summary>
    /// PreConcat puts the shift inside the current matrix: under a scale of 2, x="10" moves the
    /// element by 20.
    /// </summary>
    public Pen MovedBy(XElement use) =>
        this with { Matrix = Matrix.PreConcat(SKMatrix.CreateTranslation(use.Number("x"), use.Number("y"))) };

    public Pen Enter(XElement element)
    {
        var palette = Palette.With(element, "colors");
        // Resolved after "colors" but before the tag colours, so a tag that changes the named
        // colour leaves currentColor alone unless it sets that too.
        if (element.Text("color") is { } color)
            palette = palette.With("currentColor", palette.Resolve(color, element));

        var (matrix, tags) = (Matrix, Tags.Union(element.Words("tags")));
        // A hash set has no dependable order, yet later colours override earlier ones and matrices
        // do not commute. Sorting makes the result repeatable.
        foreach (var tag in tags.Order(StringComparer.Ordinal))
        {
            palette = palette.With(element, tag + "-colors");
            matrix = matrix.PreConcat(Transforms.Read(element, tag + "-transform"));
        }

        var pen = this with
        {
            Palette = palette,
            Tags = tags,
            Matrix = matrix.PreConcat(Transforms.Read(element)),
            Fill = element.Text("fill") ?? Fill,
            Stroke = element.Text("stroke") ?? Stroke,
            StrokeWidth = element.Numbers("stroke-width", 1)?[0] ?? StrokeWidth,
            Outline = element.Number("outline", Outline),
            Depth = element.Numbers("depth", 1)?[0] ?? Depth,
        };
        // Classes run left to right over the finished attributes, so "noline styled" ends up
        // outlined. "line" drops even the element's own fill and takes its own stroke or ink, not
        // an inherited stroke.
        return element.Words("class").Aggregate(pen, (each, name) => name switch
        {
            "flat" => each.Flat,
            "noline" => each with { Outlined = false },
            "noshade" => each with { Shaded = false },
            "matte" => each with { Glossy = false },
            "styled" => each with { Outlined = true, Shaded = true, Glossy = true },
            "line" => each with { Fill = "none", Stroke = element.Text("stroke") ?? "ink" },
            _ when Classes.Contains(name) => each,
            _ => throw SourceException.At(element, $"unknown class \"{name}\""),
        });
    }
}
