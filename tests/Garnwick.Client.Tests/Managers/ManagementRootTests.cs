/*
 * Checks which managers under the root are switched on: of those listed only the cheats are.
 */
using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Managers;

public sealed class ManagementRootTests : ManagerTest
{
    [Fact]
    public void TheAreasTheGameLacksAreSwitchedOffExceptTheCheatsAndTheLoginAndCustomerServiceHaveNoSwitch()
    {
        var root = Managers;

        Assert.Equal(
            [false, false, false, false, false, false, false, true],
            [
                root.SeasonManager.active, root.ReportManager.active, root.RankingManager.active, root.MatchManager.active,
                root.FriendManager.active, root.BattleManager.active, root.AttendanceManager.active, root.CheatManager.active,
            ]);
        // Reflection is used because the point is that these members do not exist. Both lookups
        // see public members only, and the names are case-sensitive.
        foreach (var manager in new[] { typeof(LoginManager), typeof(HelpShiftManager) })
        {
            Assert.Null(manager.GetMethod("Active"));
            Assert.Null(manager.GetProperty("active"));
        }
    }
}
