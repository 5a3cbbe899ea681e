using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Chat;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>Keeps a party's chat and health bars on screen, and follows the master into the raid.</summary>
/// <param name="isInPartyAlready">For a raid's scene, which the party enters with its room.</param>
public sealed class RaidChangeScenePanel(Widget transUICanvas, bool isInPartyAlready) : Component
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    private readonly List<SceneObject> listRaidUIObj = [];

    public ChatPanel GenerateChatPanel()
    {
        var chat = transUICanvas.AddChild(ChatPanel.Build());
        listRaidUIObj.AddRange(chat, PartyStatusIndicator.AddTo(transUICanvas).Object);
        return chat.Require<ChatPanel>();
    }

    public void DestroyChatPanel()
    {
        listRaidUIObj.ForEach(each => each.Destroy());
        listRaidUIObj.Clear();
    }

    protected override void OnStart()
    {
        room.OnCreatedRoomEvent += OnCreatedRoom;
        room.OnJoinedRoomEvent += OnJoinedRoom;
        room.OnDisconnectRoomEvent += DestroyChatPanel;
        room.sceneEventHelper.OnChangeSceneResponseEvent += ChangeSceneResponse;
        if (isInPartyAlready)
            GenerateChatPanel();
    }

    protected override void OnDestroy()
    {
        room.OnCreatedRoomEvent -= OnCreatedRoom;
        room.OnJoinedRoomEvent -= OnJoinedRoom;
        room.OnDisconnectRoomEvent -= DestroyChatPanel;
        room.sceneEventHelper.OnChangeSceneResponseEvent -= ChangeSceneResponse;
    }

    private static void ChangeSceneResponse(ChangeSceneResponse response)
    {
        UnitManager.Instance!.AllUnitDestroy();
        WorldManager.Instance.LoadWorld(response.SceneName);
    }

    private void OnCreatedRoom(RT_G_C_Create_Room packet) => GenerateChatPanel();

    // The chat is made by the join, too late to hear of it by itself.
    private void OnJoinedRoom(RT_G_C_Join_Room packet) => GenerateChatPanel().OnJoinedRoomEvent(packet);
}
