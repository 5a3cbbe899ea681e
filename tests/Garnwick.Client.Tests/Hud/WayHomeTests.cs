using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.World.Session;
using Garnwick.Testing;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class WayHomeTests : UnitTest
{
    [Fact]
    public void InTheLessonRoomAYesIsReadAsASuccessfulAnswerAndSendsNoRequest()
    {
        Stage.AddComponent(new UserDataHelper());
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Tutorial) { tempPlayer = druid.Object });
        var home = ReturnToVillageButton.AddTo(Stage.Add(new Canvas()).Box("Menu").AsColumn());
        Frames();
        using var log = new LogCapture();

        home.OnClickReturn();
        Frames();
        Stage.FindAll<Button>().Single(button => button.Name == "Yes").Click();
        Pump();

        Assert.Contains("[ReturnToVillageButton] ReturnHomeRespone 0", log.Lines);
        Assert.Empty(Sent<ReturnHomeRequest>(GamePacketId.ReturnHomeReq));
    }
}
