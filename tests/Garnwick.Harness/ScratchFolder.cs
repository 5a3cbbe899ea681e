namespace Garnwick.Harness;

/// <summary>A data folder that is thrown away afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("garnwick-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
