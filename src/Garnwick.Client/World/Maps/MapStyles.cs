using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Maps;

/// <summary>The grounds and scenery that all maps are made of.</summary>
public sealed record MapStyles(IReadOnlyDictionary<string, GroundStyle> Grounds, IReadOnlyDictionary<string, SceneryKind> Scenery);
