/*
 * Keeps targets with the game time at which they fall due; GameLoop calls Run after drawing, so a
 * scheduled target lasts through its frame's updates.
 */
namespace Garnwick.Engine;

/// <summary>Objects and components waiting to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    private static readonly List<(IDestroyable Target, double Due)> Waiting = [];

    public static void Schedule(IDestroyable target, float delay) => Waiting.Add((target, Time.Precise(real: false) + delay));

    public static void Run()
    {
        var kept = 0;
        // The count is read anew each turn, so what a DestroyNow schedules without delay goes in
        // this same pass.
        for (var i = 0; i < Waiting.Count; i++)
        {
            var entry = Waiting[i];
            if (entry.Due <= Time.Precise(real: false))
                entry.Target.DestroyNow();
            else if (!entry.Target.IsDestroyed)
                Waiting[kept++] = entry;
        }

        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }

    public static void Reset() => Waiting.Clear();
}
