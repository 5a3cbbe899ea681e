/*
 * Limits a minor's session to what remains of the play window. start works out the milliseconds
 * left from the service's time and either denies at once or runs a timer, whose Update shows tips
 * near the end and calls Deny when the time is used up. Account is the one place that adds elapsed
 * time, as differences between readings of the device's clock. onPause and onResume stop and
 * restart the timer around time in the background, and stop resets the state for the next session.
 */
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>Counts down a minor's evening hour. The service says where in it we start; the device's clock does the counting.</summary>
public static class CountTimeService
{
    private const int LastMinute = 60_000;
    private const int LastTenMinutes = 600_000;
    /// <summary>
    /// Two hours, longer than the one-hour window, so the count runs out before the timer's own
    /// duration does.
    /// </summary>
    private const float TimerSeconds = 7200;

    public const int childStartHour = 20;
    public const int childPlayHours = 1;

    private static readonly TimeSpan WindowStart = TimeSpan.FromHours(childStartHour);
    private static readonly TimeSpan WindowLength = TimeSpan.FromHours(childPlayHours);

    private static Timer? timer;
    /// <summary>
    /// Milliseconds used since start. lastTicks is the device's clock at the last reading, and only
    /// the gap between readings is added.
    /// </summary>
    private static long timeTicks;
    private static long lastTicks;
    private static long timeLeftMilliseconds;
    /// <summary>
    /// Set once the tip for its stretch has been shown, and cleared whenever the timer starts or
    /// the service stops.
    /// </summary>
    private static bool countPop10m;
    private static bool countPop1m;

    public enum e_TimerStatus
    {
        Stop,
        Start,
        Paused,
    }

    public static e_TimerStatus timerStatus { get; private set; }

    private static long Left => timeLeftMilliseconds - timeTicks;

    /// <summary>
    /// Rounded to the nearest second, halves to the even one: 59500 milliseconds give 60.
    /// </summary>
    private static int SecondsLeft => (int)MathF.Round(Left / 1000f);

    public static DateTimeOffset readUnixTimestamp(long s) => JavaDate.FromUnixTimestamp(s);

    /// <param name="srvTime">Unix seconds.</param>
    public static void start(long srvTime)
    {
        var now = readUnixTimestamp(srvTime);
        var opens = TimeUtil.OnDayOf(now, WindowStart);
        var closes = opens + WindowLength;
        var (nowMs, closesMs) = (JavaDate.GetJavaTimeStampMilliSeconds(now), JavaDate.GetJavaTimeStampMilliSeconds(closes));
        // The added millisecond keeps the closing moment itself inside the window, where the plain
        // difference would be 0. At 20:15 this gives 2700001; at 19:59 or 21:01 it gives 0, which
        // is denied below.
        timeLeftMilliseconds = now < opens || now > closes ? 0 : closesMs - nowMs + 1;
        if (timeLeftMilliseconds < 1)
        {
            Deny();
            return;
        }

        (timeTicks, lastTicks) = (0, JavaDate.GetSystemCurrentTimeMillis());
        // Needs lastTicks set first, because startTimer ends by counting the time since it.
        startTimer();
    }

    public static void stop()
    {
        endTimer();
        (timerStatus, timeTicks, countPop10m, countPop1m) = (e_TimerStatus.Stop, 0, false, false);
    }

    /// <summary>From here the clock is not counted until <see cref="onResume"/> counts the time away.</summary>
    public static void onPause()
    {
        // A second pause must not pass, or it would move lastTicks forward and lose the time
        // already spent away.
        if (timerStatus != e_TimerStatus.Start)
            return;
        lastTicks = JavaDate.GetSystemCurrentTimeMillis();
        timerStatus = e_TimerStatus.Paused;
        endTimer();
    }

    /// <summary>The time spent in the background counts.</summary>
    public static void onResume()
    {
        if (timerStatus != e_TimerStatus.Paused)
            return;
        // Counted before the timer starts, so the time shown is already reduced: 30 minutes left
        // and 10 away show 20. If the time ran out meanwhile, the next Update denies.
        Account();
        startTimer();
    }

    public static void startTimer()
    {
        (countPop10m, countPop1m) = (false, false);
        // Keeps a timer that is already running, so repeated starts do not count twice.
        timer ??= Timer.Register(TimerSeconds, null, _ => Update(), interval: 1, isLooped: true, useRealTime: true);
        timerStatus = e_TimerStatus.Start;
        PlayLimitPlatform.showCountTimePop(SecondsLeft);
        Account();
    }

    public static void endTimer()
    {
        Timer.Cancel(timer);
        // Cleared so that startTimer registers a new timer next time.
        timer = null;
    }

    // Each look decides on the time counted up to the last one, and then counts the time since.
    private static void Update()
    {
        var seconds = SecondsLeft;
        if (timeTicks >= timeLeftMilliseconds)
        {
            PlayLimitPlatform.updateCountDownTips(0);
            Deny();
            return;
        }

        // The shorter stretch is tested first because its values also pass the ten-minute test.
        // With 45000 left the one-minute tip is due, with 300000 the ten-minute one, and above
        // 600000 neither.
        if (Left <= LastMinute)
            Announce(ref countPop1m, seconds);
        else if (Left <= LastTenMinutes)
            Announce(ref countPop10m, seconds);
        Account();
    }

    /// <summary>The tip comes up once for each stretch; the label follows every second.</summary>
    private static void Announce(ref bool shown, int seconds)
    {
        if (!shown)
        {
            Log.Information("CountTimeService : 还剩 {Seconds}秒", seconds);
            PlayLimitPlatform.showCountTimePop(seconds);
            shown = true;
        }
        PlayLimitPlatform.updateCountDownTips(seconds);
    }

    private static void Account()
    {
        var now = JavaDate.GetSystemCurrentTimeMillis();
        (timeTicks, lastTicks) = (timeTicks + now - lastTicks, now);
    }

    private static void Deny()
    {
        PlayLimitPlatform.dismissCountTimePop();
        PlayLimitPlatform.showDenyPopup();
        // Comes last and resets the used time and the tip flags, so a later start begins clean.
        stop();
    }
}
