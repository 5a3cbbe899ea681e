using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Who a networked object is in its room, and the way to call methods on all of its copies.</summary>
public sealed class RealTimeView : Component
{
    private const int LongestMethodName = 50;

    private RealTimeTransformView? transformView;

    /// <summary>The id that the room gave the object; 0 until it has one.</summary>
    public int RvId { get; private set; }

    /// <summary>Its number among the views that were there when the scene loaded.</summary>
    public int HierarchyId { get; set; }
    public ulong OwnerId { get; private set; }
    public bool IsMine { get; private set; }

    /// <summary>The owner has left and the object stays, in the master's care.</summary>
    public bool IsOutOwner { get; set; }

    internal bool IsDrivenHere => IsMine || (IsOutOwner && RealTimeNetwork.IsMasterClient);

    public static RealTimeView? Get(Component component) => component.Object.GetInParent<RealTimeView>();

    public void Init(int rvId, ulong ownerId)
    {
        RvId = rvId;
        OwnerId = ownerId;
        IsMine = ownerId == RealTimeNetwork.SessionId;
        IsOutOwner = false;
        transformView = Object.Get<RealTimeTransformView>();
        transformView?.Init();
    }

    public void OutOwner() => IsOutOwner = true;

    /// <summary>
    /// Calls the <see cref="RealTimeRPCAttribute"/> methods of this name on the object's copies. Types must match exactly.
    /// </summary>
    public void RPC(string methodName, RpcTarget target, params object[] arguments) => RPC(methodName, 0, target, arguments);

    /// <param name="sessionId">The receiver, for <see cref="RpcTarget.Target"/>.</param>
    public void RPC(string methodName, ulong sessionId, RpcTarget target, params object[] arguments)
    {
        if (target == RpcTarget.Target && sessionId == 0)
        {
            RealTimeLogMgr.Error("RTDefine.RpcTarget.Target == _target && _session_id == 0");
            return;
        }
        if (!RealTimeNetwork.CanRoomAPI())
            return;
        if (methodName.Length > LongestMethodName)
        {
            RealTimeLogMgr.Error("_method_name.Length > 50");
            return;
        }

        // The first component with a marked method of this name that fits the arguments takes the call.
        foreach (var (_, method) in RpcMethod.FindAll(Object, methodName))
        {
            if (Fits(method, ref arguments))
            {
                RealTimeNetwork.RPC(this, methodName, target, sessionId, arguments);
                return;
            }
        }
        RealTimeLogMgr.Error("Can't Call Rpc");
    }

    private static bool Fits(RpcMethod method, ref object[] arguments)
    {
        // An array of texts arrives here as the argument list itself, and goes to a one-parameter method as its list.
        if (method.ParameterTypes.Length == 1 && arguments is string[] texts)
        {
            arguments = [texts];
            return true;
        }
        if (arguments.Length != method.ParameterTypes.Length)
        {
            RealTimeLogMgr.Error("_array_parameter.Length != parameters.Length", memberName: nameof(RPC));
            return false;
        }
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i]?.GetType() != method.ParameterTypes[i])
            {
                RealTimeLogMgr.Error("_array_parameter[i].GetType() == parameters[i].ParameterType", memberName: nameof(RPC));
                return false;
            }
        }
        return true;
    }

    internal void OnGameObjectSync(G_C_GameObject_Sync message)
    {
        if (RealTimeNetwork.CanRoomAPI())
            transformView.OrNull()?.OnGameObjectSync(message.Transfrom);
    }
}
