/*
 * Builds the log console's panel over a LogBook and feeds the book's filtered lines to a ListView.
 * The list asks for rows through RowCount, CreateRow and FillRow, and a click on a row opens the
 * detail pane. Buttons and search change the book first and then redraw counts and list. The book
 * does not announce changes, so whoever adds lines must call Refresh.
 */
using System.Globalization;
using Garnwick.Client.Framework;

namespace Garnwick.Client.DevAids.LogConsole;

/// <summary>The console's panel: filters, search, the list, and one line's detail.</summary>
internal sealed class LogConsoleView : IListSource
{
    private const float BarHeight = 110;
    private const float LineHeight = 72;

    private static readonly TextStyle Text = new(36, Color.White);
    private static readonly Color ButtonColor = Color.Hex(0x45505c);
    private static readonly Color[] Stripes = [Color.Hex(0x1d2329), Color.Hex(0x262d35)];

    private readonly LogBook book;
    private readonly ListView list;
    private readonly Label detailText;
    private readonly LevelIcons detailIcons;
    private readonly Dictionary<LogKind, Button> filters = [];
    /// <summary>
    /// The icons of each row widget, entered in CreateRow, so that FillRow can find them again. A
    /// row made elsewhere would fail there.
    /// </summary>
    private readonly Dictionary<Widget, LevelIcons> rowIcons = [];

    public LogConsoleView(SceneObject canvas, LogBook book, Action close)
    {
        this.book = book;
        Panel = canvas.Solid(Stripes[0]).Fill().Blocking().Hidden();
        var bar = Panel.Box("Bar").DockTop(BarHeight).AsRow(12, stretch: true).Padded(12);
        // GetValues sorts by number, so the buttons stand as Error, Warning, Normal. A new LogKind
        // member gets a button here, but also needs an icon in LevelIcons.
        foreach (var kind in Enum.GetValues<LogKind>())
        {
            var filter = filters[kind] = AddButton(bar, kind.ToString(), () => Filter(() => book.Toggle(kind))).Growing();
            filter.Caption!.Fill(LevelIcons.Width + 24, 0, 12, 0);
            new LevelIcons(filter, 12, 19).Show(kind);
        }

        AddButton(bar, "Clear", () => Change(book.Clear)).Growing();
        // The list is created further down. The lambda reads the field at the click, when the
        // constructor has long set it.
        AddButton(bar, "End", () => list!.JumpToEnd()).Growing();
        AddButton(bar, "Close", close).Growing();

        var search = Panel.AddChild(new TextInput("Search", Image.White, Text)).Tinted(ButtonColor).DockTop(LineHeight, BarHeight, 12);
        search.Placeholder.Text = "...";
        // Filters when the text is submitted, not at each keystroke.
        search.Submitted += text => Filter(() => book.Search = text);
        list = Panel.AddChild(new ListView { Rows = this }).Fill(0, BarHeight + LineHeight + 12, 0, 0);

        // Starts below the bar, so the bar's buttons stay uncovered while a line's detail is open.
        Detail = Panel.Solid(Stripes[1]).Fill(0, BarHeight, 0, 0).Blocking().Hidden();
        var head = Detail.Box("Head").DockTop(LevelIcons.Width, 24, 24);
        detailIcons = new LevelIcons(head, 0, 0);
        detailText = Detail.Label("", Text).Literal().Aligned(Anchor.TopLeft).Fill(24, 36 + LevelIcons.Width, 24, BarHeight);
        // Reads the label at the click, so it copies the message and stack trace last shown.
        AddButton(Detail, "Copy", () => TaliqUtility.CopyToBuffer(detailText.Text)).DockBottom(BarHeight);
    }

    public Widget Panel { get; }

    public Widget Detail { get; }

    public int RowCount => book.Shown.Count;

    public static Button AddButton(SceneObject parent, string caption, Action onClick) =>
        parent.Button(caption, Image.White, onClick).Tinted(ButtonColor)
            .With(button => button.Caption = button.Label(caption, Text).Fill());

    /// <summary>Shows the book as it is now. A list that was at its end stays there.</summary>
    public void Refresh()
    {
        ShowCounts();

        // Measured before Reload, which may change the scroll range. One line of slack counts as
        // the end: with a maximum of 720, any position from 648 up does.
        var wasAtEnd = list.Scrolled >= list.MaxScrolled - LineHeight;
        list.Reload();
        if (wasAtEnd)
            list.JumpToEnd();
    }

    public float RowHeight(int index) => LineHeight;

    public Widget CreateRow()
    {
        var row = new Button("Line", Image.White);
        row.Caption = row.Label("", Text).Literal().OneLine().Aligned(Anchor.Left).Fill(36 + LevelIcons.Width, 0, 24, 0);
        // The inset centres the icon in the row: (72 - 48) / 2 = 12 above and below.
        rowIcons[row] = new LevelIcons(row, 24, (LineHeight - LevelIcons.Width) / 2);
        return row;
    }

    public void FillRow(Widget row, int index)
    {
        var (button, line) = ((Button)row, book.Shown[index]);
        button.Color = Stripes[index % Stripes.Length];
        button.Caption!.Text = $"{line.Timestamp} {line.Message}";
        rowIcons[row].Show(line.Kind);
        // A row may be filled again for another line. Without this, a click would also run the
        // handlers of the lines it held before.
        button.ClearListeners();
        // Captures the line, not the index, which could point at another line after a filter
        // change.
        button.Clicked += () => ShowDetail(line);
    }

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    // A new filter or search starts the list again from its end.
    private void Filter(Action change)
    {
        change();
        ShowCounts();
        list.Reload();
        list.JumpToEnd();
    }

    private void ShowCounts()
    {
        foreach (var (kind, button) in filters)
        {
            button.Caption!.Text = book.Count(kind).ToString(CultureInfo.InvariantCulture);
            button.Opacity = book.IsShown(kind) ? 1 : 0.4f;
        }
    }

    private void ShowDetail(LogData line)
    {
        detailIcons.Show(line.Kind);
        detailText.Text = $"{line.Message}\n{line.StackTrace}";
        Detail.SetActive(true);
    }
}
