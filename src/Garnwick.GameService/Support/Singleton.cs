namespace Garnwick.GameService.Support;

/// <summary>One instance per process, created on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly Lazy<T> Lazy = new(() =>
    {
        var instance = new T();
        instance.init();
        return instance;
    });

    public static T Instance => Lazy.Value;

    protected virtual void init()
    {
    }
}
