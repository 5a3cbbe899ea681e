namespace Garnwick.Engine;

/// <summary>The routines waiting for one point of the frame, in the order their waits began.</summary>
internal sealed class RoutineSchedule
{
    private readonly List<Routine> waiting = [];

    public static RoutineSchedule Frames { get; } = new();

    public static RoutineSchedule FixedSteps { get; } = new();

    public static RoutineSchedule FrameEnds { get; } = new();

    public static RoutineSchedule For(WaitKind kind) => kind switch
    {
        WaitKind.FixedStep => FixedSteps,
        WaitKind.EndOfFrame => FrameEnds,
        _ => Frames,
    };

    public void Add(Routine routine)
    {
        routine.Queued++;
        waiting.Add(routine);
    }

    // Waits begun during the round are appended behind it and belong to the next one.
    public void Run()
    {
        var count = waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (!routine.ResumeIfDue())
                waiting[kept++] = routine;
            else
                routine.Queued--;
        }

        waiting.RemoveRange(kept, count - kept);
    }
}
