/*
 * Checks how the UI manager handles the back key, a close of all screens, toasts, notice banners
 * and the on-screen keyboard. Tests spawn components, drive them with key presses and simulated
 * time, and read the manager's lists afterwards. Callbacks add words to Trace, and Saw compares
 * the words gathered since the last Saw, so the order of the checks matters.
 */
using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Managers;

public sealed class ScreenStackTests : ManagerTest
{
    private static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// A component that blocks the key is asked before the stack, and the quit callback is reached
    /// only once the stack is empty. A top screen with disableBackKey swallows the press: it
    /// neither closes nor lets the game quit.
    /// </summary>
    [Fact]
    public void EscapeClosesTheTopScreenThenQuitsAndWaitsForATutorial()
    {
        Ui.OnBackApplicationQuit = () => Trace.Add("quit");
        var (lower, upper) = (Spawn(new UIScale { AutoOpen = true }), Spawn(new UIScale { AutoOpen = true }));
        var tutorial = Spawn(new Tutorial());

        PressKey(Key.Escape);
        Assert.Equal([lower, upper], Ui.listOpenUI);
        tutorial.BlocksBackKey = false;
        PressKey(Key.Escape);
        Seconds(0.6);
        Assert.Equal((true, false), (lower.Object.IsActive, upper.Object.IsActive));

        lower.disableBackKey = true;
        PressKey(Key.Escape);
        Saw("");
        // The lower screen goes although disableBackKey is still set, as the quit on the next
        // press shows: the flag does not hold back RemoveAll.
        Ui.RemoveAll();
        PressKey(Key.Escape);
        Saw("quit");
    }

    // A screen that waits for an answer under the busy overlay must stay to hear it: nothing else lifts the overlay.
    [Fact]
    public void TheBusyOverlayKeepsTheBackKeyFromTheScreenThatWaitsUnderIt()
    {
        var screen = Spawn(new UIScale { AutoOpen = true });
        Client.Foundation.Alerts.LoadingScreenManager.Instance.SetActiveLoading(true);

        PressKey(Key.Escape);
        // The same 0.6 s after which the back key test finds its top screen gone, so a close begun
        // by the press would show here.
        Seconds(0.6);

        Assert.True(screen.Object.IsActive);
    }

    /// <summary>
    /// RemoveAll makes as many passes as there are screens at the start, and each pass closes
    /// whichever is then first. A first screen that stays open gets all three passes, and the third
    /// one's action is not reached.
    /// </summary>
    [Fact]
    public void RemoveAllRunsTheFirstScreensCloseOnceForEachScreenOpen()
    {
        var (first, second, third) = (Spawn(new UIBase { AutoOpen = true }), Spawn(new UIBase { AutoOpen = true }), Spawn(new UIBase { AutoOpen = true }));
        first.SettingCloseAction(() => Trace.Add("first"));
        third.SettingCloseAction(() => Trace.Add("third"));

        // A close that keeps its screen open, as a popup that is blocked does, is run again.
        Ui.RemoveAll();
        Saw("first first first");
        Assert.Equal([first, second, third], Ui.listOpenUI);

        // The first pass now removes two screens, so the second pass finds the third screen in
        // front and the last pass finds nothing. RemoveAll has to cope with a list that shrinks by
        // more than one.
        first.SettingCloseAction(() =>
        {
            Trace.Add("first");
            first.CloseUI();
            second.CloseUI();
        });
        third.SettingCloseAction(() =>
        {
            Trace.Add("third");
            third.CloseUI();
        });
        Ui.RemoveAll();
        Saw("first third");
        Assert.Empty(Ui.listOpenUI);
    }

    /// <summary>
    /// The fourth text takes over the first toast's place in the list, so "a" becomes "d" while "b"
    /// and "c" stay put. Time.Scale is 0 throughout, so the fade must not depend on scaled time.
    /// </summary>
    [Fact]
    public void AFourthToastReusesTheFirstOfThreeAndAllFadeWhilePaused()
    {
        Time.Scale = 0;
        foreach (var text in new[] { "a", "b", "c", "d" })
            Ui.OnToast(text);
        Assert.Equal(["d", "b", "c"], Ui.listToast.Select(toast => toast.Label.Text));
        Assert.All(Ui.listToast, toast => Assert.Equal(Vector2.Zero, Placed(toast)));

        // Faded toasts stay in the list for reuse: the next text wakes one of the three and must
        // replace the zero offset left from its last use.
        Seconds(3);
        Ui.OnToast("e", new Vector2(0, -700));

        Assert.Equal((3, 1), (Ui.listToast.Count, Ui.listToast.Count(toast => toast.Object.IsActive)));
        Assert.Equal(new Vector2(0, -700), Placed(Ui.listToast.Single(toast => toast.Object.IsActive)));
    }

    [Fact]
    public void TheSameMessageAgainTakesAnotherToastAtTheSamePlace()
    {
        var place = new Vector2(0, 350);
        Ui.OnToast("full", place);
        // Both toasts are up at 1.2 s. A further 0.4 s brings the first to 1.6 s, past its life,
        // and the second only to 0.4 s.
        Seconds(1.2);
        Ui.OnToast("full", place);

        var shown = Ui.listToast.Where(toast => toast.Object.IsActive).ToArray();
        Assert.Equal(["full", "full"], shown.Select(toast => toast.Label.Text));
        Assert.All(shown, toast => Assert.Equal(place, Placed(toast)));

        // The first keeps its own life: half a second in, out from 1 s, gone at 1.5 s.
        Seconds(0.4);
        Assert.Equal([shown[1]], Ui.listToast.Where(toast => toast.Object.IsActive));
    }

    [Fact]
    public void BannersPlayInTurnAndALongOneScrolls()
    {
        var toast = Spawn(new IngameNoticeToast());
        var wide = new string('W', 60);

        toast.AddIngameNotice([new() { noticeId = "1", content = "twice", repeatNum = 2 }, new() { noticeId = "2" }], default);
        toast.AddIngameNotice([new() { noticeId = "3", content = wide, repeatNum = 1 }], default);

        var banner = Stage.Find<TextToast>()!;
        Assert.Null(((Image)banner.Object).Sprite);
        Seconds(0.25);
        Assert.InRange(banner.Label.Alpha, 0.4f, 0.6f);
        // At 4.8 s the first notice is still on its two showings. At 5.3 s the wide one is up, its
        // X still right of the middle because it comes in from the right.
        Seconds(4.55);
        Assert.Equal("twice", banner.Label.Text);
        Seconds(0.5);
        Assert.Equal((wide, true), (banner.Label.Text, ((Widget)banner.Object).X > Overlay.Width / 2));
        // The scroll takes longer for a longer text, so the wait is worked out from the width, at
        // 0.02 s a unit.
        Seconds(banner.GetTextWidth() * 0.02);
        Assert.False(banner.Object.IsActive);
    }

    [Fact]
    public void TheKeyboardMirrorsItsTextAndReportsEachEndingOnce()
    {
        var keyboard = Spawn(new CustomKeyboard { uiTextControll = new Label("") });
        keyboard.SetDoneAction(() => Trace.Add("done:" + keyboard.uiTextControll!.Text));
        keyboard.SetCancelAction(() => Trace.Add("cancel:" + keyboard.boardString));

        keyboard.OnKeyboard("code", KeyboardType.NumberPad);
        // The number pad drops the letter, so "1a2" is reported as "12".
        InputQueue.Post(new InputEvent(InputKind.Text) { Text = "1a2" });
        PressKey(Key.Enter);
        // Frames run on after the ending so that a second report would show as an extra word in
        // the trace.
        Frames(2);
        keyboard.ClearMessage();
        keyboard.OnKeyboard("code");
        Frames(1);
        // The placeholder belongs to the keyboard's own line, which is hidden: an empty entry shows nothing.
        Trace.Add("open:" + keyboard.uiTextControll!.Text);
        PressKey(Key.Escape);
        Frames(2);

        Saw("done:12 open: cancel:");
    }

    private static Vector2 Placed(UIToast toast) => ((Widget)toast.Object).Offset;

    /// <summary>
    /// Starts out blocking, so spawning it is enough to hold the back key until the test turns it
    /// off.
    /// </summary>
    private sealed class Tutorial : Component, IBlocksBackKey
    {
        public bool BlocksBackKey { get; set; } = true;
    }
}
