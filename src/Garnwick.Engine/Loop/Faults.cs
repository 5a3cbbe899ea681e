/*
 * Calls a delegate's handlers one by one, each in its own try, so that one that throws is logged
 * through Serilog and the rest still run. Invoking the delegate directly would stop at the first
 * exception.
 */
using Serilog;

namespace Garnwick.Engine;

/// <summary>Keeps one failing callback from taking the frame with it.</summary>
public static class Faults
{
    public static void Report(Exception error, string place) => Log.Error(error, "Exception in {Place}", place);

    /// <summary>Calls each handler of <paramref name="callback"/>, logging what it throws.</summary>
    public static void Guard(Action? callback)
    {
        // A null callback yields no handlers, so an event without subscribers can be passed as it
        // is.
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                Report(error, Describe(handler));
            }
        }
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler(argument);
            }
            catch (Exception error)
            {
                Report(error, Describe(handler));
            }
        }
    }

    /// <summary>
    /// A handler without a target, such as a static method, is named by its declaring type.
    /// </summary>
    private static string Describe(Delegate handler) => $"{handler.Method.Name} of {handler.Target ?? handler.Method.DeclaringType}";
}
