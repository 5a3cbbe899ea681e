using Garnwick.Client.Foundation;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Pools;

/// <summary>The scene's queues of hidden copies, one per template. A pooled object bears the name of its pool.</summary>
public sealed class GamePoolManager : InGameSingleton<GamePoolManager>
{
    private const int FirstMapObjects = 400;
    private const int MoreMapObjects = 10;

    private readonly Dictionary<string, Queue<SceneObject>> poolWorldObject = [];
    private readonly Dictionary<Template, string> poolIds = [];
    private readonly HashSet<SceneObject> pooled = [];
    private readonly Dictionary<Template, PoolObjectMap> models = [];
    private readonly SceneObject poolTransform = new("PoolObjects");
    private SceneObject? parentMapPoolObject;

    /// <summary>Takes a copy from the template's pool and shows it.</summary>
    /// <param name="count">How many copies to make, under <paramref name="parent"/>, if the pool is empty.</param>
    public SceneObject GetPoolObject(Template template, int count, SceneObject? parent = null)
    {
        var copy = Take(template, count, parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes an object that looks like the template and blocks what it would.</summary>
    public SceneObject GetPoolMapObject(Template template, SceneObject? parent = null)
    {
        if (!poolIds.ContainsKey(SceneryTemplates.MapObject))
            CreateObject(SceneryTemplates.MapObject, FirstMapObjects, parent);

        var model = ModelOf(template);
        if (model.kind == PoolObjectMap.Kind.Special)
            return GetPoolObject(template, MoreMapObjects, parent);

        var blank = Take(SceneryTemplates.MapObject, MoreMapObjects, parent);
        (blank.Get<PoolObjectMap>() ?? blank.Add<PoolObjectMap>()).SetMapObject(model);
        blank.SetActive(true);
        return blank;
    }

    public void CreateObject(Template template, int count, SceneObject? parent = null)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = template.Build();
            if (!poolIds.TryGetValue(template, out var poolId))
            {
                poolIds[template] = poolId = $"pool_{copy.Name}";
                poolWorldObject.TryAdd(poolId, []);
            }

            copy.Name = poolId;
            copy.LocalScale = Vector3.One;
            ReleasePoolObject(poolId, copy, parent);
        }
    }

    /// <summary>Hides the object and keeps it for later, or destroys it when there is no such pool.</summary>
    /// <param name="tryDestroy">An object of this client's that has no pool is destroyed for the whole room.</param>
    public void ReleasePoolObject(string poolId, SceneObject obj, SceneObject? parent = null, bool tryDestroy = false)
    {
        if (!poolWorldObject.TryGetValue(poolId, out var queue))
        {
            if (tryDestroy && obj.Get<RealTimeView>() is { IsMine: true })
                RealTimeNetwork.Destroy(obj);
            else
                obj.Destroy();
            return;
        }

        // Released twice, an object would be handed to two users at once.
        if (pooled.Add(obj))
            queue.Enqueue(obj);
        obj.SetActive(false);
        if (obj.Parent != (parent ?? poolTransform))
            obj.SetParent(parent ?? poolTransform);
    }

    public void ReleasePoolObject(SceneObject obj, SceneObject? parent = null, bool tryDestroy = false) =>
        ReleasePoolObject(obj.Name, obj, parent, tryDestroy);

    public void ReleasePoolObjectByRealTime(SceneObject obj) => ReleasePoolObject(obj);

    public void ReleaseMapPoolObject(SceneObject obj, SceneObject? parent) => ReleasePoolObject(obj, parent, tryDestroy: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.AddChild(poolTransform).Position = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        poolWorldObject.Clear();
        pooled.Clear();
    }

    private SceneObject Take(Template template, int count, SceneObject? parent)
    {
        while (true)
        {
            if (!poolIds.TryGetValue(template, out var poolId) || poolWorldObject[poolId].Count == 0)
                CreateObject(template, Math.Max(1, count), parent);

            // A copy dies with the parent it was released under.
            var copy = poolWorldObject[poolIds[template]].Dequeue();
            pooled.Remove(copy);
            if (copy.IsAlive())
                return copy;
        }
    }

    private PoolObjectMap ModelOf(Template template)
    {
        if (models.TryGetValue(template, out var model))
            return model;

        var copy = template.Build();
        models[template] = model = copy.Get<PoolObjectMap>() ?? copy.Add<PoolObjectMap>();
        model.Init();
        copy.SetActive(false);
        parentMapPoolObject ??= Object.AddChild("MapPoolObjects");
        parentMapPoolObject.AddChild(copy);
        return model;
    }
}
