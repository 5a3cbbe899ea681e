using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>A networked object to ask for.</summary>
public readonly record struct RealTimeObject(string PrefabName, Vector3 Position, Quaternion Rotation);

public static partial class RealTimeNetwork
{
    private const ulong NobodyLeft = ulong.MaxValue;

    private static readonly Dictionary<int, RealTimeView> Views = [];
    private static readonly List<RealTimeView> SceneViews = [];

    /// <summary>Asks the room for a new object. It is made, here as on every client, when the room announces it.</summary>
    /// <returns>Whether the request was sent.</returns>
    public static bool Instantiate(string prefabName, Vector3 position, Quaternion rotation) =>
        Instantiate([new RealTimeObject(prefabName, position, rotation)]);

    /// <inheritdoc cref="Instantiate(string, Vector3, Quaternion)"/>
    public static bool Instantiate(IReadOnlyList<RealTimeObject> objects)
    {
        var entries = objects.Select(each => new InstantiateObject
        {
            PrefabName = each.PrefabName,
            GameObject = new GameObject { Position = each.Position.ToMessage(), Rotation = each.Rotation.ToMessage() },
        });
        return objects.All(each => NetworkedTemplates.Find(each.PrefabName, "InstantiateLocal : null == rv") is not null)
            && Connector.SendMsg(SystemPacketId.C_G_INSTANTIATE_OBJECT, new C_G_Instantiate_Object { ListObject = { entries } });
    }

    /// <summary>Makes this client's copy of an announced object. Objects always start unrotated.</summary>
    /// <returns>Null when the template is missing or the object is there already.</returns>
    public static SceneObject? InstantiateLocal(ulong ownerId, int viewId, string prefabName, Vector3 position)
    {
        if (NetworkedTemplates.Find(prefabName, "null == rv") is not { } template)
            return null;

        if (FindInPlay(viewId) is { } existing)
        {
            Views.TryAdd(viewId, existing);
            RealTimeLogMgr.Info($"Prev instantiated object Rv[{viewId}]", LogLevel.H);
            return null;
        }

        var copy = NetworkedTemplates.Spawn(prefabName, template, position);
        var view = Views[viewId] = copy.Require<RealTimeView>();
        view.Init(viewId, ownerId);
        return copy;
    }

    /// <summary>Asks the room to destroy an object of this client's; the master may also ask for one whose owner has left.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (!CanRoomAPI())
            return;

        if (target.OrNull()?.Get<RealTimeView>() is not { } view)
            RealTimeLogMgr.Error(target.IsAlive() ? "null == rv" : "null == _go");
        else if (!view.IsDrivenHere)
            RealTimeLogMgr.Error("!rv.IsOutOwner || !RealTimeNetwork.IsMasterClient");
        else
            SendMsg(SystemPacketId.C_G_DESTORY_OBJECT, new C_G_Destroy_Object { ListObjectId = { view.RvId } });
    }

    public static void DestroyAll_Master() => SendAsMaster(SystemPacketId.C_G_DESTORY_OBJECT, new C_G_Destroy_Object { DestroyAll = true });

    /// <summary>Forgets the room's objects. They stay in the scene.</summary>
    public static void Clear() => Views.Clear();

    internal static void OnDestroy(G_C_Destroy_Object message)
    {
        if (message.DestroyAll)
            RemoveAll();
        else if (message.OutPlayer == NobodyLeft)
            Remove(message.ListObjectId);
        else if (RealTimeInfo.REJOIN_OPTION?.OutObjectType == OutObjectType.Keep_Alive)
            OwnedBy(message.OutPlayer).ForEach(view => view.OutOwner());
        else
            Remove(OwnedBy(message.OutPlayer).Select(view => view.RvId));
    }

    internal static void OnGameObjectSync(G_C_GameObject_Sync message) => FindView(message.Transfrom?.RvId ?? 0)?.OnGameObjectSync(message);

    internal static void SetReJoinObject(ulong ownerId) => OwnedBy(ownerId).ForEach(view => view.IsOutOwner = false);

    // A pooled object may have been handed out again under another id.
    private static RealTimeView? FindView(int viewId) =>
        Views.GetValueOrDefault(viewId).OrNull() is { } view && view.RvId == viewId ? view : null;

    // Units, areas and missiles outlive a cleared map, and are announced again to a client that rejoins.
    private static RealTimeView? FindInPlay(int viewId) =>
        FindView(viewId)
        ?? UnitManager.Instance?.GetUnitBaseView(viewId)?.realtimeView
        ?? GameManager.Instance?.DicArea.GetValueOrDefault(viewId).OrNull()?.realtimeView
        ?? GameManager.Instance?.GetMissile(viewId)?.realtimeView;

    private static List<RealTimeView> OwnedBy(ulong ownerId) => [.. Views.Values.Where(view => view.OwnerId == ownerId)];

    private static void RemoveAll()
    {
        foreach (var id in Views.Keys)
        {
            if (FindView(id) is { } view)
                NetworkedTemplates.Release(view.Object);
        }
        Views.Clear();
    }

    private static void Remove(IEnumerable<int> viewIds)
    {
        foreach (var id in viewIds)
        {
            var view = FindView(id);
            if (!Views.Remove(id))
                RealTimeLogMgr.Error("No Way : !dic_realtime_view_.TryGetValue(_packet.ListObjectId[i], out rv)");
            else if (view is null)
                RealTimeLogMgr.Error("No Way : rv == null");
            else
                NetworkedTemplates.Release(view.Object);
        }
    }

    // Views that belong to the scene have no view id; every client numbers them alike instead.
    private static void OnLoadScene(string scene)
    {
        SceneViews.Clear();
        SceneViews.AddRange(Stage.FindAll<RealTimeView>());
        foreach (var (index, view) in SceneViews.Index())
            view.HierarchyId = index + 1;
    }
}
