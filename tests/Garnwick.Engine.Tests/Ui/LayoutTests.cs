/*
 * Checks the boxes that widgets get from anchors, stacks, grids and lists, and that the engine
 * notices when a branch starts to need layout or frame steps. A box is given as left, bottom,
 * width and height, with y growing upwards. Some tests call RebuildLayout or Reload and look at
 * once, while others let Frames run the layout pass, so a missing Frames can change what is
 * tested.
 */
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void AnchorsFollowTheParentAndSurviveBeingBuiltOffStage()
    {
        var panel = new Widget().At(Anchor.BottomLeft, 100, 200).Sized(400, 300);
        var corner = panel.Box().Sized(50, 20).At(Anchor.TopRight, -10, -5);
        var inside = panel.AddChild("plain").Box().Fill(1, 2, 3, 4);
        var band = panel.Box().DockTop(40, 10, 20);
        Root.AddChild(panel);
        // Left is 100 + 400 - 10 - 50 = 440 and bottom is 200 + 300 - 5 - 20 = 475, though the
        // children were placed before the panel had a parent.
        AssertBox(440, 475, 50, 20, corner);

        panel.Size = new Vector2(600, 500);
        AssertBox(640, 675, 50, 20, corner);
        // Fill takes left, top, right and bottom margins: 600 - 1 - 3 = 596 wide and 500 - 2 - 4 =
        // 494 high, starting 4 above the panel's bottom.
        AssertBox(101, 204, 596, 494, inside);
        AssertBox(120, 650, 560, 40, band);

        // Writing the world position must be turned back into an offset from the anchor: -10 + 30
        // = 20.
        corner.Position += new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(20, -5), corner.Offset);
    }

    [Fact]
    public void AColumnSettlesInOnePassAndClosesOverHiddenChildren()
    {
        var column = Root.Column(10, stretch: true).Padded(5).Sized(210, 500).At(Anchor.BottomLeft);
        var row = column.Row(10, Anchor.Left);
        var (first, second) = (row.Box().Sized(30, 60), row.Box().Tall(20).Growing());
        var hidden = column.Box().Tall(70).Hidden();
        var rest = column.Box().Growing();
        column.RebuildLayout();
        // Inside the padding 200 by 490 is left. The row takes the 60 of its tallest child, the
        // second box grows to 200 - 30 - 10 = 160, and the rest gets 490 - 60 - 10 = 420.
        AssertBox(5, 435, 30, 60, first);
        AssertBox(45, 455, 160, 20, second);
        AssertBox(5, 5, 200, 420, rest);

        hidden.SetActive(true);
        Frames();
        // The shown child costs its height and one more gap: 420 - 70 - 10 = 340.
        AssertBox(5, 5, 200, 340, rest);
    }

    // The layout pass leaves out branches in which nothing places or measures anything, so it must hear of each that starts to.
    [Fact]
    public void ABranchIsLaidOutOnceAnythingInItStartsToFollowItsContent()
    {
        var label = Root.Box().Sized(400).Box().Sized(300).Label("Oak").Fill().Fitted();
        var holder = Root.Box().Box();
        Frames();

        // Stretched, it did not fit the new text; pinned to a point, it takes the text's size in the next pass.
        label.Text = "Oak and ash";
        label.SetAnchors(Anchor.Center, Anchor.Center);
        var column = new Widget { Layout = new StackLayout(horizontal: false), FitsHeight = true };
        column.Box().Sized(40);
        holder.AddChild(column);
        Frames();
        Assert.Equal(Label.Measure("Oak and ash", label.Style), label.Size);
        Assert.Equal(40, column.Height);

        // The label leaves a branch that was being laid out for another one, so both must be told
        // of the move.
        label.SetParent(column);
        column.AddChild(new Widget()).Sized(50);
        Frames();
        Assert.Equal(40 + label.Height + 50, column.Height);
    }

    /// <summary>
    /// Three columns need 3 * 100 + 2 * 10 = 320. One unit less leaves two columns and three rows,
    /// and the spare 109 is split between the sides, which puts the fifth cell at about 54.
    /// </summary>
    [Theory]
    [InlineData(320, 210, 110, 0)]
    [InlineData(319, 320, 54, 0)]
    public void AGridTakesAsManyColumnsAsFit(float width, float height, float lastX, float lastY)
    {
        var grid = Root.Grid(100, 100, 10).Wide(width).At(Anchor.BottomLeft);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Box()).ToList();
        Frames();
        Assert.Equal(height, grid.Height);
        AssertBox(lastX, lastY, 100, 100, cells[^1]);
    }

    [Fact]
    public void AListKeepsOnlyTheRowsInViewAndPutsEachAtItsDepth()
    {
        var rows = new Rows();
        var list = Root.AddChild(new ListView { Rows = rows }).Sized(300, 400).At(Anchor.BottomLeft);
        list.Reload();
        // Row 0 is 50 high and row 1 is 100, so from the top at 400 row 1 spans 350 down to 250.
        AssertBox(0, 250, 300, 100, (Widget)list.Content.Find("1")!);

        list.JumpToEnd();
        Frames(30);
        AssertBox(0, 0, 300, 100, (Widget)list.Content.Find("999")!);
        Assert.InRange(list.Content.Children.Count, 5, 8);

        rows.RowCount = 0;
        list.Reload();
        // Rows may stay on as children for later use, as long as they are inactive.
        Assert.DoesNotContain(list.Content.Children, row => row.IsActive);
    }

    private sealed class Rows : IListSource
    {
        public int RowCount { get; set; } = 1000;

        public float RowHeight(int index) => index % 2 == 0 ? 50 : 100;

        public Widget CreateRow() => new();

        public void FillRow(Widget row, int index) => row.Name = $"{index}";
    }

    // The frame's walk passes by branches with nothing that advances, so what each object holds must follow every move.
    [Fact]
    public void A_widget_advances_wherever_it_is_moved_under_a_canvas_and_nowhere_else()
    {
        var ticking = new Ticking();
        // AddChild returns the child, so this is the inner widget, and its parent is the one later
        // put on the stage.
        var inner = new Widget("built off the stage").AddChild(new Widget("inner"));
        inner.AddChild(ticking);
        var (left, right) = (Root.AddChild(new Widget("left")), Root.AddChild(new Widget("right")));
        left.AddChild(inner.Parent!);
        var steps = new List<int>();
        void Step(Action change)
        {
            change();
            Frames();
            steps.Add(ticking.Steps);
        }

        Step(() => { });
        Step(() => ticking.SetParent(right.AddChild(new Widget("deeper"))));
        Step(() => right.SetParent(null));
        Step(() => right.SetParent(left));
        Step(() => ticking.Parent!.SetActive(false));
        Step(() => ticking.Parent!.SetActive(true));
        // Destroy lets the widget advance once more in the same frame, hence 5 here and no further
        // step in the next.
        Step(() => ticking.Destroy());
        Step(() => { });
        Assert.Equal([1, 2, 2, 3, 3, 4, 5, 5], steps);
    }

    private sealed class Ticking : Widget
    {
        public int Steps { get; private set; }

        protected internal override void Advance() => Steps++;
    }
}
