using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Foundation.Rules;

public static partial class GameHelper
{
    /// <summary>Clears away a player who has left the room. Only the master destroys their druid and its animals.</summary>
    public static void RemovePlayerCheck(ulong sessionId)
    {
        if (GameManager.Instance is not { } game || !game.DictPlayerObject.TryGetValue(sessionId, out var druid) || !druid.IsAlive())
            return;

        var rvId = druid.RvId;
        if (RealTimeNetwork.IsMasterClient)
        {
            foreach (var follower in druid.Behaviour.ListFollowerUnits.ToList())
            {
                UnitManager.Instance?.RemoveDicUnit(follower.UnitBaseView.RvId);
                RealTimeNetwork.Destroy(follower.Object);
            }

            RealTimeNetwork.Destroy(druid.Object);
        }

        game.RemovePlayer(sessionId);
        EventManager.Raise(eEvent.GAMESYSTEM_REMOVE_PLAYER, rvId);
    }

    /// <summary>A unit's figure alone, breathing and facing left, to show in a menu.</summary>
    /// <param name="template">The unit.</param>
    /// <param name="pivot">A <see cref="ModelView"/>, or an object inside one.</param>
    public static SceneObject? GenerateUIAnimal(Template? template, SceneObject? pivot)
    {
        if (!pivot.IsAlive() || template?.Build().GetInChildren<Rig>()?.Object is not { } figure)
            return null;

        figure.SetLayerOfTree(Layer.Named("UI"));
        pivot.GetInParent<ModelView>()?.ViewRotation = Quaternion.Identity;
        return ((pivot as ModelView)?.Holder ?? pivot).AddChild(figure);
    }
}
