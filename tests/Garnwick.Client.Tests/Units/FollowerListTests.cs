using Garnwick.Client.Hud;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Ui;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Units;

public sealed class FollowerListTests : UnitTest
{
    private const int Hedgehog = 50002;

    [Fact]
    public void While_a_release_waits_for_the_room_only_a_second_press_on_the_same_cell_is_ignored()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        Animal(Rabbit, 1, 0, druid);
        Animal(Hedgehog, -1, 0, druid);
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);

        var cells = list.GetListAnimalSlot;
        Assert.Equal([Rabbit, Hedgehog], cells.Select(cell => cell.AnimalId));
        foreach (var cell in new[] { cells[0], cells[0], cells[1] })
            cell.OnClick();
        Pump();

        Assert.Equal([Rabbit, Hedgehog], Sent<RemoveAnimalRequest>(GamePacketId.RemoveAnimalReq).Select(request => request.AnimalId));
    }
}
