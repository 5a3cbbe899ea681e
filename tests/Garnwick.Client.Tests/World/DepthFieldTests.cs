/*
 * Checks DepthField, a grid of signed depths that are positive inside an outline, negative outside
 * and limited to Reach either way. One test looks for writes leaking between fields, the other
 * compares merging with a point-by-point calculation.
 */
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.Tests.World;

public sealed class DepthFieldTests
{
    // Not a multiple of the blocks' side, so that the last row and column of blocks lie partly off the map.
    private const int Size = 60;

    /// <summary>
    /// Reaches 10 past the map on each side, so that even border points are deep enough to read the
    /// full Reach.
    /// </summary>
    private static readonly Outline All = Square(-10, 70);

    [Fact]
    public void A_field_written_whole_or_in_part_leaves_every_other_field_outside()
    {
        var (written, untouched) = (new DepthField(Size), new DepthField(Size));
        written.Add(All);
        Assert.All(Points(), p => Assert.Equal(DepthField.Reach, written[p.X, p.Z]));

        written.Subtract(Square(18, 23));
        Assert.True(written[20, 20] < 0);
        Assert.Equal(DepthField.Reach, written[Size, 0]);
        Assert.Equal(DepthField.Reach, written[0, Size]);

        // One field was made before the writing and one after it, so a change to anything shared
        // would show in either.
        foreach (var field in new[] { untouched, new DepthField(Size) })
            Assert.All(Points(), p => Assert.Equal(-DepthField.Reach, field[p.X, p.Z]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Merging_a_field_takes_the_deeper_or_the_shallower_of_each_point(bool subtract)
    {
        var (mine, theirs) = (new DepthField(Size), new DepthField(Size));
        // Each has blocks wholly outside, wholly inside and in between, not all in the same places.
        mine.Add(Square(-10, 30));
        mine.Add(Outline.Oval(new Vector2(32, 34), new Vector2(7, 5)));
        theirs.Add(Outline.Oval(new Vector2(20, 12), new Vector2(14, 10)));
        theirs.Add(Square(10, 50));
        theirs.Add(Outline.Oval(new Vector2(52, 8), new Vector2(6, 6)));
        // ToList matters: merging changes mine in place, so the expected values must be worked out
        // first. With depths 3 and 2, adding gives max(3, 2) = 3 and subtracting gives min(3, -2)
        // = -2, which is outside.
        var expected = Points().Select(p => subtract
            ? MathF.Min(mine[p.X, p.Z], -theirs[p.X, p.Z])
            : MathF.Max(mine[p.X, p.Z], theirs[p.X, p.Z])).ToList();

        if (subtract)
            mine.Subtract(theirs);
        else
            mine.Add(theirs);

        Assert.Equal(expected, Points().Select(p => mine[p.X, p.Z]));
    }

    private static Outline Square(float from, float to) =>
        new([new Vector2(from, from), new Vector2(to, from), new Vector2(to, to), new Vector2(from, to)], IsClosed: true);

    private static IEnumerable<(int X, int Z)> Points() =>
        Enumerable.Range(0, Size + 1).SelectMany(z => Enumerable.Range(0, Size + 1).Select(x => (x, z)));
}
