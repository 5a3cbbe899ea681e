/*
 * Renders the sound files to 16-bit waves, or returns early if a stamp shows that the output is
 * current. The stamp's name is a fingerprint of the sources' texts and the tool, and its lines
 * name the waves that must exist. Otherwise a SoundBook is made of the files, Mixdown renders its
 * sounds in parallel, and Wave packs the samples.
 */
using System.Collections.Concurrent;

namespace Garnwick.Bake.Audio;

/// <summary>Bakes content/audio into one wave file a sound, unless nothing changed.</summary>
public static class AudioStage
{
    private const string Stage = "audio";

    public static void Run(BakeFolders folders)
    {
        var (output, cache) = (folders.Output(Stage), folders.Cache(Stage));
        var paths = Directory.Exists(folders.Sources(Stage)) ? Directory.GetFiles(folders.Sources(Stage), "*.sound") : [];
        var files = paths.Order(StringComparer.Ordinal).Select(path => (Path: path, Text: File.ReadAllText(path))).ToList();
        var stamp = Path.Combine(cache, Fingerprint.Of(files.Select(file => file.Text).Append(Fingerprint.Tool)));
        if (File.Exists(stamp) && File.ReadLines(stamp).All(name => File.Exists(Path.Combine(output, name))))
            return;

        // The old stamp goes before the work and the new one is written after it, so a bake that
        // throws is not taken for finished next time.
        BakeFolders.KeepOnly(cache, []);
        var book = new SoundBook(files);
        // The longest loops are handed out first, so that none is left to start when the other
        // threads are running out of work.
        var sounds = book.Sounds.OrderByDescending(sound => sound.Settings.Number("loop")).ToList();
        Parallel.ForEach(
            Partitioner.Create(sounds, loadBalance: true),
            sound => WriteIfChanged(Path.Combine(output, sound.Name + ".wav"), Wave(Mixdown.Render(sound, book))));

        var names = sounds.ConvertAll(sound => sound.Name + ".wav");
        BakeFolders.KeepOnly(output, names);
        File.WriteAllLines(stamp, names);
        Console.WriteLine($"Baked {names.Count} sounds.");
    }

    // An untouched file is not copied beside every program again.
    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Channels must be equally long and samples within -1 to 1. The 36 counts the header bytes
    /// that follow the size field: 1000 stereo frames of 4 bytes make 4000 bytes of data and a size
    /// of 4036.
    /// </summary>
    private static byte[] Wave(float[][] channels)
    {
        var frameSize = 2 * channels.Length;
        var dataSize = frameSize * channels[0].Length;
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is plain PCM.
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Synth.SampleRate);
        writer.Write(Synth.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Samples are interleaved: one of each channel, then the next frame.
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return bytes.ToArray();
    }
}
