using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Screens.WorldMap;

/// <summary>The paid way from one waypoint to another: the question, the room's answer and the journey.</summary>
public sealed class FastMove : Component
{
    // Below the map's title, clear of the compass, the zoom buttons and the legend.
    private const float QuestionTop = 198 + Gap.Medium;

    private static readonly Vector3 ArrivalOffset = new(-2.5f, 0, -3.85f);

    private readonly RealTimeWorldEventHelper room = RealTimeEventManager.Instance.worldEventqHelper;
    private readonly PopupAction screen;
    private readonly Widget objTeleportPopup;
    private readonly PriceButton btnTeleport;
    private (int Start, int Dest) chosen;

    /// <param name="screen">The map, which closes for the journey.</param>
    /// <param name="layer">Where the question waits, over the map, until a waypoint is chosen.</param>
    public FastMove(PopupAction screen, Widget layer)
    {
        this.screen = screen;
        objTeleportPopup = layer.Card("FastMovePopup").Sized(KitControls.ButtonWidth + (2 * Gap.Large), 190 + (2 * Gap.Large))
            .At(Anchor.Top, 0, -QuestionTop).Blocking().Hidden();
        btnTeleport = objTeleportPopup.PriceButton("Travel", Localized.Text("WORLDMAP_FASTMOVE_GO"), () => SendRequestFastMove(chosen.Start, chosen.Dest));
    }

    /// <summary>Null when the table lacks one of the two.</summary>
    public static int? Price(int start, int dest) =>
        TableDataCustom.FastMoveInfo.Find(start) is { } from && TableDataCustom.FastMoveInfo.Find(dest) is { } to
            ? Math.Abs(to.PriceItemValue - from.PriceItemValue)
            : null;

    /// <summary>Asks the price of the way there; the question stays until the map closes, and another choice asks anew.</summary>
    public void OnClickWayPoint(int key)
    {
        var start = MapManager.Instance.WayPointId;
        if (key == start || Price(start, key) is not { } price)
            return;

        chosen = (start, key);
        btnTeleport.Show(Glyphs.Gold, price);
        objTeleportPopup.SetActive(true);
    }

    public static void SendRequestFastMove(int start, int dest)
    {
        if (ItemManager.Instance.GetTotalGold() < Price(start, dest))
        {
            ShowTooPoor();
            return;
        }

        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeWorldEventHelper.SendFastMoveRequest(start, dest);
    }

    protected override void OnEnable() => room.OnFastMoveResponseEvent += TeleportResponse;

    protected override void OnDisable() => room.OnFastMoveResponseEvent -= TeleportResponse;

    private static void ShowTooPoor() => UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_NO_GOLD"));

    // The map has closed by now, so the steps belong to the gate.
    private static void Travel(TeleportObject gate)
    {
        var loading = LoadingScreenManager.Instance;
        loading.SetActiveLoading(true);
        EventManager.Raise(eEvent.GAMESYSTEM_TELEPORT, MapManager.Instance.WayPointId, TeleportObject.Teleport);
        // Shown afresh, the spinner starts its wait again, so the dim behind it never comes up before the progress screen.
        At(0.7f, () =>
        {
            loading.SetActiveLoading(false);
            loading.SetActiveLoading(true);
        });
        At(1.5f, () =>
        {
            loading.SetActiveLoading(false);
            loading.SetActiveProgressLoadingScreen(true, () => MoveParty(gate.Position + ArrivalOffset));
            loading.SetProgressValue(50);
        });
        At(1.8f, () => loading.SetProgressValue(78));
        At(2.2f, () => loading.SetProgressValue(86));
        At(2.5f, () =>
        {
            loading.SetProgressValue(96);
            EventManager.Raise(eEvent.GAMESYSTEM_TELEPORT, gate.Key, TeleportObject.Goal);
        });
        At(3.5f, () =>
        {
            loading.SetProgressValue(100);
            loading.SetActiveProgressLoadingScreen(false);
        });

        void At(float seconds, Action step) => Tween.After(seconds, step, gate);
    }

    private static void MoveParty(Vector3 arrival)
    {
        if (GameManager.Instance?.Player is not { } druid)
            return;

        var offset = arrival - druid.Position;
        druid.Position = arrival;
        foreach (var follower in druid.Require<UnitBaseBehaviour>().ListFollowerUnits)
            follower.OrNull()?.Position += offset;
    }

    private void TeleportResponse(FastMoveResponse answer)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        var code = answer.Result?.ErrorCode ?? 0;
        if (code == (int)ErrorCode.NotEnoughItem)
            ShowTooPoor();
        if (code != 0)
            return;

        UserManager.Instance.UpdatePlayHistory((int)EPlayHistory.UsePortal, 1, null);
        UserDataHelper.Instance!.ChangeItemData(answer.ListDeltaItem);
        if (!MapManager.Instance.GetFastMoveDictionary().TryGetValue(answer.DestMoveId, out var gate))
            return;

        screen.CallCloseAction();
        Travel(gate);
    }
}
