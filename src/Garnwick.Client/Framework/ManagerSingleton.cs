using Serilog;

namespace Garnwick.Client.Framework;

/// <summary>Lets one manager ask another to refresh its data by name, without knowing its methods.</summary>
public interface IDependencyEvent
{
    void DependencyEventCall(string name, params object?[] parameters);

    void AddDependencyEvent(string name, Action<object?[]> action);
}

/// <summary>A manager with one instance that outlives scenes. An override of <see cref="OnCreate"/> calls the base first.</summary>
public abstract class ManagerSingleton<T> : Component, IDependencyEvent where T : ManagerSingleton<T>, new()
{
    private static T? inst;

    private readonly Dictionary<string, Action<object?[]>> dependencyEvents = [];

    /// <summary>The live instance, found on the stage or else made.</summary>
    public static T Instance
    {
        get
        {
            if (inst.IsAlive())
                return inst;

            inst = Stage.Find<T>().OrNull();
            return inst ?? Stage.AddComponent(inst = new T(), persistent: true);
        }
    }

    /// <summary>A second copy, which is gone by the end of the frame.</summary>
    protected bool IsDuplicate => inst != this;

    public static bool IsValid() => Instance.IsAlive();

    public virtual void DependencyEventCall(string name, params object?[] parameters)
    {
        if (dependencyEvents.TryGetValue(name, out var action))
            action(parameters);
        else
            Log.Information("Method {Manager:l}.{Event:l} is not exist. Maybe you use DummyClass.", typeof(T).Name, name);
    }

    public virtual void AddDependencyEvent(string name, Action<object?[]> action) => dependencyEvents.Add(name, action);

    protected override void OnCreate()
    {
        if (Instance == this)
        {
            Object.IsPersistent = true;
            return;
        }

        Enabled = false;
        Object.Destroy();
    }
}
