/*
 * Buffers what the platform posts and hands it on once per frame, in the input phase, to the
 * pointer, the keyboard or the open text entry. Deliver first clears the per-frame flags of
 * Pointer and Keyboard, then applies events in order until the queue is empty or a second click
 * begins. When the loop stops, Reset drops what is queued and cancels whatever is held or being
 * typed. The queue has no lock, so Post belongs on the loop's thread.
 */
namespace Garnwick.Engine.Input;

/// <summary>Keeps the platform's events until the next frame and then delivers them in order, so no quick click is lost.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Pending = [];

    static InputQueue()
    {
        GameLoop.InputPhase += Deliver;
        GameLoop.Stopped += Reset;
    }

    public static void Post(InputEvent input) => Pending.Enqueue(input);

    private static void Deliver()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();

        // Screens catch up with a click at the end of its frame, so a second click waits for the next.
        var hasClicked = false;
        // Peeking leaves a press that must wait in the queue, with everything behind it. Down, up,
        // down, up posted together take two frames, one pair in each.
        while (Pending.TryPeek(out var input) && !(hasClicked && input.Kind == InputKind.PointerDown))
        {
            Pending.Dequeue();
            hasClicked |= input.Kind == InputKind.PointerUp;
            try
            {
                Apply(input);
            }
            catch (Exception error)
            {
                Faults.Report(error, $"the handling of {input.Kind}");
            }
        }
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            // An open entry takes repeats too, so a held Backspace keeps deleting; without one, a
            // repeat matches no case and is dropped.
            case InputKind.KeyDown when TextEntry.Current is { } entry:
                entry.Press(input.Key);
                break;
            case InputKind.KeyDown when !input.IsRepeat:
                Keyboard.Press(input.Key);
                break;
            case InputKind.KeyUp:
                Keyboard.Release(input.Key);
                break;
            case InputKind.Text:
                TextEntry.Current?.Insert(input.Text ?? "");
                break;
            case InputKind.Composition:
                TextEntry.Current?.Compose(input.Text ?? "");
                break;
            case InputKind.ReleaseAll:
                ReleaseAll();
                break;
            case InputKind.PointerDown or InputKind.PointerMove or InputKind.PointerUp or InputKind.Wheel:
                Pointer.Apply(input);
                break;
        }
    }

    private static void ReleaseAll()
    {
        Keyboard.ReleaseAll();
        Pointer.Cancel();
    }

    private static void Reset()
    {
        Pending.Clear();
        ReleaseAll();
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        TextEntry.Current?.Close(EntryStatus.Cancelled);
    }
}
