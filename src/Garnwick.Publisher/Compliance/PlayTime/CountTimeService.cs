using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>Counts down a minor's evening hour. The service says where in it we start; the device's clock does the counting.</summary>
public static class CountTimeService
{
    private const int LastMinute = 60_000;
    private const int LastTenMinutes = 600_000;
    private const float TimerSeconds = 7200;

    public const int childStartHour = 20;
    public const int childPlayHours = 1;

    private static readonly TimeSpan WindowStart = TimeSpan.FromHours(childStartHour);
    private static readonly TimeSpan WindowLength = TimeSpan.FromHours(childPlayHours);

    private static Timer? timer;
    private static long timeTicks;
    private static long lastTicks;
    private static long timeLeftMilliseconds;
    private static int announcedLimit;

    public enum e_TimerStatus
    {
        Stop,
        Start,
        Paused,
    }

    public static e_TimerStatus timerStatus { get; private set; }

    private static long Left => timeLeftMilliseconds - timeTicks;

    private static int SecondsLeft => (int)MathF.Round(Left / 1000f);

    public static DateTimeOffset readUnixTimestamp(long s) => JavaDate.FromUnixTimestamp(s);

    /// <param name="srvTime">Unix seconds.</param>
    public static void start(long srvTime)
    {
        var now = readUnixTimestamp(srvTime);
        var opens = TimeUtil.OnDayOf(now, WindowStart);
        var closes = opens + WindowLength;
        if (now < opens || now > closes)
        {
            Deny();
            return;
        }

        timeLeftMilliseconds = (long)(closes - now).TotalMilliseconds + 1;
        (timeTicks, lastTicks) = (0, JavaDate.GetSystemCurrentTimeMillis());
        startTimer();
    }

    public static void stop()
    {
        endTimer();
        (timerStatus, timeTicks) = (e_TimerStatus.Stop, 0);
    }

    public static void onPause()
    {
        if (timerStatus != e_TimerStatus.Start)
            return;
        timerStatus = e_TimerStatus.Paused;
        endTimer();
    }

    /// <summary>The time spent in the background counts.</summary>
    public static void onResume()
    {
        if (timerStatus == e_TimerStatus.Paused)
            startTimer();
    }

    public static void startTimer()
    {
        (timerStatus, announcedLimit) = (e_TimerStatus.Start, 0);
        timer ??= Timer.Register(TimerSeconds, null, _ => Update(), interval: 1, isLooped: true, useRealTime: true);
        Account();
        PlayLimitPlatform.showCountTimePop(SecondsLeft);
    }

    public static void endTimer()
    {
        Timer.Cancel(timer);
        timer = null;
    }

    private static void Update()
    {
        Account();
        if (Left <= 0)
        {
            PlayLimitPlatform.updateCountDownTips(0);
            Deny();
        }
        else if (Left <= LastTenMinutes)
        {
            Announce(Left <= LastMinute ? LastMinute : LastTenMinutes);
            PlayLimitPlatform.updateCountDownTips(SecondsLeft);
        }
    }

    private static void Announce(int limit)
    {
        if (announcedLimit == limit)
            return;
        announcedLimit = limit;
        Log.Information("CountTimeService : 还剩 {Seconds}秒", SecondsLeft);
        PlayLimitPlatform.showCountTimePop(SecondsLeft);
    }

    private static void Account()
    {
        var now = JavaDate.GetSystemCurrentTimeMillis();
        (timeTicks, lastTicks) = (timeTicks + now - lastTicks, now);
    }

    private static void Deny()
    {
        PlayLimitPlatform.showDenyPopup();
        stop();
    }
}
