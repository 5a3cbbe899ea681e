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
public sealed class FastMove(PopupAction screen) : Component
{
    private static readonly Vector3 ArrivalOffset = new(-2.5f, 0, -3.85f);

    private readonly RealTimeWorldEventHelper room = RealTimeEventManager.Instance.worldEventqHelper;

    /// <summary>Null when the table lacks one of the two.</summary>
    public static int? Price(int start, int dest) =>
        TableDataCustom.FastMoveInfo.Find(start) is { } from && TableDataCustom.FastMoveInfo.Find(dest) is { } to
            ? Math.Abs(to.PriceItemValue - from.PriceItemValue)
            : null;

    public void OnClickWayPoint(int key)
    {
        var start = MapManager.Instance.WayPointId;
        if (key == start || Price(start, key) is not { } price)
            return;

        var question = ScreenWindow.Dialog("FastMovePopup", Localized.Text("WORLDMAP_FASTMOVE_TITLE"));
        question.Body.Label(Localized.Text("WORLDMAP_FASTMOVE_TEXT"), Styles.Body);
        var buttons = question.Body.Row(Gap.Medium);
        buttons.TextButton("Cancel", Localized.Text("Common_Cancel"), question.Close, Tone.Wood);
        buttons.PriceButton("Travel", Localized.Text("WORLDMAP_FASTMOVE_GO"), Confirm)
            .Show(Glyphs.Gold, price);
        Object.AddChild(question.Root);

        // The question stays until the map closes for the journey, or the player closes it.
        void Confirm() => SendRequestFastMove(start, key);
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
