/*
 * Reads the lines of the .sound files into three tables, then answers lookups by name. The
 * constructor passes each line to Read along with the sound still open, which gathers the indented
 * tracks below it. The names after "like" and "$" are looked up only on use, so a line may name
 * something declared later or in another file. Faults in a line are thrown as FormatException, and
 * Blame adds the file and line.
 */
namespace Garnwick.Bake.Audio;

/// <summary>One line of a sound: a voice, with its own settings, playing notes.</summary>
public sealed record TrackLine(string File, int Line, string Voice, Settings Settings, string[] Notes);

/// <param name="IsPattern">Only a model for other sounds; no file is made of it.</param>
public sealed record SoundSource(string File, int Line, string Name, bool IsPattern, Settings Settings, List<TrackLine> Tracks);

/// <summary>Everything that the .sound files declare: voices, phrases and sounds. docs/sound.md describes the language.</summary>
public sealed class SoundBook
{
    private readonly Dictionary<string, Settings> voices = [];
    private readonly Dictionary<string, string[]> phrases = [];
    /// <summary>
    /// Patterns and sounds share this table, so one name cannot serve both, and "like" on a sound
    /// may name either.
    /// </summary>
    private readonly Dictionary<string, SoundSource> sounds = [];

    public SoundBook(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var (path, text) in files)
        {
            SoundSource? current = null;
            foreach (var (index, line) in text.Split('\n').Index())
                Blame(path, index + 1, () => current = Read(path, index + 1, line, current));
        }
    }

    /// <summary>
    /// Lazy: models are resolved afresh on each enumeration, and a missing model throws there
    /// rather than in the constructor.
    /// </summary>
    public IEnumerable<SoundSource> Sounds => sounds.Values.Where(sound => !sound.IsPattern).Select(Resolve);

    /// <summary>Turns a fault in what a line says into an error of that line.</summary>
    public static T Blame<T>(string file, int line, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (FormatException error)
        {
            throw new SourceException(file, line, error.Message);
        }
    }

    /// <summary>
    /// The voice's own settings go over those of its model, whose own model is followed first:
    /// gain=1 over an inherited gain=.5 gives 1.
    /// </summary>
    public Settings Voice(string name) => Find(voices, name, "voice") is var voice && voice.Text("like") is { } model
        ? Voice(model).With(voice)
        : voice;

    /// <summary>Replaces each "$phrase" by its notes and each "word*3" by three of it.</summary>
    public IEnumerable<string> Expand(IEnumerable<string> words) => words.SelectMany(word => word.Split('*') switch
    {
        [var once, var times] when int.TryParse(times, out var count) => Expand(Enumerable.Repeat(once, count)),
        _ when word.StartsWith('$') => Expand(Find(phrases, word[1..], "phrase")),
        _ => [word],
    });

    private static T Find<T>(Dictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"there is no {kind} \"{name}\"");

    private static void Declare<T>(Dictionary<string, T> known, string name, T value)
    {
        if (!known.TryAdd(name, value))
            throw new FormatException($"\"{name}\" is declared twice");
    }

    private SoundSource Resolve(SoundSource sound)
    {
        if (sound.Settings.Text("like") is not { } name)
            return sound;
        var model = Resolve(Blame(sound.File, sound.Line, () => Find(sounds, name, "sound")));
        // Tracks add up, the model's first, while a setting of the sound replaces the model's. The
        // new list leaves the declared model unchanged.
        return sound with { Settings = model.Settings.With(sound.Settings), Tracks = [.. model.Tracks, .. sound.Tracks] };
    }

    private SoundSource? Read(string path, int number, string line, SoundSource? current)
    {
        // Splitting on null means any whitespace, which also drops the "\r" of a Windows line
        // ending.
        switch (line.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case []:
                return current;
            // Indentation is tested before the keywords, so a track's voice may even be called
            // "phrase"; without an open sound the line falls through to the declarations. line[0]
            // exists, since the line has at least one word.
            case [var voice, .. var rest] when char.IsWhiteSpace(line[0]) && current is not null:
                var isSetting = rest.ToLookup(word => word.Contains('='));
                current.Tracks.Add(new TrackLine(path, number, voice, Settings.None.With(isSetting[true]), [.. isSetting[false]]));
                return current;
            case ["voice", var name, .. var rest]:
                Declare(voices, name, Settings.None.With(rest));
                return null;
            case ["phrase", var name, .. var rest]:
                Declare(phrases, name, rest);
                return null;
            case [("sound" or "pattern") and var kind, var name, .. var rest]:
                Declare(sounds, name, new SoundSource(path, number, name, kind == "pattern", Settings.None.With(rest), []));
                return sounds[name];
            default:
                throw new FormatException("expected voice, phrase, pattern, sound, or an indented track");
        }
    }
}
