using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

using Garnwick.Harness.Inventory;

namespace Garnwick.Harness.Playing;

/// <summary>Plays the game as a person would: looks at the screen, waits, and uses the pointer and the keys. Times are seconds.</summary>
public sealed partial class Player(HeadlessGame game, Diary diary, string? shotsFolder)
{
    private const float Patience = 15;

    private bool isInStep;

    public HeadlessGame Game => game;

    /// <summary>Where the screens' widget trees go, when they are asked for.</summary>
    public WidgetInventory? Inventory { get; init; }

    public string StepName { get; private set; } = "start";

    /// <summary>Begins a step. The one before it ends here: its picture is taken and its texts are checked.</summary>
    public void Step(string name)
    {
        EndStep();
        (StepName, isInStep) = (name, true);
        Console.WriteLine($"{++diary.Steps,3} {name}");
    }

    /// <summary>A picture in the middle of a step.</summary>
    public void Shot(string name = "")
    {
        if (shotsFolder is not null)
            Pictures.Save(SoftwareRenderer.Capture(), shotsFolder, $"{diary.Steps:00} {StepName} {name}");
    }

    public void Frames(int count = 1) => game.Frames(count);

    public void Wait(float seconds) => game.Frames((int)MathF.Ceiling(seconds * HeadlessGame.FramesPerSecond));

    /// <summary>Moves the clock on in one jump, as for a cool-down or a new day.</summary>
    public void SkipTime(TimeSpan span)
    {
        game.Clock.Advance(span);
        game.Frames();
    }

    public void WaitUntil(Func<bool> condition, float within = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Expect(TryWaitUntil(condition, within), $"{what} within {within} s");

    public bool TryWaitUntil(Func<bool> condition, float within)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= within * HeadlessGame.FramesPerSecond)
                return false;
            game.Frames();
        }

        return true;
    }

    /// <summary>Waits for an active component or widget of a type.</summary>
    public T WaitFor<T>(float within = Patience) where T : class
    {
        WaitUntil(() => Stage.Find<T>() is not null, within, $"a {typeof(T).Name}");
        return Stage.Find<T>()!;
    }

    /// <summary>Waits for a shown widget with a name, a path of names such as "Shop/Close", or a text.</summary>
    public Widget WaitFor(string widget, float within = Patience)
    {
        WaitUntil(() => WidgetSearch.Matches(widget).Any(), within, $"\"{widget}\" on screen");
        return WidgetSearch.Matches(widget).First();
    }

    /// <summary>Whether such a widget is shown, or a shown text holds these words.</summary>
    public bool Sees(string widgetOrWords) =>
        WidgetSearch.Matches(widgetOrWords).Any() || WidgetSearch.VisibleTexts().Any(text => text.Contains(widgetOrWords));

    /// <summary>The text of a label, or of the first label inside a widget.</summary>
    public string Read(string widget) =>
        WaitFor(widget).GetInChildren<Label>()?.PlainText ?? throw new HarnessFailure($"\"{widget}\" has no text");

    public void Expect([DoesNotReturnIf(false)] bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new HarnessFailure($"expected {what}");
    }

    public void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} to be {expected}, but it is {actual}");

    /// <summary>Keeps a value for after a restart.</summary>
    /// <summary>Ends the process at once, as a crash or a power cut would, with the diary kept for the next start.</summary>
    [DoesNotReturn]
    public void Crash()
    {
        EndStep();
        diary.Closed = game.Clock.GetUtcNow();
        diary.Save(game.App.Options.DataFolder);
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        throw new UnreachableException();
    }

    public void Remember<T>(string key, T value) => diary.Notes[key] = JsonSerializer.SerializeToElement(value);

    public T Recall<T>(string key) => diary.Notes[key].Deserialize<T>()!;

    internal void EndStep()
    {
        if (!isInStep)
            return;
        isInStep = false;
        Shot();
        if (Inventory is { AtEveryStep: true })
            Inventory.Write($"{diary.Steps:00} {StepName}", [.. Overlay.Canvases]);
        if (WidgetSearch.TextFaults().ToList() is [_, ..] faults)
            throw new HarnessFailure(string.Join("; ", faults));
    }
}
