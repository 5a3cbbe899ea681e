/*
 * Posts pointer events, runs frames and checks which widget reacts. Tracing makes a button that
 * adds its name to Trace when clicked, and Saw compares and empties that trace, so an empty string
 * means that no click arrived. Positions are offsets from the middle of the overlay, with y
 * growing upwards. Two tests also read pixels to check that a cover looks as shut as it acts.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Input;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

public sealed class PointerTests : WidgetTest
{
    [Theory]
    [InlineData(405, 720)]
    [InlineData(1920, 1080)]
    [InlineData(600, 2000)]
    public void AQuickClickFindsATurnedAndMirroredButtonInAnyWindowWhileTimeStands(int width, int height)
    {
        Screen.Resize(width, height);
        Time.Scale = 0;
        // Pinned by its left end, the bar points up after the turn and down after the mirroring,
        // so only the click at -300 can hit.
        Tracing(Root, "hit").Sized(400, 40).Pin(Anchor.Center, Anchor.Left).Turned(90).Scaled(-1, 1);
        Click(Middle + new Vector2(0, 300));
        Click(Middle + new Vector2(300, 0));
        Saw("");
        Click(Middle + new Vector2(0, -300));
        Saw("hit");
    }

    [Fact]
    public void OfTwoClicksInOneFrameTheSecondWaitsForTheNext()
    {
        Tracing(Root, "hit").Fill();
        // The first click is only posted, so it shares the frame that the Click below runs with
        // the second one.
        Post(InputKind.PointerDown, Middle);
        Post(InputKind.PointerUp, Middle);
        Click(Middle);
        Saw("hit");
        Frames();
        Saw("hit");
    }

    [Fact]
    public void TheFrontMostBlockerGetsThePointer()
    {
        var high = Root.Canvas("high", 5);
        var front = Tracing(high, "front");
        Tracing(Root, "back");
        var late = Tracing(Root, "late");
        Root.Solid(Color.White).Fill();

        Click(Middle);
        // A button that is not interactable still blocks, so the second click reaches nobody. Only
        // once its canvas ignores the pointer does the click fall through to the later sibling.
        front.Interactable = false;
        Click(Middle);
        high.IgnoresPointer = true;
        Click(Middle);
        // The pose is kept, so the button still lies at the middle, but its new parent clips it
        // away there and the click goes to the one behind.
        late.SetParent(Root.Box().At(500, 0).Clipped(), keepWorldPose: true);
        Click(Middle);
        Saw("front late back");
    }

    [Fact]
    public void APressIsNoClickWhenItLeavesTheButtonOrLosesIt()
    {
        var button = Tracing(Root, "click");
        Swipe(Middle, Middle + new Vector2(200, 0));
        Swipe(Middle + new Vector2(200, 0), Middle);
        // DestroyNow has to come last, because both rounds press the same button.
        foreach (var interrupt in new Action[] { () => InputQueue.Post(new InputEvent(InputKind.ReleaseAll)), button.DestroyNow })
        {
            Post(InputKind.PointerDown, Middle);
            Frames();
            Assert.True(button.IsHeld);
            interrupt();
            Post(InputKind.PointerUp, Middle);
            Frames();
        }

        Saw("");
    }

    [Fact]
    public void AButtonThatMovesOnUnderAStillFingerIsClickedUnlessALayerInFrontCameUpThere()
    {
        var moving = Tracing(Root, "moving");
        var next = Tracing(Root, "next").At(-200, 0);
        var front = Root.Canvas("front", 5).Hidden();
        Tracing(front, "front").Fill();
        // In each round the neighbour slides under the finger while it is down. Without the cover
        // the click belongs to the button that was pressed, and with it to nobody, so the name
        // appears once.
        foreach (var cover in new[] { false, true })
        {
            MoveTo(0);
            Frames();
            Post(InputKind.PointerDown, Middle);
            Frames();
            MoveTo(200);
            front.SetActive(cover);
            Frames();
            // The small shift stands for a finger that is not quite still and must not cost the
            // click.
            Post(InputKind.PointerUp, Middle + new Vector2(5, 0));
            Frames();
            front.SetActive(false);
        }

        Saw("moving");

        void MoveTo(float x)
        {
            moving.At(x, 0);
            next.At(x - 200, 0);
        }
    }

    [Fact]
    public void AStillButtonLeavesTheFrameWalkUntilItIsPressedAndDipsAsEverOnItsWay()
    {
        var button = Root.Button("button", null, () => Trace.Add("button")).Fill();
        // A toggle's own step shows its marks, so it never rests.
        Root.AddChild(new Toggle("toggle")).At(500, 500);
        Frames();
        Assert.Equal(1, Root.AdvancingBelow);

        Post(InputKind.PointerDown, Middle);
        Frames(3);
        Assert.Equal(2, Root.AdvancingBelow);
        Assert.True(Shade() < 1);

        Post(InputKind.PointerUp, Middle);
        var frames = 0;
        // The limit of 60 ends the loop if the button never comes to rest, and the assertions
        // below then fail.
        for (; frames < 60 && Root.AdvancingBelow == 2; frames++)
            Frames();

        // It rose back on its way out, and left only once it stood as it had.
        Assert.Equal((1, 1f), (Root.AdvancingBelow, Shade()));
        Assert.InRange(frames, 3, 10);
        Saw("button");

        float Shade()
        {
            // Starting from plain white, the red that comes back is the button's own dimming, with
            // 1 for none.
            var state = new PaintState(Matrix3x2.Identity, Color.White, Overlay.Area);
            button.Restyle(ref state);
            return state.Tint.R;
        }
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndSpringsBackAndTheWheelStopsAtTheEnd()
    {
        var view = Root.Scroll().Sized(400);
        Tracing(view.Content.AsColumn(stretch: true), "row").Tall(1000);
        Frames();
        // Ten units are still a click, while 150 are a drag that takes the press away from the
        // row.
        Swipe(Middle, Middle + new Vector2(0, 10));
        Saw("row");
        Swipe(Middle, Middle + new Vector2(0, 150));
        Saw("");
        Assert.Equal(150, view.Scrolled, 0.1f);

        // Dragging back 400 from 150 pulls past the start, and within a second the view springs
        // back to 0.
        Swipe(Middle, Middle - new Vector2(0, 400));
        Seconds(1);
        Assert.Equal(0, view.Scrolled, 0.1f);

        InputQueue.Post(new InputEvent(InputKind.Wheel) { Pixel = Overlay.ToPixels(Middle), Wheel = -50 });
        Seconds(1);
        // The content is 1000 high in a view of 400, so 600 is the furthest scroll, however far
        // the wheel turns.
        Assert.Equal(600, view.Scrolled, 0.1f);
    }

    [Fact]
    public void ACoverIsDarkAndShutExceptAtItsHole()
    {
        Root.Solid(Color.White).Fill();
        Tracing(Root, "other").At(300, 0);
        Root.AddChild(new Cover { Holes = { Tracing(Root, "wanted") } }).Fill();
        Click(Middle + new Vector2(300, 0));
        Click(Middle);
        Saw("wanted");

        var picture = SoftwareRenderer.Capture();
        Assert.Equal(Color.White, PixelAt(picture, Middle));
        Assert.All(
            [new Vector2(47, 47), new Vector2(-300, 0), new Vector2(0, 900)],
            at => Assert.Equal(0.3f, PixelAt(picture, Middle + at).R, 0.02f));
    }

    [Theory]
    [InlineData(true, "left right")]
    [InlineData(false, "")]
    public void ACoverWithTwoHolesShowsBothAndLetsPressesThroughOnlyWhenOpen(bool open, string reached)
    {
        Root.Solid(Color.White).Fill();
        Tracing(Root, "between");
        var cover = new Cover { HoleIsOpen = open };
        foreach (var (name, x) in new[] { ("left", -300), ("right", 300) })
            cover.Holes.Add(Tracing(Root, name).At(x, 0));
        Root.AddChild(cover).Fill();
        Click(Middle + new Vector2(-300, 0));
        Click(Middle);
        Click(Middle + new Vector2(300, 0));
        Saw(reached);

        var picture = SoftwareRenderer.Capture();
        Assert.All([new Vector2(-300, 0), new Vector2(300, 0)], at => Assert.Equal(Color.White, PixelAt(picture, Middle + at)));
        // Two of these points share a column with a hole but not its height, so a hole that ran
        // the whole way up or down would show.
        Assert.All(
            [Vector2.Zero, new Vector2(-300, 300), new Vector2(300, -300), new Vector2(0, 900)],
            at => Assert.Equal(0.3f, PixelAt(picture, Middle + at).R, 0.02f));
    }

    [Fact]
    public void GroupedTogglesExcludeEachOtherAndOneStaysOn()
    {
        var group = new ToggleGroup();
        foreach (var (name, x) in new[] { ("a", 0), ("b", 200) })
            Root.AddChild(new Toggle(name) { Group = group }).At(x, 0).Changed += on => Trace.Add($"{name}:{on}");
        Click(Middle);
        // The second click on the toggle that is on changes nothing and reports nothing. Switching
        // to the other reports the one going off first.
        Click(Middle);
        Click(Middle + new Vector2(200, 0));
        Saw("a:True a:False b:True");
    }
}
