namespace Garnwick.Engine.Audio;

/// <summary>The sounds of a folder of wave files, by name.</summary>
public sealed class AudioClips(string folder)
{
    private readonly Dictionary<string, Lazy<AudioClip>> byName = (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.wav") : [])
        .Order(StringComparer.Ordinal)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => new Lazy<AudioClip>(() => AudioClip.FromWave(path)));

    /// <summary>The sounds that the build puts beside the program.</summary>
    public static AudioClips Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content", "audio"));

    public IReadOnlyCollection<string> Names => byName.Keys;

    public AudioClip? Find(string name) => byName.GetValueOrDefault(name)?.Value;
}
