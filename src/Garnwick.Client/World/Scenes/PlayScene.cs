using Garnwick.Client.Foundation;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.World;

public enum PlayKind
{
    Village,
    Tutorial,
    Field,
    Raid,

    /// <summary>The developers' test scene.</summary>
    Test,
}

/// <summary>A play scene while it is being built. Each feature adds its objects; none of them wakes until all are there.</summary>
public sealed class PlayScene(SceneObject root, TDataWorldData world, PlayKind kind)
{
    public SceneObject Root => root;

    public TDataWorldData World => world;

    public PlayKind Kind => kind;

    /// <summary>The parent of the play screen and of the screens that open over it.</summary>
    public Canvas UICanvas => field ??= root.AddChild(new Canvas(nameof(UICanvas), CanvasOrders.Hud));

    /// <summary>Adds a manager on an object of its own.</summary>
    public T Add<T>(T manager) where T : Component => root.AddChild(manager.GetType().Name).Add(manager);
}
