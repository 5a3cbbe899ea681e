namespace Garnwick.Engine.Assets;

/// <summary>A cut-out figure as it was drawn, facing left.</summary>
/// <param name="Motion">The name of the motions it moves by.</param>
/// <param name="Height">From its feet to its top, in design pixels.</param>
/// <param name="Front">The parts seen from the front, in drawing order.</param>
/// <param name="Back">The parts seen from behind; none if it never turns away.</param>
public sealed record RigShape(string Name, string Motion, float Height, RigPart[] Front, RigPart[] Back);

/// <summary>One part, whose joint lies X and Y design pixels right of and above the feet. A part with no sprite marks a point.</summary>
public sealed record RigPart(string Name, string Parent, float X, float Y, string? Sprite);
