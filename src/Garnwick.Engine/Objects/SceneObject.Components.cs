namespace Garnwick.Engine;

public partial class SceneObject
{
    private ItemArray<Component> components;

    public SceneList<Component> Components => new(this);

    /// <summary>Attaches a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.CreateIfActive();
        component.SyncRunning();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of the type. A subclass such as a widget also finds itself.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in components.AsSpan())
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Searches this object, then its descendants in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children.AsSpan())
        {
            if ((includeInactive || child.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var component in components.AsSpan())
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children.AsSpan())
        {
            if (includeInactive || child.IsActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    internal void Remove(Component component) => components.Remove(component);
}
