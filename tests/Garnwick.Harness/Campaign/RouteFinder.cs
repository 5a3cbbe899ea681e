/*
 * Searches a grid of half-unit cells for a way between two points. Of builds one finder for each
 * map name and keeps it, with the ground explored from the spawn site. Find returns cell centres
 * to walk through, and IsStraightWalk tells a walker which of them can be skipped.
 */
using Garnwick.Client.World.Maps;
using Garnwick.Harness.Checks.Maps;

namespace Garnwick.Harness.Campaign;

/// <summary>Finds ways round the water, rocks and trees of a map.</summary>
public sealed class RouteFinder
{
    private const float Cell = 0.5f;
    /// <summary>
    /// Above 1, the distance left outweighs the distance walked, so the search hurries towards the
    /// goal and may settle for a slightly longer way.
    /// </summary>
    private const float Greed = 1.4f;
    private const int MostCells = 300_000;

    private static readonly Dictionary<string, RouteFinder> OfMaps = [];
    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly WalkableGround ground;

    private RouteFinder(CompiledMap map)
    {
        ground = new WalkableGround(map);
        ground.StartAt(map.FindSite(SiteKind.Spawn)!.Position.OnGround());
    }

    public static RouteFinder Of(CompiledMap map) => OfMaps.GetValueOrDefault(map.Name) ?? (OfMaps[map.Name] = new RouteFinder(map));

    /// <summary>Whether a druid can get there from the spawn point.</summary>
    public bool Reaches(Vector2 point, float within = 0.75f) => ground.Reaches(point, within);

    public bool IsStraightWalk(Vector2 from, Vector2 to)
    {
        // Two samples to a cell, plus one: a distance of 3 gives 13. The starting point itself is
        // not tested, but the end is.
        var samples = (int)(Vector2.Distance(from, to) * 2 / Cell) + 1;
        for (var sample = 1; sample <= samples; sample++)
        {
            if (!ground.IsOpen(Vector2.Lerp(from, to, (float)sample / samples)))
                return false;
        }

        return true;
    }

    /// <returns>The points to pass, the first on top. The way ends as near to the goal as it can get.</returns>
    public Stack<Vector2> Find(Vector2 from, Vector2 to, float closeEnough)
    {
        var start = ((int)(from.X / Cell), (int)(from.Y / Cell));
        var seen = new Dictionary<(int X, int Z), (float Cost, (int, int) Before)> { [start] = (0, start) };
        var open = new PriorityQueue<(int X, int Z), float>([(start, 0)]);
        var best = start;
        // Stops when near enough, at the cell limit or when nothing is left to explore; in the
        // last two cases the way leads to the nearest cell found.
        while (Left(best) > closeEnough && seen.Count < MostCells && open.TryDequeue(out var cell, out _))
        {
            best = Left(cell) < Left(best) ? cell : best;
            foreach (var (x, z) in Steps)
            {
                var next = (cell.X + x, cell.Z + z);
                // A diagonal step needs both cells beside it open, so the way does not cut a
                // blocked corner.
                if (seen.ContainsKey(next) || !IsOpen(next) || !IsOpen((cell.X + x, cell.Z)) || !IsOpen((cell.X, cell.Z + z)))
                    continue;
                // The cost is fixed when a cell is first seen and not lowered later.
                seen[next] = (seen[cell].Cost + (Cell * MathF.Sqrt((x * x) + (z * z))), cell);
                open.Enqueue(next, seen[next].Cost + (Greed * Left(next)));
            }
        }

        var way = new Stack<Vector2>();
        // Walks back from the end, so the first point lands on top. The start is left out, and the
        // stack is empty if nothing nearer was found.
        for (var cell = best; cell != start; cell = seen[cell].Before)
            way.Push(CentreOf(cell));
        return way;

        float Left((int, int) cell) => Vector2.Distance(CentreOf(cell), to);

        // A druid that leans on a tree stands in a blocked cell.
        bool IsOpen((int, int) cell) => ground.IsOpen(CentreOf(cell)) || Vector2.Distance(CentreOf(cell), from) < Cell;
    }

    private static Vector2 CentreOf((int X, int Z) cell) => new Vector2(cell.X + 0.5f, cell.Z + 0.5f) * Cell;
}
