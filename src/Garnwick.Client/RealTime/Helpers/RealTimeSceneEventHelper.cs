using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>The party's move to another map: the master asks for it, and every member reports when it has loaded.</summary>
public sealed class RealTimeSceneEventHelper : RealTimeEventHelper
{
    public event Action<ChangeSceneResponse>? OnChangeSceneResponseEvent;
    public event Action<ChangeSceneAllLoadedSuccessResponse>? OnChangeSceneAllLoadedSuccessResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.ChangeSceneRes, () => OnChangeSceneResponseEvent);
        Relay(handler, GamePacketId.ChangeSceneAllLoadedSuccessRes, () => OnChangeSceneAllLoadedSuccessResponseEvent);
    }

    public static void SendChangeSceneRequest(string sceneName) =>
        Send(GamePacketId.ChangeSceneReq, new ChangeSceneRequest { SceneName = sceneName });

    public static void SendOnChangeSceneLoadedSuccessRequest() =>
        Send(GamePacketId.ChangeSceneOnLoadedReq, new ChangeSceneOnLoadedRequest());
}
