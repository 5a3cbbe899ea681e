using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Managers;

public sealed class ManagementRootTests : ManagerTest
{
    [Fact]
    public void TheAreasTheGameLacksAreSwitchedOffExceptTheCheatsAndTheLoginHasNoSwitch()
    {
        var root = Managers;

        Assert.Equal(
            [false, false, false, false, false, false, false, true],
            [
                root.SeasonManager.active, root.ReportManager.active, root.RankingManager.active, root.MatchManager.active,
                root.FriendManager.active, root.BattleManager.active, root.AttendanceManager.active, root.CheatManager.active,
            ]);
        Assert.Null(typeof(LoginManager).GetMethod("Active"));
        Assert.Null(typeof(LoginManager).GetProperty("active"));
    }
}
