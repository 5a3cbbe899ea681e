using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>A result screen whose one button takes the player's animals and druid out of the room, and then goes home.</summary>
public sealed class ResultScreenSingleMode : Component
{
    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(ResultScreenSingleMode), Localized.Text("POPUP_GAMEOVER_SINGLE_TITLE"));
        window.Frame.Close.SetActive(false);
        window.Popup.disableBackKey = true;
        window.Body.Row().TextButton("Resurrection", Localized.Text("HUD_HOME"), OnClickResurrection);
        window.Root.Add<ResultScreenSingleMode>();
        return window.Root;
    }

    public static void OnClickResurrection()
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UnitManager.Instance!.DeleteAnimalAllRequest(response => GoOnIfDone("Delete Animal all ", response.Result, DeleteDruid));
    }

    protected override void OnStart() => RealTimeEventManager.Instance.OnDisconnectRoomEvent += LoadVillage;

    protected override void OnDestroy() => RealTimeEventManager.Existing?.OnDisconnectRoomEvent -= LoadVillage;

    private static void DeleteDruid() => UnitManager.Instance!.DeleteDruidRequest(
        CorpseActions.Druid?.RvId ?? UnitManager.NoUnit, response => GoOnIfDone("DeleteDruidRequest ", response.Result, Leave));

    // The game manager's own room-loss handler would end the field for the title as the room goes.
    private static void Leave()
    {
        GameManager.Instance?.RemoveBaseDisconnectEvent();
        RealTimeNetwork.OutRoom();
    }

    // A refusal is logged and shown with its code, and the busy overlay goes, so that the button can be tried again.
    private static void GoOnIfDone(string request, ResponseMessage? result, Action next)
    {
        if (result is not { ErrorCode: not 0 })
        {
            next();
            return;
        }

        Serilog.Log.Error("{Request:l}{ErrorCode}", request, result.ErrorCode);
        AlertManager.Instance.GenerateNetworkError(result.ErrorCode);
    }

    private void LoadVillage()
    {
        WorldManager.Instance.LoadWorld(WorldManager.Village);
    }
}
