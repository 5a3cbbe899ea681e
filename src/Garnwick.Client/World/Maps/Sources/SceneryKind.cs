namespace Garnwick.Client.World.Maps.Sources;

/// <summary>A thing that maps can place, such as a tree or a house: an entry of scenery.txt.</summary>
public sealed class SceneryKind(string name)
{
    public string Name => name;

    /// <summary>The width and depth, as seen on screen, of the ground it blocks; zero when units walk through it.</summary>
    public Vector2 Footprint { get; private set; }

    /// <summary>Its footprint stands on a corner, so that units slide round it.</summary>
    public bool IsRound { get; private set; }

    public bool IsSolid => Footprint != Vector2.Zero;

    /// <summary>It stays opaque when it stands between the camera and the druid.</summary>
    public bool NeverFades { get; private set; }

    /// <summary>It is a tuft whose blades lean away from a druid.</summary>
    public bool Sways { get; private set; }

    /// <summary>The radius of the light it gives at night; 0 for none.</summary>
    public float LightRadius { get; private set; }

    public Color LightColor { get; private set; }

    /// <summary>The colour of its dot on the world map, if it has one.</summary>
    public Color? MapColor { get; private set; }

    /// <exception cref="MapSourceException">A statement is wrong.</exception>
    public static Dictionary<string, SceneryKind> ParseAll(string file, string text)
    {
        var kinds = new Dictionary<string, SceneryKind>();
        foreach (var line in SourceLine.Split(file, text))
        {
            var kind = new SceneryKind(line.Keyword);
            while (line.HasMore)
                kind.Read(line.Word(), line);
            if (!kinds.TryAdd(kind.Name, kind))
                throw line.Fault($"the scenery \"{kind.Name}\" is there twice");
        }

        return kinds;
    }

    private void Read(string property, SourceLine line)
    {
        switch (property)
        {
            case "round":
                Footprint = new Vector2(line.Positive());
                IsRound = true;
                break;
            case "box":
                Footprint = line.Point();
                break;
            case "opaque":
                NeverFades = true;
                break;
            case "sways":
                Sways = true;
                break;
            case "light":
                LightRadius = line.Positive();
                LightColor = line.Color();
                break;
            case "map":
                MapColor = line.Color();
                break;
            default:
                throw line.Fault($"\"{property}\" is not a property of scenery");
        }
    }
}
