/*
 * Carries the setup of a missile or area over to the same object on the other clients. The Send
 * methods run where the object was set up, and the RPC methods run on the others, where they find
 * the object by its RvId, apply the values sent and register it in GameManager's dictionaries.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Missiles;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Session;

/// <summary>Tells the other clients whose a new missile or area is, so that their copies behave like the owner's.</summary>
public sealed class GameManagerRPC : RealTimeBehaviour
{
    private const string MirrorPrefix = "Generate_";

    /// <summary>
    /// The receiver is called by name, so the arguments must keep the order and types of
    /// RPC_GenerateArea's parameters; layer therefore travels as an int and is cast back there.
    /// </summary>
    public void SendRPC_GenerateArea(int rvId, int ownerRvId, string objName, UnitLayerType layer) =>
        RealTimeView.Get(this)?.RPC(nameof(RPC_GenerateArea), RpcTarget.Others, rvId, ownerRvId, objName, (int)layer);

    public void SendRPC_GenerateMissile(int rvId, UnitBaseView atkerView, UnitBaseView? targetView, int type, float damageRadius) =>
        RealTimeView.Get(this)?.RPC(
            nameof(RPC_GenerateMissile), RpcTarget.Others, rvId, GameManager.RvIdOf(atkerView), GameManager.RvIdOf(targetView),
            type, damageRadius);

    [RealTimeRPC]
    public void RPC_GenerateArea(int rvId, int ownerRvId, string objName, int layer)
    {
        // Played before the search, so the sound is heard even if the area is not found.
        GameManager.PlayAreaSounds(objName);
        var area = Find<AreaBaseView>(rvId);
        RealTimeLogMgr.Info($"RPC_GenerateArea obj is {area?.Object.Name ?? "null"}", LogLevel.H);
        if (area is null)
            return;

        area.Object.Name = MirrorPrefix + area.Object.Name;
        area.ownerRvId = ownerRvId;
        area.Finder.SetLayer((UnitLayerType)layer);
        GameManager.Instance!.DicArea[rvId] = area;
    }

    [RealTimeRPC]
    public void RPC_GenerateMissile(int rvId, int ownerRvId, int targetRvId, int type, float radius)
    {
        if (Find<MissileBaseView>(rvId) is not { } missile)
        {
            RealTimeLogMgr.Info("RPC_GenerateMissile obj is null", LogLevel.H);
            return;
        }

        var units = UnitManager.Instance!;
        // Both units have to be found on this client, or the missile is neither armed nor
        // registered.
        if (units.GetUnitBaseView(ownerRvId) is not { } owner || units.GetUnitBaseView(targetRvId) is not { } target)
            return;

        missile.SetMissile(owner, target, type, radius, addTargetCount: 0);
        GameManager.Instance!.DicMissile[rvId] = missile;
    }

    private static T? Find<T>(int rvId) where T : RealTimeBehaviour =>
        Stage.FindAll<T>().FirstOrDefault(each => each.realtimeView.RvId == rvId);
}
