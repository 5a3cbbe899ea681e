using Garnwick.Client.Foundation;
using Serilog;
using Serilog.Events;

namespace Garnwick.Client.DevAids.LogConsole;

public enum ViewOpenState
{
    OPEN_BUTTON = 0,
    OPEN_GESTURE_L = 1,
    OPEN_GESTURE_O = 2,
}

/// <summary>An on-screen log of the game's log lines, for developers. Unless it is switched on, it removes itself as it is created.</summary>
public sealed class IngameLogUI(ViewOpenState openState = ViewOpenState.OPEN_BUTTON, bool isSwitchedOn = false)
    : InGameSingleton<IngameLogUI>
{
    private const int CanvasOrder = 30000;

    private static readonly LogEventLevel[] TestLevels = [LogEventLevel.Information, LogEventLevel.Warning, LogEventLevel.Error];

    private readonly Stroke stroke = new();
    private LogConsoleView? view;
    private Button? openButton;

    public LogBook Book { get; } = new();

    public bool IsOpen => view?.Panel.IsActive == true;

    public bool IsVisible => openButton?.IsActive == true;

    public void SetVisibleButton(bool active) => openButton?.SetActive(active);

    public void HandleLog(string logString, string stackTrace, LogEventLevel type) => Keep(logString, stackTrace, type, timestamp: null);

    /// <summary>Adds a made-up line without a time, for trying out the filters and the search.</summary>
    public void TestLog()
    {
        var text = $"logstring {Dice.Range(0, 10)}";
        Keep(text, text, Dice.Pick(TestLevels), timestamp: "");
    }

    /// <summary>Writes a made-up line to the game's log.</summary>
    public void TestLog2() => Log.Write(Dice.Pick(TestLevels), "A test line from the log console");

    public void OnOpen()
    {
        SetVisibleButton(false);
        view?.Panel.SetActive(true);
        view?.Refresh();
    }

    /// <summary>Closes the detail when it is open, and otherwise the console.</summary>
    public void OnClose()
    {
        if (view is { Detail.IsActive: true })
        {
            view.Detail.SetActive(false);
            return;
        }

        view?.Panel.SetActive(false);
        SetVisibleButton(openState == ViewOpenState.OPEN_BUTTON);
    }

    private void Keep(string message, string stackTrace, LogEventLevel level, string? timestamp)
    {
        Book.Add(message, stackTrace, level, timestamp);
        if (IsOpen)
            view?.Refresh();
    }

    protected override void OnCreate()
    {
        if (!isSwitchedOn)
        {
            Enabled = false;
            Object.Destroy();
            return;
        }

        base.OnCreate();
        var canvas = Object.Canvas("Console", CanvasOrder);
        openButton = LogConsoleView.AddButton(canvas, "Log", OnOpen).Sized(140, 90).At(Anchor.Left);
        view = new LogConsoleView(canvas, Book, OnClose);
        OnClose();
    }

    protected override void OnEnable()
    {
        if (isSwitchedOn)
            LogMessages.Stream.Subscribe(HandleLog);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LogMessages.Stream.Unsubscribe(HandleLog);
    }

    protected override void OnUpdate()
    {
        LogMessages.Stream.Deliver();

        if (Keyboard.BackPressed)
            OnClose();

        // The gestures are measured in the screen's pixels, not in the layout's units.
        var pixel = Pointer.Position * Overlay.PixelsPerUnit;
        if (Pointer.Pressed)
            stroke.Begin(pixel);
        else if (Pointer.IsDown)
            stroke.MoveTo(pixel);
        else if (Pointer.Released && IsOpeningGesture())
            OnOpen();
    }

    private bool IsOpeningGesture() => openState switch
    {
        ViewOpenState.OPEN_GESTURE_L => stroke.IsL(),
        ViewOpenState.OPEN_GESTURE_O => stroke.IsLoop(),
        _ => false,
    };
}
