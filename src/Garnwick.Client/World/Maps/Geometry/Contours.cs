/*
 * Traces where a depth field crosses a given depth and returns the line as short straight pieces.
 * Link visits the grid cells and maps each crossed grid edge to the next one along the line. Trace
 * follows these links into chains, using them up as it goes, turns edges into points with Locate,
 * and has Straighten merge the points into pieces.
 */
using System.Runtime.CompilerServices;

namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>Finds the lines along which a <see cref="DepthField"/> has a given depth (marching squares), in few straight pieces.</summary>
public static class Contours
{
    /// <summary>Each piece has the deeper side on its left, and strays by at most <paramref name="tolerance"/>.</summary>
    public static List<(Vector2 From, Vector2 To)> Trace(DepthField field, float depth, float tolerance, float longest)
    {
        var links = Link(field, depth);
        var pieces = new List<(Vector2, Vector2)>();
        var ends = links.Values.ToHashSet();
        // Edges that no link leads to come first, so a line that ends at the map's border is
        // followed from its beginning. The rest are loops, which may start anywhere and end on
        // their first point again. An edge already used up gives a single point and no piece.
        foreach (var start in links.Keys.OrderBy(ends.Contains).ToList())
        {
            var line = new List<Vector2> { Locate(start, field, depth) };
            for (var at = start; links.Remove(at, out var following); at = following)
                line.Add(Locate(following, field, depth));
            Straighten(line, tolerance, longest, pieces);
        }

        return pieces;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Dictionary<GridEdge, GridEdge> Link(DepthField field, float depth)
    {
        var links = new Dictionary<GridEdge, GridEdge>();
        for (var z = 0; z < field.Size; z++)
        {
            for (var x = 0; x < field.Size; x++)
            {
                var inside = (field[x, z] > depth ? 1 : 0) | (field[x + 1, z] > depth ? 2 : 0)
                    | (field[x + 1, z + 1] > depth ? 4 : 0) | (field[x, z + 1] > depth ? 8 : 0);
                if (inside is 0 or 15)
                    continue;

                // Going round the cell, a line starts where the inside ends, and ends where the inside next begins.
                bool Corner(int corner) => (inside >> corner % 4 & 1) == 1;
                for (var side = 0; side < 4; side++)
                {
                    if (!Corner(side) || Corner(side + 1))
                        continue;

                    // With corners 0 and 2 inside, lines run from side 0 to 1 and from 2 to 3, so
                    // inside corners that touch only diagonally stay joined.
                    var end = side + 1;
                    while (!Corner(end + 1))
                        end++;
                    links[Side(x, z, side)] = Side(x, z, end % 4);
                }
            }
        }

        return links;
    }

    private static GridEdge Side(int x, int z, int side) => side switch
    {
        0 => new GridEdge(x, z, AlongX: true),
        1 => new GridEdge(x + 1, z, AlongX: false),
        2 => new GridEdge(x, z + 1, AlongX: true),
        _ => new GridEdge(x, z, AlongX: false),
    };

    private static Vector2 Locate(GridEdge edge, DepthField field, float depth)
    {
        var first = field[edge.X, edge.Z];
        var second = edge.AlongX ? field[edge.X + 1, edge.Z] : field[edge.X, edge.Z + 1];
        // Just one end is deeper than the depth, so the divisor is not zero. Between -1 and 3,
        // depth 0 lies at 0.25.
        return new Vector2(edge.X, edge.Z) + (edge.AlongX ? Vector2.UnitX : Vector2.UnitY) * ((depth - first) / (second - first));
    }

    private static void Straighten(List<Vector2> line, float tolerance, float longest, List<(Vector2, Vector2)> pieces)
    {
        bool IsStraight(int from, int to) => Vector2.Distance(line[from], line[to]) <= longest
            && Enumerable.Range(from, to - from).All(i => Outline.DistanceSquared(line[i], line[from], line[to]) <= tolerance * tolerance);

        for (int from = 0, to; from < line.Count - 1; from = to)
        {
            // The first step is taken untested, so the loop always moves on.
            to = from + 1;
            while (to + 1 < line.Count && IsStraight(from, to + 1))
                to++;
            // A grid point exactly at the depth can give two equal points in a row, which would
            // make a piece without direction.
            if (line[from] != line[to])
                pieces.Add((line[from], line[to]));
        }
    }

    private readonly record struct GridEdge(int X, int Z, bool AlongX);
}
