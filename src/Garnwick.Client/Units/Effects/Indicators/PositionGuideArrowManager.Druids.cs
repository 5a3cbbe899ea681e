/*
 * Gives other players' druids an arrow on the minimap. A room sync or a newly generated druid
 * starts a PointAt routine, which waits for the druid's view, passes over the player's own and
 * files the arrow under its view id. The routines share dicGuideArrow, so a druid named by both
 * messages still gets one arrow.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Guide;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units.Effects;

public sealed partial class PositionGuideArrowManager
{
    /// <summary>
    /// Seconds to wait for a druid's view. After that the druid has no arrow until another message
    /// names it.
    /// </summary>
    private const float Patience = 5;

    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    private readonly Dictionary<int, GuideArrowCanvasUI> dicGuideArrow = [];

    protected override void OnEnable()
    {
        room.unitEventHelper.OnRoomDataSyncResponseEvent += OnRoomDataSync;
        room.unitEventHelper.OnGenerateDruidResponseEvent += OnGenerateDruid;
    }

    protected override void OnDisable()
    {
        room.unitEventHelper.OnRoomDataSyncResponseEvent -= OnRoomDataSync;
        room.unitEventHelper.OnGenerateDruidResponseEvent -= OnGenerateDruid;
    }

    private void OnRoomDataSync(RoomDataSyncResponse sync)
    {
        foreach (var druid in sync.ListDruidSyncData)
            StartRoutine(PointAt(druid.RvId));
    }

    private void OnGenerateDruid(GenerateDruidResponse druid) => StartRoutine(PointAt(druid.RvId));

    // The message can come before the druid's object does.
    private IEnumerator<Wait> PointAt(int rvId)
    {
        // The key is tested on each pass, so when two routines wait for one druid, the second ends
        // once the first has made the arrow. Filing the arrow below ends this routine's loop in
        // the same way.
        for (var waited = 0f; waited < Patience && !dicGuideArrow.ContainsKey(rvId); waited += Time.Delta)
        {
            if (UnitManager.Instance?.GetUnitBaseView(rvId) is not { } druid)
            {
                yield return Wait.Frame;
                continue;
            }

            if (druid.IsMine)
                yield break;

            var arrow = dicGuideArrow[rvId] = GenerateGuideArrow(MapManager.Instance.MiniMapLength, 0);
            arrow.SetRotateFixed(false);
            arrow.target = druid.Object;
        }
    }
}
