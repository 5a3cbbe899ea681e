/*
 * Holds motions as plain data: a motion has states, a state has tracks, and a track gives one
 * channel of a part its keys.
 */
namespace Garnwick.Bake.Motions;

/// <summary>All the ways one body plan moves.</summary>
public sealed record Motion(string Name, List<MotionState> States);

/// <summary>
/// Tracks is a mutable list, which a "with" copy shares unless given its own.
/// </summary>
public sealed record MotionState(string Name, float Length, List<MotionTrack> Tracks)
{
    public int Layer { get; init; }
    public bool Loops { get; init; }
    public string? Trigger { get; init; }
    public string? Speed { get; init; }
    public string? Next { get; init; }
    public string? While { get; init; }
    public float[] Steps { get; init; } = [];
}

public sealed record MotionTrack(string Part, string Channel, MotionKey[] Keys);

public sealed record MotionKey(float At, float Value);
