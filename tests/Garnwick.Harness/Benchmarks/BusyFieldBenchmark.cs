using System.Diagnostics;
using System.Runtime;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Pools;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// A hundred animals fighting in the wood, through the real room and under the play screen; then four hundred on four times the ground,
/// timed in as many rounds.
/// A frame's own work is its simulation and its draw list. The fallen are replaced, so their coming and going counts too.
/// </summary>
public sealed class BusyFieldBenchmark : IBenchmark
{
    private const int Tortoise = 50007;
    private const int Samples = 1200;
    private const int Rounds = 5;
    private const int CrowdRounds = 7;
    private const int LeastTimesRealTime = 20;
    private const int PauseWatchSeconds = 30;
    private const int LeastScenery = 400;
    private const float GroundPerUnit = 3;

    private readonly DrawList frame = new();
    private readonly List<UnitBaseView>[] sides = [[], []];
    private readonly int[] onTheirWay = new int[2];

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var p = new Player(game, new Diary(), null);
        Scenes.Load(GameStaticUtil.TitleSceneName);
        p.StartIn(Travel.Field, save => save.Wear(26005, level: 20));
        p.Teleport(MapManager.Instance.Map!.FindSite(SiteKind.Event, "3")!.Position + new Vector3(5, 0, 0));
        p.Wait(2);
        Fights.Druid.SetIgnoreTargetFinder(true);
        p.Expect(Stage.FindAll<PoolObjectMap>().Count >= LeastScenery);

        // Each size is warmed just before it is timed: the crowd never shrinks, so a hundred fought after four hundred would be four
        // hundred still, and a size timed while the runtime is still optimising what it calls reads dearer than it is.
        WarmUp(game, 100);
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Fight(game, 100)).ToList();
        var busy = rounds.SelectMany(round => round).ToList();
        var mean = busy.Average(each => each.Milliseconds);

        // A shared machine has slow spells that no process sees as its own: there, a loop of pure arithmetic a millisecond long
        // reads a p99 twice its median and a p999 nine times it. A hitch of the game's comes back in every round, while a spell
        // of the machine's falls in some of them, so the slowest frames are those of the round that had the fewest.
        var slow = rounds.Min(round => Measure.Quantile(round.Select(each => each.Milliseconds), 0.99));
        yield return new Measurement("busy-field-frame", mean, "ms", 2);
        yield return new Measurement("busy-field-frame-p99", slow, "ms", 4);
        yield return new Measurement("busy-field-garbage", busy.Average(each => each.Bytes), "bytes", 16 * 1024);
        yield return new Measurement("busy-field-draw-calls", busy.Max(each => each.DrawCalls), "calls", 40);
        yield return new Measurement("busy-field-collection-pause", LongestPause(game), "ms", 4);
        yield return new Measurement("busy-field-undrawn-second", UndrawnSecond(game), "ms", 1000 / LeastTimesRealTime);

        // The two fights run seconds apart, so a ratio of their wall times says more about how busy the machine was in each; the
        // processor time that the frames took is their own work. Each size is timed in as many rounds, and the middle round of
        // one is set against the middle round of the other: a busy spell of the machine that falls on one round moves neither.
        // Both start each frame with cold caches: a hundred's frame otherwise finds its data where the last one left it when the
        // machine is quiet and not when it is busy, and the four hundred's never does, so the ratio read the machine's load.
        var hundred = Enumerable.Range(0, CrowdRounds).Select(_ => Fight(game, 100, cold: true)).ToList();
        WarmUp(game, 400);
        var crowded = Enumerable.Range(0, CrowdRounds).Select(_ => Fight(game, 400, cold: true)).ToList();
        yield return new Measurement("busy-field-400-units", MiddleRound(crowded) / MiddleRound(hundred), "times", 5);

        // The druid's side was called up from nowhere, so its losses are not in the save to be struck from it.
        game.AllowError($"not found character. char_id: {Tortoise}");
        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
        p.WaitForWorld(WorldManager.Village);
    }

    private static double MiddleRound(IEnumerable<List<Sample>> rounds) =>
        Measure.Median(rounds.Select(round => round.Average(each => each.Processor)));

    // Fights until one in which the runtime compiled next to nothing more: the first few each compile thousands of methods.
    private void WarmUp(HeadlessGame game, int units)
    {
        const int SettledCompilations = 100;
        const int MostFights = 6;
        for (var i = 0; i < MostFights; i++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Fight(game, units);
            if (JitInfo.GetCompiledMethodCount() - compiled <= SettledCompilations)
                return;
        }
    }

    private List<Sample> Fight(HeadlessGame game, int units, bool cold = false)
    {
        const int Mustering = 120;
        var samples = new List<Sample>(Mustering + Samples);
        for (var i = 0; i < Mustering + Samples; i++)
        {
            Reinforce(0, units);
            Reinforce(1, units);
            game.Frame(() =>
            {
                if (cold)
                    Caches.Flush();
                var (bytes, start, processor) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), ThreadClock.Now());
                GameLoop.Tick(frame);
                var (time, processorTime) = (Stopwatch.GetElapsedTime(start), ThreadClock.MillisecondsSince(processor));
                samples.Add(new Sample(time.TotalMilliseconds, processorTime, GC.GetAllocatedBytesForCurrentThread() - bytes, frame.Batches.Length));
            });
        }

        return samples[Mustering..];
    }

    // Half a minute of fighting, every collection in it: a count of collections would end the watch at a point set by how much
    // was allocated before, which decided whether the older generation's collections fell inside it.
    private double LongestPause(HeadlessGame game)
    {
        var longest = TimeSpan.Zero;
        for (var i = 0; i < PauseWatchSeconds * HeadlessGame.FramesPerSecond; i++)
        {
            var (before, count) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
            FightUndrawn(game, frames: 1);
            if (GC.CollectionCount(0) == count)
                continue;

            // A frame may hold two collections; the last one's own pause is known, and the rest of the frame's is the other's.
            var (frame, own) = (GC.GetTotalPauseDuration() - before, GC.GetGCMemoryInfo(GCKind.Any).PauseDurations[0]);
            longest = new[] { longest, own, frame - own }.Max();
        }

        return longest.TotalMilliseconds;
    }

    // With the room's share, which the frame's own work leaves out.
    private double UndrawnSecond(HeadlessGame game) => Measure.Milliseconds(() => FightUndrawn(game, HeadlessGame.FramesPerSecond));

    private void FightUndrawn(HeadlessGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Reinforce(0, 100);
            Reinforce(1, 100);
            game.Frames();
        }
    }

    private void Reinforce(int side, int units)
    {
        sides[side].RemoveAll(animal => animal.IsDown);
        var missing = (units / 2) - sides[side].Count - onTheirWay[side];
        if (missing <= 0)
            return;

        var (druid, radius) = (Fights.Druid, MathF.Sqrt(units * GroundPerUnit / MathF.PI));
        var owner = side == 0 ? druid.RvId : UnitManager.NoUnit;
        onTheirWay[side] += missing;
        UnitManager.Instance!.GenerateGroup(
            Tortoise, missing, ownerRvId: owner, spawnPos: druid.Position, onGenerateCallback: animal =>
            {
                animal.Position = druid.Position + (Dice.InsideUnitCircle().ToWorld() * radius);
                sides[side].Add(animal);
                onTheirWay[side]--;
            });
    }

    // A value, so that the watch's own records are not among the survivors that the collections it times have to carry.
    private readonly record struct Sample(double Milliseconds, double Processor, long Bytes, int DrawCalls);
}
