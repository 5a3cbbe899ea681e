using Garnwick.Core.Timing;

namespace Garnwick.Client.Framework;

/// <summary>The client's clock, which is the device's, and the moments at which the start-up steps read it.</summary>
public sealed class GameTimeManager : ManagerSingleton<GameTimeManager>
{
    public DateTime StartShopTime { get; private set; }
    public float SinceStartShopTime { get; private set; }
    public DateTime ServerTime { get; private set; } = GameClock.LocalNow;
    public float SinceServerTime { get; private set; }

    public DateTime GetNowTime() => GameClock.LocalNow;

    public DateTime GetShopNowTime() => GameClock.LocalNow;

    public void LoadServerTime(Action? callback)
    {
        (ServerTime, SinceServerTime) = (GameClock.LocalNow, Time.RealNow);
        callback?.Invoke();
    }

    public void SetShopTime() => (StartShopTime, SinceStartShopTime) = (GameClock.LocalNow, Time.RealNow);
}
