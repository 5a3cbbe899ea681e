using Garnwick.Engine.Animation;

namespace Garnwick.Engine.Assets;

/// <summary>The states that the rigs of one body plan share. Offsets are hundredths of a rig's height.</summary>
public sealed record RigMotion(string Name, RigState[] States);

/// <param name="While">The parameter that keeps it playing in place of its layer's first state.</param>
/// <param name="Steps">When a foot comes down, as shares of the length.</param>
public sealed record RigState(
    string Name, float Length, int Layer, bool Loops, string? Trigger, string? Speed, string? Next, string? While, float[] Steps,
    RigTrack[] Tracks);

public sealed record RigTrack(string Part, Channel Channel, RigKey[] Keys);

public readonly record struct RigKey(float At, float Value);
