using System.Reflection;

namespace Garnwick.Publisher.Basics;

public interface ISingleton
{
    /// <summary>Called once on an instance that <see cref="SingletonCreator"/> has made.</summary>
    void OnSingletonInit();
}

/// <summary>A plain object with one instance. <typeparamref name="T"/> needs a non-public constructor without parameters.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    private static readonly Lock Gate = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            lock (Gate)
                return instance ??= SingletonCreator.CreateSingleton<T>();
        }
    }

    public void Dispose() => instance = null;

    public virtual void OnSingletonInit()
    {
    }
}

/// <summary>A component with one instance, found on the stage or else made to outlive scenes.</summary>
public abstract class SingletonMono<T> : Component, ISingleton where T : SingletonMono<T>, new()
{
    private static T? instance;

    public static T Instance => instance.IsAlive() ? instance : instance = SingletonCreator.CreateSingletonMono<T>();

    public virtual void OnSingletonInit()
    {
    }
}

public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).FullName);
        var created = (T)constructor.Invoke(null);
        created.OnSingletonInit();
        return created;
    }

    public static T CreateSingletonMono<T>() where T : Component, ISingleton, new()
    {
        if (Stage.Find<T>() is { } found)
            return found;

        var created = Stage.AddComponent(new T(), persistent: true);
        created.Object.Name = "[Singleton]" + typeof(T).Name;
        created.OnSingletonInit();
        return created;
    }
}
