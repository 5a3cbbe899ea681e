/*
 * Feeds server responses into a stage and checks which indicators appear: guide arrows towards
 * druids, and item slots for gained rewards. Each test injects packets, pumps them, lets stage
 * time pass and then reads the result from the stage. The order of these steps matters, because an
 * arrow depends on how long after its response the druid's view turns up.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Guide;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Effects;

public sealed class IndicatorRoomTests : UnitTest
{
    private const int Gold = 10001;
    private const int Bone = 30001;

    [Fact]
    public void OtherDruidsGetOneArrowEachIfTheyAppearInTime()
    {
        Stage.Add(new SceneObject("Arrows")).Add(new PositionGuideArrowManager());
        foreach (var rvId in new[] { 1000, 1001, 1001, 1002 })
            Inject(GamePacketId.GenerateDruidRes, new GenerateDruidResponse { RvId = rvId });
        Pump();
        var (mine, other) = (Druid(), Put<DruidView>(DruidTemplates.Player, 5, 5, isMine: false));
        // The late druid is placed 5.1 s after the responses and has no arrow 0.5 s later. The one
        // placed at once has one arrow, though the injected ids repeat 1001.
        Seconds(5.1);
        var late = Put<DruidView>(DruidTemplates.Player, 9, 9, isMine: false);
        Seconds(0.5);
        Assert.Equal([other.Object], Targets());

        // The sync names all three druids but adds an arrow for the late one alone: the player's
        // own gets none, and the other gets no second.
        Inject(GamePacketId.RoomDataSyncRes, new RoomDataSyncResponse
        {
            ListDruidSyncData = { new[] { mine, other, late }.Select(druid => new DruidSyncData { RvId = druid.RvId }) },
        });
        Pump();
        Assert.Equal([other.Object, late.Object], Targets());

        static List<SceneObject?> Targets() => [.. Stage.FindAll<GuideArrowCanvasUI>().Select(arrow => arrow.target).OrderBy(t => t?.Position.X)];
    }

    [Fact]
    public void GainsShowOnlyForTheirOwnPlayer()
    {
        var canvas = Stage.Add(new Canvas("Test", 0));
        var (own, viewless) = (canvas.Column(), canvas.Column());
        canvas.Add(new GetItemIndicator { transPivot = own });
        canvas.Add(new GetItemIndicator { transPivot = viewless, isUseRealTimeViewTarget = true });

        // The gold carries a session id one above the player's, so the bone alone may show.
        Inject(GamePacketId.RewardItemRes, Reward(RealTimeNetwork.SessionId + 1, Gold));
        Inject(GamePacketId.RewardItemRes, Reward(RealTimeNetwork.SessionId, Bone));
        Pump();
        Seconds(0.2);

        Assert.Equal([Bone], own.Children.Cast<ItemSlot>().Select(slot => slot.ItemId));
        Assert.Empty(viewless.Children);

        static RewardItemResponse Reward(ulong session, int item) =>
            new() { ItemTargetSessionId = session, ListAddItem = { new DropItem { ItemId = item, ItemValue = 3 } } };
    }
}
