using Garnwick.Transport.Logging;
using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

public static partial class RealTimeNetwork
{
    /// <summary>A call to all runs here at once; the room does not send it back.</summary>
    internal static void RPC(RealTimeView view, string methodName, RpcTarget target, ulong sessionId, object[] arguments)
    {
        if (WriteRpc(view, methodName, target, sessionId, arguments) is not { Length: < ushort.MaxValue } frame)
        {
            RealTimeLogMgr.Error("Over RPC Size!!");
            return;
        }

        if (target == RpcTarget.All)
            Invoke(view, frame);
        Connector.SendRpc(frame);
    }

    /// <summary>Runs a received call. One that is cut short, or names an unknown view or an unmarked method, is dropped.</summary>
    internal static void ExecuteRpc(byte[] frame)
    {
        if (ReadRpc(() => RpcFrame.Open(frame)) is not { } call)
            return;

        // A pooled object handed out again under another id no longer answers to this one.
        var view = Views.TryGetValue(call.ViewId, out var known) && known.RvId == call.ViewId
            ? known
            : SceneViews.ElementAtOrDefault(call.HierarchyId - 1);
        if (view is null)
            RealTimeLogMgr.Error("!dic_hierachy_realtime_view_.TryGetValue");
        else if (!view.IsAlive())
            RealTimeLogMgr.Error("rv == null");
        else
            Invoke(view, frame);
    }

    // Each method decodes the arguments for itself, by its own parameters.
    private static void Invoke(RealTimeView view, byte[] frame)
    {
        var name = RpcFrame.Open(frame).Method;
        foreach (var (component, method) in RpcMethod.FindAll(view.Object, name))
        {
            if (ReadRpc(() => RpcFrame.Open(frame).ReadArguments(method.ParameterTypes)) is { } arguments)
                method.Invoke(component, arguments);
        }
    }

    private static byte[]? WriteRpc(RealTimeView view, string methodName, RpcTarget target, ulong sessionId, object[] arguments)
    {
        try
        {
            return RpcFrame.Write(target, sessionId, view.RvId, view.HierarchyId, methodName, arguments);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static T? ReadRpc<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (EndOfStreamException)
        {
            RealTimeLogMgr.Error("A remote call is cut short");
            return null;
        }
    }
}
