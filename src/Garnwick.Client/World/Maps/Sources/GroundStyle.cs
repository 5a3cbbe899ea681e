namespace Garnwick.Client.World.Maps.Sources;

/// <summary>What it is like to walk on a ground.</summary>
public enum Footing
{
    Plain,
    Grass,
    Dirt,
    Sand,
    Blocked,
}

/// <summary>A stripe along an outline, from <paramref name="From"/> units inside it (negative: outside) to the next.</summary>
public readonly record struct EdgeBand(float From, Color Color);

/// <summary>How one kind of ground looks and behaves: an entry of grounds.txt.</summary>
public sealed class GroundStyle(string name, Footing footing)
{
    public string Name => name;

    public Footing Footing => footing;

    public List<EdgeBand> Edge { get; } = [];

    /// <summary>How far inside the outline the edge bands give way to the tones.</summary>
    public float EdgeEnd { get; private set; }

    /// <summary>The colours that lie in patches over the inside.</summary>
    public List<Color> Tones { get; } = [];

    /// <summary>The height of the bank or cliff face: negative for sunken ground, positive for raised ground, 0 for none.</summary>
    public float Step { get; private set; }

    /// <summary>The look of that face.</summary>
    public GroundStyle? Face { get; private set; }

    /// <summary>How far the outline strays from the drawn shape, in units.</summary>
    public float Wobble { get; private set; } = 0.6f;

    /// <summary>It laps at its edge, and what lies on it drifts.</summary>
    public bool Flows { get; private set; }

    /// <summary>Small sprites strewn over the ground, and how many of them lie on a square unit.</summary>
    public string[] Details { get; private set; } = [];

    public float DetailDensity { get; private set; }

    /// <exception cref="MapSourceException">A statement is wrong.</exception>
    public static Dictionary<string, GroundStyle> ParseAll(string file, string text)
    {
        var styles = new Dictionary<string, GroundStyle>();
        GroundStyle? current = null;
        foreach (var line in SourceLine.Split(file, text))
        {
            if (line.Keyword == "ground")
            {
                current = new GroundStyle(line.Word(), line.Choice<Footing>());
                do
                    current.Tones.Add(line.Color());
                while (line.HasMore);
                if (!styles.TryAdd(current.Name, current))
                    throw line.Fault($"the ground \"{current.Name}\" is there twice");
            }
            else
            {
                (current ?? throw line.Fault("the file must begin with \"ground\"")).Read(line, styles);
                line.End();
            }
        }

        return styles;
    }

    private void Read(SourceLine line, Dictionary<string, GroundStyle> earlier)
    {
        switch (line.Keyword)
        {
            case "edge":
                EdgeEnd = line.Float();
                while (line.HasMore)
                {
                    Edge.Add(new EdgeBand(EdgeEnd, line.Color()));
                    EdgeEnd = line.Float();
                }

                break;
            case "step":
                Step = line.Float();
                Face = earlier.GetValueOrDefault(line.Word()) ?? throw line.Fault("the face must be a ground further up in the file");
                break;
            case "wobble":
                Wobble = line.Float();
                break;
            case "flows":
                Flows = true;
                break;
            case "detail":
                DetailDensity = line.Positive();
                Details = [.. line.WeightedNames().Select(detail => $"detail_{detail}")];
                break;
            default:
                throw line.Fault($"\"{line.Keyword}\" is not a property of a ground");
        }
    }
}
