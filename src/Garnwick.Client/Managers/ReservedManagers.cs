using Garnwick.Client.Framework;

namespace Garnwick.Client.Managers;

/// <summary>Keeps the place of a content area that the game does not have.</summary>
public abstract class ReservedManager<T>(bool isAvailable = false) : ManagerSingleton<T> where T : ReservedManager<T>, new()
{
    public bool active { get; private set; }

    public void Active() => active = isAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        Active();
    }
}

public sealed class AttendanceManager : ReservedManager<AttendanceManager>;

public sealed class BattleManager : ReservedManager<BattleManager>;

public sealed class CheatManager() : ReservedManager<CheatManager>(isAvailable: true);

public sealed class FriendManager : ReservedManager<FriendManager>;

/// <summary>The customer service's place: it has no operations, not even a switch.</summary>
public sealed class HelpShiftManager : ManagerSingleton<HelpShiftManager>;

/// <summary>The store login's place: unlike the others it has nothing of its own, not even a switch.</summary>
public sealed class LoginManager : ManagerSingleton<LoginManager>;

public sealed class MatchManager : ReservedManager<MatchManager>;

public sealed class RankingManager : ReservedManager<RankingManager>;

public sealed class ReportManager : ReservedManager<ReportManager>;

public sealed class SeasonManager : ReservedManager<SeasonManager>;
