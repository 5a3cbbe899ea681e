/*
 * Parses motion files line by line into a list of motions. Read cuts a line into words, ReadLine
 * acts on the first of them, and Begin and Put add motions and states. The reader remembers the
 * current state, and track lines add to it until the next state or motion. A FormatException from
 * any of this becomes a SourceException with file and line. After each file DeadEnds checks that
 * the states lead somewhere.
 */
using System.Globalization;

namespace Garnwick.Bake.Motions;

/// <summary>Reads one file of motions; docs/art.md describes the format.</summary>
public sealed class MotionReader
{
    private const string RestingAction = "Empty";

    private static readonly string[] Channels = ["x", "y", "angle", "scaleX", "scaleY", "opacity"];

    private readonly List<Motion> motions = [];
    /// <summary>
    /// Null until a motion has its first state, so a track line before that falls through to the
    /// "cannot read" error.
    /// </summary>
    private MotionState? state;

    private List<MotionState> States => motions.LastOrDefault()?.States ?? throw new FormatException("a motion must come first");

    /// <summary>Files are read in the order given, and a motion may be like any before it.</summary>
    public static List<Motion> Read(IEnumerable<string> paths)
    {
        var reader = new MotionReader();
        foreach (var path in paths)
        {
            foreach (var (index, line) in File.ReadLines(path).Index())
            {
                try
                {
                    // Text from "#" on is dropped, and a blank line gives no words, which ReadLine
                    // skips.
                    reader.ReadLine(line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
                }
                catch (FormatException error)
                {
                    throw new SourceException(path, index + 1, error.Message);
                }
            }

            if (reader.motions.SelectMany(DeadEnds).FirstOrDefault() is { } lost)
                throw new SourceException(path, 1, $"\"{lost.Name}\" leads to \"{lost.Next}\", which is not on its layer");
        }

        return reader.motions;
    }

    /// <summary>
    /// A state may lead nowhere, or from layer 1 to the resting action, which needs no state of its
    /// own. Any other target must exist in the same motion and layer.
    /// </summary>
    private static IEnumerable<MotionState> DeadEnds(Motion motion) => motion.States.Where(state =>
        state is not ({ Next: null } or { Next: RestingAction, Layer: 1 })
        && !motion.States.Exists(other => other.Name == state.Next && other.Layer == state.Layer));

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["motion", var name]:
                Begin(name, []);
                break;
            case ["motion", var name, "like", var model]:
                var like = motions.Find(motion => motion.Name == model) ?? throw new FormatException($"no motion \"{model}\" yet");
                Begin(name, like.States);
                break;
            case ["state", var name, var length, .. var options]:
                Put(options.Aggregate(new MotionState(name, Positive(length), []), WithOption));
                break;
            case ["amend", var name, .. var options]:
                var old = States.Find(each => each.Name == name) ?? throw new FormatException($"no state \"{name}\" to amend");
                // An inherited state is the same object as in the model motion. The copied track
                // list keeps amendments out of the model.
                Put(options.Aggregate(old with { Tracks = [.. old.Tracks] }, WithOption));
                break;
            case [var parts, var channel, _, ..] when state is not null && Channels.Contains(channel):
                foreach (var part in parts.Split(','))
                {
                    // A later track for the same part and channel replaces the earlier one, which
                    // is how "amend" overrides inherited movement.
                    state.Tracks.RemoveAll(track => track.Part == part && track.Channel == channel);
                    state.Tracks.Add(new MotionTrack(part, channel, Keys(words[2..])));
                }

                break;
            default:
                throw new FormatException($"cannot read \"{string.Join(' ', words)}\"");
        }
    }

    private void Begin(string name, List<MotionState> inherited)
    {
        if (motions.Exists(motion => motion.Name == name))
            throw new FormatException($"there are two motions \"{name}\"");

        // Copies the list but not the states in it, so adding or replacing states leaves the
        // model's list alone.
        motions.Add(new Motion(name, [.. inherited]));
        state = null;
    }

    // A state keeps the place of the one it replaces, because the first of a layer is where that layer starts.
    private void Put(MotionState added)
    {
        // The same object goes into the motion's list, so tracks added through this field show up
        // there.
        state = added;
        if (States.FindIndex(each => each.Name == added.Name) is var index and >= 0)
            States[index] = added;
        else
            States.Add(added);
    }

    /// <summary>
    /// Applied left to right. "action" keeps a Next already set, and "next" overwrites the resting
    /// default, so the two work in either order.
    /// </summary>
    private static MotionState WithOption(MotionState state, string option) => option.Split('=') switch
    {
        ["loop"] => state with { Loops = true },
        ["action"] => state with { Layer = 1, Next = state.Next ?? RestingAction },
        ["length", var seconds] => state with { Length = Positive(seconds) },
        ["trigger", var name] => state with { Trigger = name },
        ["speed", var name] => state with { Speed = name },
        ["next", var name] => state with { Next = name },
        ["while", var name] => state with { While = name },
        ["steps", var times] => state with { Steps = [.. times.Split(',').Select(Number)] },
        _ => throw new FormatException($"unknown option \"{option}\""),
    };

    private static MotionKey[] Keys(string[] words)
    {
        if (words is [_, .., ['x', .. var count]])
        {
            // A last word such as "x2" repeats the keys before it, squeezed into equal turns: "0:0
            // 0.5:1 x2" gives times 0, 0.25, 0.5 and 0.75. The order check covers a single turn,
            // so a turn ending at 1 shares its last time with the next one's start.
            var (once, repeats) = (Keys(words[..^1]), (int)Positive(count));
            return [.. Enumerable.Range(0, repeats).SelectMany(turn => once.Select(key => key with { At = (turn + key.At) / repeats }))];
        }

        // A bare value is placed by its position: "0 5 0" falls at 0, 0.5 and 1. Math.Max keeps a
        // lone value from dividing by zero and puts it at 0.
        var keys = words.Select((word, index) => word.Split(':') is [var at, var value]
            ? new MotionKey(Number(at), Number(value))
            : new MotionKey(index / Math.Max(1f, words.Length - 1), Number(word))).ToArray();
        // Times must strictly rise, so two equal ones in a turn are refused.
        var ordered = keys.Zip(keys.Skip(1)).All(pair => pair.First.At < pair.Second.At);
        return ordered ? keys : throw new FormatException("keys are out of order");
    }

    private static float Positive(string word) =>
        Number(word) is var number and > 0 ? number : throw new FormatException($"{word} is not above 0");

    /// <summary>
    /// Bad text throws the FormatException that Read reports with its line.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
