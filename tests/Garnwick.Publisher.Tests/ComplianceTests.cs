/*
 * Drives the play-limit kit against a ComplianceService that holds one prepared reply and records
 * the requests it receives. LogIn and Pay both go through Ask, which sets the reply, starts the
 * request, waits for the post and runs half a second so that callbacks and dialogs can arrive.
 * Callbacks append words to Trace, which Saw checks; dialogs are read through the label texts in
 * Shown and answered by button name. Further tests call the dialogs, time and identity helpers,
 * JSON types and SharedPreferences store directly. Tests of the evening limit set the time zone
 * before the login or start that begins the count.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Ui;
using Garnwick.Publisher.Compliance;
using static Garnwick.Testing.ComplianceService;

namespace Garnwick.Publisher.Tests;

public sealed class ComplianceTests : PublisherTest, PlayLimitKit.IPlayLimitCallback
{
    /// <summary>
    /// Created by the field initialiser, so it exists when the constructor body reads its Settings.
    /// </summary>
    private readonly ComplianceService service = new();

    /// <summary>
    /// These settings carry the region "CN"; a test that needs other settings overwrites the same
    /// entry before it logs in or touches the store.
    /// </summary>
    public ComplianceTests() => Settings["compliance"] = service.Settings;

    /// <summary>
    /// The texts keep the order in which the stage finds the labels, so a test can look for
    /// "title|text|" to prove that a text directly follows its title.
    /// </summary>
    private static string Shown => string.Join('|', Stage.FindAll<Label>().Select(label => label.Text));

    /// <summary>The seconds on the count-down label, or "denied" once the deny dialog is up.</summary>
    private static string Left() => Shown.Contains("温馨提示") ? "denied" : Regex.Match(Shown, "还剩:(\\d+)秒").Groups[1].Value;

    /// <summary>
    /// The message is dropped and the code kept, so an unexpected result shows up in Trace without
    /// tying the tests to its wording.
    /// </summary>
    void PlayLimitKit.IPlayLimitCallback.onPlayLimitResult(int resultCode, string msg) => Trace.Add($"result {resultCode}");

    void PlayLimitKit.IPlayLimitCallback.onQuitGameProcess() => Trace.Add("quit");

    /// <summary>
    /// The base class is torn down first, while the service can still answer whatever the base
    /// class has running.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        service.Dispose();
    }

    [Fact]
    public void Outside_the_region_nothing_is_asked_or_sent()
    {
        // The region is read from the settings, so swapping CN for DE must happen before LogIn.
        // Both replies are null because no request may reach the service, yet login and payment
        // still have to report success.
        Settings["compliance"] = service.Settings.Replace("CN", "DE");
        LogIn(null);
        Pay(null);
        Saw("playing paid");
        Assert.Empty(service.Requests);
    }

    /// <summary>
    /// Three ways to fail: a plain refusal, an isok that is the string "true" instead of a boolean,
    /// and a true isok with accountType 9. They must all end in the same dialog and not in play.
    /// </summary>
    [Theory]
    [InlineData("""{"isok":false}""")]
    [InlineData("""{"isok":"true","accountType":2}""")]
    [InlineData("""{"isok":true,"accountType":9}""")]
    public void A_login_that_is_not_verified_can_only_be_retried_or_quit(string reply)
    {
        LogIn(reply);
        // Assert.Single also proves that the failed login was not sent again by itself.
        Assert.Equal($$"""{"state": "login","token": "{{Token}}","bundleId": "game"}""", Assert.Single(service.Requests));
        Assert.Contains("无法验证实名信息", Shown);
        Press("Quit");
        Saw("quit");
    }

    [Fact]
    public void The_evening_hour_is_on_the_local_date_and_runs_on_in_the_background()
    {
        // At eight hours behind UTC, 20:35 on 6 March is already 04:35 on 7 March in UTC. The 25
        // minutes expected below, up to 21:00, come out only if the local date and hour are used.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null));
        LogIn(User(2, 12, restrictType: 2, new DateTimeOffset(2026, 3, 6, 20, 35, 0, TimeSpan.FromHours(-8)).ToUnixTimeSeconds()));
        Assert.Contains("还剩余25分钟", Shown);
        // On this notice the Quit button leads on into play; at the end of the test, with the time
        // used up, a button of the same name leads to the quit callback.
        Press("Quit");
        Saw("playing");

        GameLoop.NotifyPause(true);
        // From 20:35 this leads to 20:59. The half seconds in LogIn and Press and the two seconds
        // below leave about 57 seconds, and the pattern's 56 to 59 allows for the moment at which
        // the label was last set.
        Clock.Advance(TimeSpan.FromMinutes(24));
        GameLoop.NotifyPause(false);
        Seconds(2);
        Assert.Matches("距防沉迷下线还剩:5[6-9]秒", Shown);
        // More than the time left, so the hour ends here and the next Quit belongs to the deny
        // dialog.
        Seconds(60);
        Press("Quit");
        Saw("quit");
    }

    /// <summary>
    /// Each second's look decides on the time counted up to the look before, and a pause stops the count where it is: the time
    /// between the last look and the pause is not counted, the time away is.
    /// </summary>
    [Fact]
    public void The_last_half_minute_counts_down_from_the_look_before_and_from_the_pause()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null));
        // Thirty seconds before 21:00. LogIn and Press use up about one second and the 27 frames a
        // little more, yet the label still reads 30, since a look shows the count as it stood at
        // the look before.
        LogIn(User(2, 12, restrictType: 2, new DateTimeOffset(2026, 3, 6, 20, 59, 30, TimeSpan.FromHours(-8)).ToUnixTimeSeconds()));
        Press("Quit");
        Frames(27);
        Assert.Equal("30", Left());

        // The focus decides, and only while paused: lost, the count stops; back, it goes on.
        GameLoop.NotifyPause(true);
        GameLoop.NotifyFocus(false);
        Clock.Advance(TimeSpan.FromSeconds(10));
        GameLoop.NotifyFocus(true);
        GameLoop.NotifyPause(false);
        // The ten seconds away take the count from 30 to 20, and the one look that falls in these
        // 61 frames takes it to 19.
        Frames(61);
        Assert.Equal("19", Left());
        // These 1140 frames take the label 18 seconds down, from 19 to 1. The 30 frames after them
        // bring the next look, which puts up the deny dialog.
        Frames(38 * 30);
        Assert.Equal("1", Left());
        Frames(30);
        Assert.Equal("denied", Left());
    }

    /// <summary>
    /// The start is the same as in the test before, where the label reads 30 after 27 frames. Sixty
    /// frames later it reads 29, so the pause alone, with the focus kept, has not stopped the
    /// count.
    /// </summary>
    [Fact]
    public void A_pause_without_a_change_of_focus_leaves_the_count_running()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null));
        LogIn(User(2, 12, restrictType: 2, new DateTimeOffset(2026, 3, 6, 20, 59, 30, TimeSpan.FromHours(-8)).ToUnixTimeSeconds()));
        Press("Quit");
        Frames(27);

        GameLoop.NotifyPause(true);
        Frames(60);
        Assert.Equal("29", Left());
    }

    [Fact]
    public void The_background_moves_the_count_only_once_the_kit_has_started_and_a_second_start_only_renames_the_game()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null));
        // The timer is started directly, without init, so that there is a running count which
        // onPause could stop. It has to stay in Start as long as isinitialized is false.
        CountTimeService.start(new DateTimeOffset(2026, 3, 6, 20, 30, 0, TimeSpan.FromHours(-8)).ToUnixTimeSeconds());
        PlayLimitKit.onPause();
        Assert.Equal((false, CountTimeService.e_TimerStatus.Start), (PlayLimitKit.isinitialized, CountTimeService.timerStatus));

        PlayLimitKit.init("game", this);
        // The second init changes bundleId but adds no second PLKLifecycle, and its null does not
        // replace the callback: handleExit below still reaches this test and leaves "quit" in
        // Trace.
        PlayLimitKit.init("other", null);
        Assert.Equal((true, "other", 1), (PlayLimitKit.isinitialized, CommonConfig.bundleId, Stage.FindAll<PLKLifecycle>().Count()));
        PlayLimitCore.Instance.handleExit();
        Saw("quit");

        PlayLimitKit.onPause();
        Assert.Equal(CountTimeService.e_TimerStatus.Paused, CountTimeService.timerStatus);
        PlayLimitKit.onResume();
        Assert.Equal(CountTimeService.e_TimerStatus.Start, CountTimeService.timerStatus);
    }

    [Fact]
    public void A_dialog_closed_twice_is_logged_once_and_the_count_down_is_logged_with_its_seconds()
    {
        using var log = new LogCapture();
        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 1, "", "first", null);
        Seconds(0.5);
        // Clicked directly and not through Press, whose half second would let the dialog go before
        // forceClose meets it. As it is, forceClose finds a dialog already on its way out and must
        // not log a second dismissal.
        Stage.FindAll<Button>().Single(button => button.Name == "Confirm").Click();
        LimitTipDialog.forceClose();
        Seconds(0.5);
        // The label turns 121 seconds into "2 minutes", so the log is where the exact number can
        // be checked.
        PLKRoot.updateCountDownTips(121);

        Assert.DoesNotContain("first", Shown);
        Assert.Matches("^dismiss:LimitTipDialog_[0-9]+withAnimation:True$", Assert.Single(log.Lines, line => line.StartsWith("dismiss:", StringComparison.Ordinal)));
        Assert.Contains("updateCountDownTips:121", log.Lines);
    }

    /// <summary>
    /// Negative seconds lead back before 1970: -1 is the last second of 1969 and -86,400 a whole
    /// day earlier. The two extremes of long stop a year inside the range of DateTimeOffset, which
    /// runs from year 1 to 9999, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, "1969-12-31T23:59:59")]
    [InlineData(-86_400, "1969-12-31T00:00:00")]
    [InlineData(1_772_800_000, "2026-03-06T12:26:40")]
    [InlineData(long.MaxValue, "9998-12-31T23:59:59")]
    [InlineData(long.MinValue, "0002-01-01T00:00:00")]
    public void A_unix_time_counts_from_the_epoch_both_ways_and_one_beyond_the_calendar_stops_at_its_edge(long seconds, string utc) =>
        Assert.Equal(DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture), CountTimeService.readUnixTimestamp(seconds));

    /// <summary>
    /// The cut goes towards zero on both sides: -1,500 gives -1, where rounding down would give -2,
    /// and 1,999 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1_500, -1)]
    [InlineData(1_999, 1)]
    public void Milliseconds_are_cut_to_whole_seconds(long milliseconds, long seconds) =>
        Assert.Equal(DateTimeOffset.UnixEpoch.AddSeconds(seconds), JavaDate.FromUnixTimestampMilliSeconds(milliseconds));

    /// <summary>
    /// A null button means that the answer must come with no dialog to press. Type 2 refuses after
    /// its dialog, while type 3 also shows one but lets the payment pass once confirmed. The
    /// unknown type 7 is refused, and so are two replies that cannot be used: one that is no JSON,
    /// and one whose string holds half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("""{"restrictType":0}""", null, null, "paid")]
    [InlineData("""{"restrictType":2}""", "您已超额", "Confirm", "restrictType:2")]
    [InlineData("""{"restrictType":3}""", "不得超过400元", "Confirm", "paid")]
    [InlineData("""{"restrictType":7}""", null, null, "restrictType:7")]
    [InlineData("<html>", null, null, "服务器数据错误")]
    [InlineData("""{"msg":"\ud800"}""", null, null, "服务器数据错误")]
    public void A_minors_payment_always_gets_an_answer_and_never_passes_by_accident(
        string reply, string? text, string? button, string outcome)
    {
        LogIn(User(2, 10));
        Saw("playing");
        Pay(reply);
        // Pay passes the number 30, but the request must carry it as a string.
        Assert.Contains("\"amount\": \"30\"", service.Requests.Last());
        if (button is not null)
        {
            Assert.Contains(text!, Shown);
            Press(button);
        }

        Saw(outcome);
        Errors.RemoveAll(error => error.Contains("服务器数据错误"));
    }

    /// <summary>A refused payment is explained by the payer's age: under 8, 8 to 15, 16 and 17, and grown up.</summary>
    [Theory]
    [InlineData(1, 5, "健康游戏提示", "mentionMessage payLimitDay8")]
    [InlineData(1, 8, "健康游戏提示", "mentionMessage payLimitDay15")]
    [InlineData(1, 17, "健康游戏提示", "mentionMessage payLimitDay17")]
    [InlineData(1, 18, "温馨提示", "当前游戏暂时无法充值。")]
    [InlineData(2, 7, "健康游戏提示", "payLimitDay8")]
    [InlineData(2, 15, "健康游戏提示", "payLimitMonth15")]
    [InlineData(2, 16, "健康游戏提示", "payLimitMonth17")]
    [InlineData(2, 40, "温馨提示", "当前游戏暂时无法充值。")]
    public void A_refused_payment_names_the_limit_of_the_payers_age(int restrictType, int age, string title, string texts)
    {
        // Each word in texts that names a CommonConfig property is replaced by its value, and a
        // word that names none stays as it is, which is how the grown-up sentence gets through.
        // "mentionMessage payLimitDay8" thus becomes two configured texts on two lines. Under 8,
        // restrictType 1 and 2 share payLimitDay8; from 8 to 17 type 2 uses the month texts.
        var config = CommonConfig.Instance;
        var text = string.Join('\n', texts.Split(' ').Select(name =>
            typeof(CommonConfig).GetProperty(name)?.GetValue(config) as string ?? name));
        // The account type stays TEEN while the age runs from 5 to 40, so a text that followed the
        // account type would fail here.
        LogIn(User(PlayLimitKit.USER_TYPE_TEEN, age));
        Saw("playing");

        Pay($$"""{"restrictType":{{restrictType}}}""");
        Assert.Contains($"{title}|{text}|", Shown);
        Press("Quit");

        Saw($"restrictType:{restrictType}");
    }

    [Fact]
    public void A_request_keeps_its_members_in_order_with_a_space_after_each_colon_and_only_three_escapes()
    {
        var request = new JSONObject().put("state", "login").put("token", "a\"b\\c\nd\te").put("n", 5).put("l", -7L).put("ok", true);

        // Quote, backslash and line feed are escaped, while the tab goes out as a raw character.
        // optString below must give back the text as it was put in, without escapes.
        Assert.Equal("{\"state\": \"login\",\"token\": \"a\\\"b\\\\c\\nd\te\",\"n\": 5,\"l\": -7,\"ok\": true}", request.ToString());
        Assert.Equal("a\"b\\c\nd\te", request.optString("token"));
    }

    [Fact]
    public void Only_a_dialog_that_does_not_decide_on_play_gives_way_to_the_next_and_at_once()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, "", "first", null);
        Seconds(0.5);
        LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, "", "second", null);
        // Two frames are far less than a fade takes, so "first" must be taken down without one.
        Frames(2);
        Assert.Equal((false, true), (Shown.Contains("first"), Shown.Contains("second")));

        // Clears "second" away, so that the evening dialog opens on its own and the last check is
        // about TIME_LIMIT alone.
        LimitTipDialog.forceClose();
        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, PlayLimitKit.USER_RESTRICT_TYPE_LIMIT, "", "evening", null);
        Seconds(0.5);
        LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, "", "third", null);
        Seconds(0.5);
        Assert.Equal((true, false), (Shown.Contains("evening"), Shown.Contains("third")));
    }

    [Fact]
    public void An_open_dialog_dims_the_game_behind_it_until_it_has_gone()
    {
        Stage.Add(new Canvas("Game")).Solid(Color.White).Fill();
        PLKRoot.showToast("toast");
        Seconds(0.5);
        Assert.Equal(255, Behind());

        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 1, "", "first", null);
        // Two dialogs in a row must dim the game once: 255 * 0.35 is 89, while two shadows on top
        // of each other would leave about 31.
        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 1, "", "second", null);
        Seconds(0.5);
        var card = Stage.FindAll<Label>().Single(label => label.Text == "second").CanvasBounds;
        // Twenty units left of the label is still on the white card, so 255 there shows that the
        // shadow lies behind the card and not over it.
        Assert.Equal((89, 255), (Behind(), Red(new Vector2(card.X - 20, card.Center.Y))));

        Press("Confirm");
        Assert.Equal(255, Behind());
    }

    [Fact]
    public void A_dialog_fades_out_from_full_and_an_alerts_cancel_keeps_its_own_caption()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 1, "", "first", null);
        // The dialog is closed only 0.1 seconds after it opened. Its opacity must be near one half
        // 0.1 seconds later, as in a fade that starts from 1, however far the opening had come.
        Seconds(0.1);
        var view = Stage.FindAll<Widget>().Single(widget => widget.Name.StartsWith("LimitTipDialog_", StringComparison.Ordinal));
        Stage.FindAll<Button>().Single(button => button.Name == "Confirm").Click();
        Seconds(0.1);
        Assert.InRange(view.Opacity, 0.4f, 0.6f);

        PLKRoot.GetInstance().showAlertDialog("", "sure?", "yes", "no", null, () => { });
        Seconds(0.5);
        var cancel = Stage.FindAll<Button>().Single(button => button.Name == "Cancel");
        // The caller's "no" must not appear: the button holds exactly one label, with its own
        // caption.
        Assert.Equal(["取消"], cancel.SelfAndDescendants().OfType<Label>().Select(label => label.Text));
    }

    [Fact]
    public void Only_texts_of_the_replys_messages_replace_the_kits_own()
    {
        // Three entries, of which one survives: the 8 is a number and is not turned into text, and
        // the empty string would blank out the kit's own message.
        var reply = new JSONObject("{\"Message\": {\"payLimitDay8\": 8, \"payLimitDay15\": \"fifteen\", \"payLimitDay17\": \"\"}}");

        Assert.Equal(new Dictionary<string, string> { ["payLimitDay15"] = "fifteen" }, HttpService.getMessages(reply));
    }

    [Fact]
    public void The_time_tip_takes_a_tap_only_while_it_stands_fully_shown()
    {
        // The checks fall at 0.1 seconds (coming in), 1.1 (fully shown), 10.3 (going out) and 10.8
        // (faded). A change to the tip's durations moves these moments too.
        var root = PLKRoot.GetInstance();
        root.updatePopupTip("a", "b");
        root.popupTipAnimate();
        var tip = Stage.FindAll<Button>().Single(button => button.Name == "TimeTip");

        Seconds(0.1);
        Assert.True(tip.IgnoresPointer);
        Seconds(1);
        Assert.False(tip.IgnoresPointer);
        Seconds(9.2);
        Assert.True(tip.IsActive && tip.IgnoresPointer);

        // Faded out, it is still up, as nothing hides it, and still passes every tap on.
        Seconds(0.5);
        Assert.Equal((true, 0f, true), (tip.IsActive, tip.Opacity, tip.IgnoresPointer));
    }

    /// <summary>
    /// An open TIME_LIMIT dialog holds back the next one, but a closing one must not, or the denial
    /// would be lost. The click is made without running time, so the fade is still to come when the
    /// second dialog is asked for.
    /// </summary>
    [Fact]
    public void A_dialog_that_is_already_closing_does_not_hold_back_the_next()
    {
        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, PlayLimitKit.USER_RESTRICT_TYPE_LIMIT, "", "first", null);
        Seconds(0.5);
        Stage.FindAll<Button>().Single(button => button.Name == "Quit").Click();

        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, PlayLimitKit.USER_RESTRICT_TYPE_DENY, "", "second", null);
        Seconds(0.5);

        Assert.Contains("second", Shown);
        Assert.DoesNotContain("first", Shown);
    }

    /// <summary>
    /// Plain http is accepted for the loopback address, where nothing leaves the machine, and
    /// refused with a null Endpoint for another host. White space after the address is cut off, and
    /// the path is added with its closing slash.
    /// </summary>
    [Theory]
    [InlineData("https://kit.example\n ", "https://kit.example/api/fcm/")]
    [InlineData("http://127.0.0.1:81", "http://127.0.0.1:81/api/fcm/")]
    [InlineData("http://kit.example", null)]
    [InlineData("", null)]
    public void A_legal_name_leaves_the_machine_only_over_https(string host, string? endpoint) =>
        Assert.Equal(endpoint, new ComplianceSettings { Service = host }.Endpoint?.ToString());

    /// <summary>
    /// The check character X stands for ten and is taken in either case. The refused numbers have a
    /// wrong check character, one character too many, and a leading zero.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true)]
    [InlineData("11010519491231002x", true)]
    [InlineData("110105194912310021", false)]
    [InlineData("11010519491231002X1", false)]
    [InlineData("01010519491231002X", false)]
    public void An_identity_number_needs_its_check_character(string number, bool isValid) =>
        Assert.Equal(isValid, UnitUtils.checkIdentify(number));

    /// <summary>
    /// Zero means that the age is not known, which is also what getAgetFromIdentify answers for a
    /// birth date in the future; a negative age still counts as a child. The other rows sit on both
    /// sides of the limits at 8, 16 and 18.
    /// </summary>
    [Theory]
    [InlineData(0, PlayLimitKit.USER_TYPE_UNKNOWN)]
    [InlineData(-3, PlayLimitKit.USER_TYPE_CHILD)]
    [InlineData(7, PlayLimitKit.USER_TYPE_CHILD)]
    [InlineData(8, PlayLimitKit.USER_TYPE_TEEN)]
    [InlineData(15, PlayLimitKit.USER_TYPE_TEEN)]
    [InlineData(16, PlayLimitKit.USER_TYPE_YOUNG)]
    [InlineData(17, PlayLimitKit.USER_TYPE_YOUNG)]
    [InlineData(18, PlayLimitKit.USER_TYPE_ADULT)]
    public void An_age_falls_in_one_user_type(int age, int userType) => Assert.Equal(userType, UserService.getUserTypeByAge(age));

    /// <summary>
    /// Above 120 the label shows whole minutes, cut and not rounded, so 179 still reads 2. At
    /// exactly 120 it changes to seconds, and at 0 no active label has a text.
    /// </summary>
    [Theory]
    [InlineData(121, "距防沉迷下线还剩:2分钟")]
    [InlineData(179, "距防沉迷下线还剩:2分钟")]
    [InlineData(120, "距防沉迷下线还剩:120秒")]
    [InlineData(0, "")]
    public void The_count_down_turns_to_seconds_in_its_last_two_minutes(int secondsLeft, string shown)
    {
        PLKRoot.updateCountDownTips(secondsLeft);
        Assert.Equal(shown, string.Join("", Stage.FindAll<Label>().Where(label => label.IsActive).Select(label => label.Text)));
    }

    /// <summary>
    /// Hours times 3600 plus minutes times 60: 20:30 is 72,000 + 1,800. "24:00" is accepted as the
    /// end of the day, and an empty clock reads as midnight.
    /// </summary>
    [Theory]
    [InlineData("20:30", 73800)]
    [InlineData("09:05", 32700)]
    [InlineData("24:00", 86400)]
    [InlineData("", 0)]
    public void A_clock_reads_as_seconds_since_midnight(string clock, int seconds) =>
        Assert.Equal(seconds, TimeUtil.getTimeByClock(clock));

    [Fact]
    public void Names_and_ages_follow_the_rules()
    {
        Assert.Equal([true, true, false, false], new[] { "张三", "阿里·木", "张", "张 三" }.Select(UnitUtils.checkName));
        // On 30 December 2034 someone born on 31 December 1949 is still 84. The 15-digit number
        // has a two-digit year, read as 1949, and its birthday is today, hence 85. A birth in 2099
        // lies ahead and gives 0.
        Clock.SetUtcNow(new DateTimeOffset(2034, 12, 30, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal([84, 85, 0],
            new[] { "11010519491231002X", "110105491230002", "11010520991231002X" }.Select(UnitUtils.getAgetFromIdentify));
    }

    [Fact]
    public void The_store_is_scrambled_private_and_recovers_from_a_cut_write_or_damage()
    {
        var path = SharedPreferences.GetSaveFilePath();
        SharedPreferences.SetString("a", Token);
        SharedPreferences.SetInt("a", 3);
        Assert.DoesNotContain(Token, File.ReadAllText(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));

        // Puts the unscrambled text in the file, so the read below also proves that a plain file
        // is understood.
        SharedPreferences.OverwriteLocalSaveFile(SharedPreferences.DataScrambler(SharedPreferences.GetSaveFileAsJson()));
        // Leaves the state of a write cut off halfway: the file itself is missing and its content
        // stands under the name with "~".
        File.Move(path, path + "~");
        // "a" holds a string and an int side by side. Reading a value ignores the case of the key,
        // while HasKey does not.
        Assert.Equal((Token, 3, false), (SharedPreferences.GetString("A"), SharedPreferences.GetInt("a"), SharedPreferences.HasKey("A")));

        SharedPreferences.OverwriteLocalSaveFile("{\"StringData\":[{");
        Assert.Empty(SharedPreferences.Keys());
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("SAVE FILE IN WRONG FORMAT")));
    }

    [Theory]
    [InlineData("""{"region":"CN"}""")]
    [InlineData("""{"region":"CN","codeword":""}""")]
    public void Without_a_codeword_of_its_own_the_store_is_still_scrambled(string settings)
    {
        // The codeword is missing or empty, and scrambling must still hide the token.
        // DataScrambler undoes its own work, so a second pass over the stored text gives the JSON
        // back.
        Settings["compliance"] = settings;
        SharedPreferences.SetString("plk.userToken", Token);

        var onDisk = SharedPreferences.GetSaveFileAsJson();
        Assert.DoesNotContain(Token, onDisk);
        Assert.Equal($$"""{"StringData":[{"Key":"plk.userToken","Value":"{{Token}}"}],"IntData":[],"FloatData":[],"BoolData":[]}""",
            SharedPreferences.DataScrambler(onDisk));
    }

    [Fact]
    public void One_quit_listener_stays_across_scenes_and_saves_the_store_when_the_focus_changes()
    {
        var first = Stage.AddComponent(new SharedPreferencesQuitListener());
        // The second listener must remove itself, leaving the first, which is persistent.
        var second = Stage.AddComponent(new SharedPreferencesQuitListener());
        Seconds(0.1);
        Assert.True(first.IsAlive() && first.Object.IsPersistent && !second.IsAlive());

        SharedPreferences.SetString("a", Token);
        // SetString has already written the file, so it is deleted to make sure that what is read
        // below was written by the change of focus.
        File.Delete(SharedPreferences.GetSaveFilePath());
        GameLoop.NotifyFocus(false);
        Assert.Contains(Token, SharedPreferences.DataScrambler(SharedPreferences.GetSaveFileAsJson()));
    }

    [Fact]
    public void An_identity_number_that_cannot_be_read_is_logged_and_refused()
    {
        Assert.False(UnitUtils.checkIdentify(null));
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("checkIdentify")));
    }

    [Fact]
    public void A_store_file_that_has_gone_is_put_back_empty_at_the_next_read_which_still_knows_its_values()
    {
        var path = SharedPreferences.GetSaveFilePath();
        SharedPreferences.SetString("a", Token);
        File.Delete(path);

        // Memory and disk part here: the value still comes from memory, while the same read puts
        // an empty store on disk. Until Save runs, a restart would find nothing.
        Assert.Equal(Token, SharedPreferences.GetString("a"));
        Assert.True(File.Exists(path));
        Assert.Equal("""{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""", SharedPreferences.DataScrambler(SharedPreferences.GetSaveFileAsJson()));
        SharedPreferences.Save();
        Assert.Contains(Token, SharedPreferences.DataScrambler(SharedPreferences.GetSaveFileAsJson()));
    }

    [Fact]
    public void The_streaming_writer_escapes_indents_and_refuses_bad_nesting()
    {
        var writer = new JSONStringer(2);
        new JSONObject("""{"a":[1,2.5,"\u0001/"],"b":{}}""").writeTo(writer);
        // Unlike JSONObject.ToString, this writer escapes the slash and control characters as
        // well. An empty object stays on one line as {}.
        Assert.Equal("{\n  \"a\": [\n    1,\n    2.5,\n    \"\\u0001\\/\"\n  ],\n  \"b\": {}\n}", writer.ToString());
        // The outermost value is complete, so a second one cannot begin; the next line refuses a
        // value in an object that has been given no key.
        Assert.Throws<InvalidOperationException>(writer.array);
        Assert.Throws<InvalidOperationException>(() => new JSONStringer().@object().value(1));
    }

    // The game's white backdrop at the bottom left corner, clear of every dialog and toast; the shadow leaves 0.35 of it.
    private static byte Behind() => Red(new Vector2(20, 20));

    /// <summary>
    /// Converts the stage point to a pixel and takes the first of its four bytes. On a white
    /// backdrop that one channel is enough to measure the dimming.
    /// </summary>
    private static byte Red(Vector2 point)
    {
        var picture = SoftwareRenderer.Capture();
        var pixel = Overlay.ToPixels(point);
        return picture.Pixels[(((int)pixel.Y * picture.Width) + (int)pixel.X) * 4];
    }

    /// <summary>
    /// The user and token are stored before init and login, which sends that token. A null reply is
    /// for tests that expect no request.
    /// </summary>
    private void LogIn(string? reply)
    {
        UserService.saveUser(new UserData(Token) { accountType = PlayLimitKit.USER_TYPE_TEEN });
        UserService.setCurrentToken(Token);
        PlayLimitKit.init("game", this);
        Ask(reply, () => PlayLimitKit.login(new SrvListener<LoginResponseData>(_ => Trace.Add("playing"))));
    }

    /// <summary>
    /// A refusal's message goes into Trace as it is, so Saw can check either "paid" or the exact
    /// reason.
    /// </summary>
    private void Pay(string? reply) =>
        Ask(reply, () => PlayLimitKit.checkPayLimit(30, new SrvListener<PayLimitResponseData>(_ => Trace.Add("paid"), Trace.Add)));

    /// <summary>
    /// The reply must be set before the request starts. Without the wait, the simulated half second
    /// could be over before the real post has finished, and the callbacks would be missed.
    /// </summary>
    private void Ask(string? reply, Action request)
    {
        service.Reply = reply;
        request();
        HttpService.LastPost.Wait();
        Seconds(0.5);
    }

    /// <summary>
    /// Single also checks that exactly one button of that name is up, so two dialogs at once would
    /// fail here. The half second lets the click's effects and the fade finish.
    /// </summary>
    private void Press(string name)
    {
        Stage.FindAll<Button>().Single(button => button.Name == name).Click();
        Seconds(0.5);
    }
}
