namespace Garnwick.Transport.Helpers;

/// <summary>Base of a class with one process-wide instance, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                instance.Init();
            }
            return instance;
        }
    }

    protected virtual void Init() { }
}
