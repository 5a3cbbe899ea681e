/*
 * Checks how a world-event guide turns its goal text into an event id and looks up whether that
 * event is cleared.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World.Guide;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tests.World;

public sealed class PlayGuideTests : ManagerTest
{
    [Theory]
    [InlineData("0", true)]
    [InlineData("not a number", true)]
    [InlineData("7", false)]
    public void AnEventGoalThatIsNotANumberPointsAtIdZero(string goal, bool isDone)
    {
        // Only event 0 is cleared, so unreadable text counts as done and 7 does not.
        Managers.UserManager.listWorldEventData.Add(new WorldEventDataLocal { id = 0, isClear = true });

        Assert.Equal(isDone, new TDataPlayGuide { PlayGuideType = (int)PlayGuideType.WorldEvent, PlayGuideTypeId = goal }.IsDone);
    }
}
