namespace Garnwick.Client.World.Maps.Sources;

/// <summary>A statement of a map, ground or scenery source that cannot be used.</summary>
public sealed class MapSourceException(string file, int line, string problem) : Exception($"{file}, line {line}: {problem}.")
{
    public string File => file;

    public int Line => line;

    public string Problem => problem;
}
