/*
 * Tests the loading screen with its busy overlay, alerts, and the notices that announce completed
 * quests, all against the shipped tables in English. Game time is stopped for the whole class, so
 * whatever moves here runs on real time or by frames. Callbacks write into Trace; Saw compares
 * what has gathered there and empties it, so each check covers the time since the last. Quest
 * completions are mostly raised through Change, and the notice on show is compared with the text
 * from QuestNoticeText.For.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tests.Foundation;

public sealed class NoticeTests : ShippedTablesTest
{
    /// <summary>
    /// Runs after the base constructor has loaded the tables. A fade or notice that counted game
    /// time would stand still in these tests and fail them.
    /// </summary>
    public NoticeTests() => Time.Scale = 0;

    [Fact]
    public void TheLoadingScreenFadesInStepsAndFadesOutWhilePaused()
    {
        var loading = LoadingScreenManager.Instance;
        // The callback comes at the end of the fade, between 0.35 and 0.45 s here and between 0.45
        // and 0.55 s for the fade out below.
        loading.SetActiveProgressLoadingScreen(true, () => Trace.Add("in"));
        Seconds(0.35);
        Saw("");
        Seconds(0.1);
        Saw("in");

        // The first of the steps, one a frame, comes at once: after nine more the bar stands at ten of the 21 frames.
        loading.SetProgressValue(70);
        Frames(9);
        Assert.Equal(70 * 10 / 21f, loading.Progress, tolerance: 0.1f);
        // The text drops the fraction instead of rounding, so 99.9 does not yet read as 100%.
        loading.SetProgressValue(99.9f);
        Seconds(0.4);
        Assert.Equal("99%", loading.View.Bar.Text);

        // The callback writes down IsProgressShown to prove that the flag is already false when
        // the callback runs.
        loading.SetActiveProgressLoadingScreen(false, () => Trace.Add($"out {loading.IsProgressShown}"));
        Seconds(0.45);
        Saw("");
        Seconds(0.1);
        Saw("out False");
    }

    [Fact]
    public void ShowingItDuringItsFadeOutKeepsItUpAndLosesNoCallback()
    {
        var loading = LoadingScreenManager.Instance;
        loading.SetActiveProgressLoadingScreen(true, () => Trace.Add("first"));
        // Hiding is asked for before the fade in has had a frame, and the third call follows 0.2 s
        // later. The three callbacks must still run in the order of their calls, and the last call
        // decides that the screen stays up.
        loading.SetActiveProgressLoadingScreen(false, () => Trace.Add("second"));
        Seconds(0.2);
        loading.SetActiveProgressLoadingScreen(true, () => Trace.Add("third"));
        Seconds(1);

        Saw("first second third");
        Assert.Equal((true, 1), (loading.IsProgressShown, loading.View.Root.Opacity));
    }

    [Fact]
    public void ShowingTheScreenStartsTheBarAtNoughtAndLetsARunningStepFinish()
    {
        var loading = LoadingScreenManager.Instance;
        Frames();
        loading.SetProgressValue(84);
        Frames(6);
        loading.SetActiveProgressLoadingScreen(true);
        // Showing the screen sets the bar's text back but does not cancel the step under way. The
        // next frame is that step's eighth (one at once, six before the showing, one after), so
        // progress stands at 84 * 8 / 21 = 32.
        Assert.Equal("0%", loading.View.Bar.Text);

        Frames();
        Assert.Equal(84 * 8 / 21f, loading.Progress, tolerance: 0.1f);
        Seconds(0.3);
        Assert.Equal(("84%", 0.84f), (loading.View.Bar.Text, loading.View.Bar.Value));
    }

    [Fact]
    public void OnlyTheBarAndItsTextFollowTheProgress()
    {
        var loading = LoadingScreenManager.Instance;
        loading.SetActiveProgressLoadingScreen(true);
        Frames();
        var before = Placed();

        loading.SetProgressValue(6.25f);
        Seconds(0.5);

        // The text is cut to whole percents while the bar keeps the exact share, 6.25 / 100.
        Assert.Equal(("6%", 0.0625f), (loading.View.Bar.Text, loading.View.Bar.Value));
        Assert.Equal(before, Placed());

        // Joins the offsets of the widgets under the root into one string, so that any shift
        // between the two calls makes the strings differ.
        string Placed() => string.Join(" ", loading.View.Root.SelfAndDescendants().OfType<Widget>().Select(each => each.Offset));
    }

    [Fact]
    public void AllSeventeenTipsComeUp()
    {
        // If the tips are drawn evenly, the chance that 300 showings miss one of 17 is about 17 *
        // (16 / 17)^300, roughly two in ten million. The tip is set during the call, so no frame
        // is needed.
        var tips = Enumerable.Range(0, 300).Select(_ =>
        {
            LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(true);
            return LoadingScreenManager.Instance.View.Tip.Text;
        });

        Assert.Equal(17, tips.Distinct().Count());
    }

    [Fact]
    public void TheBusyOverlayStopsPressesAtOnceAndShowsOnlyOnceTheWaitPassesASecond()
    {
        var loading = LoadingScreenManager.Instance;
        loading.SetActiveLoading(true);
        var overlay = (Widget)loading.Object.SelfAndDescendants().First(each => each.Name == "Busy").Children[0];
        var dots = overlay.SelfAndDescendants().OfType<Image>().Where(each => each.Size == new Vector2(44)).ToList();
        Assert.Equal(8, dots.Count);
        var now = 0.0;

        // Game time stands still here: all of it runs on real time. Dot i of 8 starts at i / 8 and shrinks to nothing over
        // i / 8 s, i x 0.08 s late, then pulses 0 to 1 and back, a second each way, 0.2 s after that.
        At(0.02);
        Assert.True(loading.IsBusy);
        // The overlay is up but still invisible: it has to block presses from the start, while a
        // short wait should not flash on the screen.
        Assert.Equal((0f, 0.5f), (overlay.Opacity, dots[4].LocalScale.X));
        At(0.57);
        // Dot 4 starts at 0.5, waits 0.32 s and shrinks over 0.5 s. At 0.57 it is 0.25 s into
        // that, which leaves 0.25.
        Assert.Equal(0.25f, dots[4].LocalScale.X, 0.03f);
        At(0.7);
        Assert.Equal(0.5f, dots[0].LocalScale.X, 0.15f);
        At(0.95);
        Assert.Equal(0f, overlay.Opacity);
        At(1.15);
        Assert.InRange(overlay.Opacity, 0.3f, 0.9f);
        At(1.52);
        Assert.Equal(1f, overlay.Opacity);
        // Dot 4 is gone at 0.82 and starts to pulse at 1.02, so half a second later it is halfway
        // up.
        Assert.Equal(0.5f, dots[4].LocalScale.X, 0.15f);

        // A wait that comes again starts the same way.
        loading.SetActiveLoading(false);
        loading.SetActiveLoading(true);
        At(1.6);
        Assert.Equal(0f, overlay.Opacity);

        // Takes times counted from the start of the first wait and moves on by the difference, so
        // that the checks can use the same clock as the timetable above. Calls must come in rising
        // order.
        void At(double seconds)
        {
            Seconds(seconds - now);
            now = seconds;
        }
    }

    [Fact]
    public void AnAlertClosesEvenWhenItsCallbackFails()
    {
        // The exception must not escape from Confirm: it ends up as the one entry in Errors, and
        // the alert still leaves the list of open windows.
        AlertManager.Instance.GenerateTextMessage("text", () => throw new InvalidOperationException()).Confirm();

        Assert.Empty(UIManager.Instance.listOpenUI);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void CompletedQuestsAreAnnouncedInTurnWithOneIconRefreshEach()
    {
        TableDataCustom.QuestData[1] = new() { Id = 1, QuestGroup = 6001 };
        Spawn(new EventManager()).AddEvent(eEvent.REFRESH_NOTICE_ICON, _ => Trace.Add("icon"));
        var notices = Spawn(new QuestNoticeManager());
        // The manager listens from its first frame on, so this one has to pass before the changes
        // are sent.
        Frames();
        int[] announced = [5100101, 5100102, 5100110];

        // Neither a completed quest of group 6001 nor a status other than Complete brings up a
        // notice. Had one been queued, it would come first in the loop below and fail the first
        // pattern.
        Change(1, EQuestStatus.Complete);
        Change(announced[2], EQuestStatus.Close);
        Assert.Null(notices.Showing);
        Array.ForEach(announced, quest => Change(quest, EQuestStatus.Complete));

        // The first quest of the series carries no number and the others carry 2 and 10, hence the
        // patterns on digits. One pass takes 3.2 s, about the life of a notice, so each pass meets
        // the next one shortly after it appears.
        foreach (var (quest, expected) in announced.Zip([@"^\D*Hero Rabbit\D*$", @"Hero Rabbit\D*2\D*$", @"Hero Rabbit\D*10\D*$"]))
        {
            Seconds(0.1);
            Assert.Matches(expected, notices.Showing);
            Saw("icon");
            Seconds(3);
            Assert.Equal(QuestNoticeText.For(quest), notices.Showing);
            Seconds(0.1);
        }

        Seconds(0.1);
        Assert.Null(notices.Showing);
    }

    [Fact]
    public void TheManagerHearsOfCompletionsFromItsFirstFrameOn()
    {
        var notices = Spawn(new QuestNoticeManager());
        var quest = TableDataCustom.QuestData.Keys[^1];

        // Sent before the first frame, this completion is lost and not kept for later; the same
        // one sent again afterwards is shown.
        Change(quest, EQuestStatus.Complete);
        Frames();
        Assert.Null(notices.Showing);

        Change(quest, EQuestStatus.Complete);
        Frames();
        Assert.Equal(QuestNoticeText.For(quest), notices.Showing);
    }

    [Fact]
    public void ANoticeTakesItsRealTimeUnderAScreenAndThroughSlowFrames()
    {
        var notices = Spawn(new QuestNoticeManager());
        Stage.Add(new Canvas("Screen", CanvasOrders.Screen)).Box("Window");
        Stage.Add(new Canvas("Loading", CanvasOrders.Loading)).Box("View");

        notices.AddNotice(TableDataCustom.QuestData.Keys[^1]);
        // Seven frames of 0.45 s make 3.15 s and the eighth makes 3.6 s, so the notice ends
        // between them. Long frames must count in full, and the canvases above must not hold the
        // notice up.
        Frames(7, secondsEach: 0.45);
        Assert.NotNull(notices.Showing);
        Frames(1, secondsEach: 0.45);
        Assert.Null(notices.Showing);
    }

    /// <summary>
    /// Everything from the bracket on is cut along with one character before it, whatever that
    /// character is. A bracket at the very start has nothing before it; there the text stays whole
    /// and both numbers are filled with the goal, 3.
    /// </summary>
    [Theory]
    [InlineData("Tame animals ({0}/{1})", "Tame animals")]
    [InlineData("Tame animals({0}/{1})", "Tame animal")]
    [InlineData("({0}/{1}) Tame animals", "(3/3) Tame animals")]
    [InlineData("Tame animals", "Tame animals")]
    public void AGoalLosesTheCharacterBeforeItsBracketAndWhatFollows(string name, string shown)
    {
        TableDataCustom.LocalizationList["GOAL"] = new() { id = "GOAL", En = name };
        // The square brackets mark where the goal begins and ends, so a space left over at its end
        // would show.
        TableDataCustom.LocalizationList["TEXT_QUEST_CLEAR"] = new() { id = "TEXT_QUEST_CLEAR", En = "[{0}]" };
        TableDataCustom.QuestData[1] = new() { Id = 1, QuestGroup = 6000, Name = "GOAL", QuestEndValue = 3 };

        Assert.Equal($"[{shown}]", QuestNoticeText.For(1));
    }

    [Fact]
    public void AQuestWithAnEmptyRewardListAnnouncesItsGoalItem()
    {
        var animal = TableDataCustom.ItemList.Keys[0];
        // The reward list is empty rather than null, and the text must then take its item from
        // QuestEndId.
        TableDataCustom.QuestData[1] = new() { Id = 1, QuestGroup = 2, QuestEndId = animal, RewardItems = [] };

        Assert.Equal(Localized.Text("POPUP_QUEST_ALARM_ANIMAL", Localized.Text(TableDataCustom.ItemList[animal].ItemName_langId)),
            QuestNoticeText.For(1));
    }

    /// <summary>
    /// A brace would be a placeholder left unfilled and an underscore a text key shown raw; the
    /// plus also rules out an empty notice.
    /// </summary>
    [Fact]
    public void EveryShippedQuestHasAFilledNotice() =>
        Assert.All(TableDataCustom.QuestData.Keys, quest => Assert.Matches(@"^[^{}_]+$", QuestNoticeText.For(quest)));

    /// <summary>
    /// Raises the status event directly with just an id and a status filled in. Without a listener
    /// nothing happens, and that is how a completion can be lost before the manager's first frame.
    /// </summary>
    private static void Change(int questId, EQuestStatus status) =>
        QuestManager.Instance.onChangeQuestStatus?.Invoke(new QuestData { QuestId = questId, Status = (byte)status });
}
