using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Garnwick.Engine.Audio;

/// <summary>16-bit sound, mono or interleaved stereo. The samples load when first needed, so a silent run never reads them.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, int frames, Func<short[]> load)
{
    private const int HeaderSize = 44;

    private readonly Lazy<short[]> samples = new(load);

    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public int Frames => frames;

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / sampleRate;

    public short[] Samples => samples.Value;

    /// <summary>Opens a plain PCM wave file, as the bake writes them; the clip is named after the file.</summary>
    /// <exception cref="InvalidDataException">It is any other kind of file.</exception>
    public static AudioClip FromWave(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        var isWhole = file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) == HeaderSize;
        var (channels, rate) = (header[22], BinaryPrimitives.ReadInt32LittleEndian(header[24..]));
        if (!isWhole || !header.StartsWith("RIFF"u8) || !header[36..].StartsWith("data"u8) || header[34] != 16 || channels is not (1 or 2)
            || rate <= 0)
            throw new InvalidDataException($"{path} is not a 16-bit PCM wave file.");

        var frames = (int)((file.Length - HeaderSize) / (2 * channels));
        return new AudioClip(Path.GetFileNameWithoutExtension(path), rate, channels, frames, () => ReadSamples(path, frames * channels));
    }

    private static short[] ReadSamples(string path, int count)
    {
        using var file = File.OpenHandle(path);
        var samples = new short[count];
        RandomAccess.Read(file, MemoryMarshal.AsBytes(samples.AsSpan()), HeaderSize);
        return samples;
    }
}
