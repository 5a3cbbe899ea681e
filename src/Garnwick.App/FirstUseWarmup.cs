using System.Reflection;
using System.Runtime.CompilerServices;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.GameRoom;
using Garnwick.GameService.Net;
using Garnwick.LocalServer;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Definitions;
using Google.Protobuf;
using Serilog;
using ServiceRecord = Garnwick.GameService.Net.IJsonRecord;
using StoredRecord = Garnwick.Transport.Definitions.IJsonRecord;

namespace Garnwick.App;

/// <summary>
/// Readies, on spare cores while the title and the village are shown, what the first trip to a field would otherwise ready
/// behind its loading screen: the serializers' descriptions of the records, and the compiled code of the room and its handshake;
/// and what the field's first animals would otherwise ready in the frames where they appear: the units' code and the messages.
/// It runs no game code: methods are only compiled, and new, empty records and messages are written and read.
/// </summary>
internal static class FirstUseWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // In the order of the first trip's need: the room's handshake, then the room. Every method compiled ahead stays in memory
    // whether the field calls it or not: compiling all of the messages, the client and the engine took the first trip down by
    // another 80 ms but held 10 MB more in a window, past what the game may hold.
    private static readonly Assembly[] Code =
    [
        Of(typeof(JsonRecords)), Of(typeof(RoomServer.RoomServer)), Of(typeof(RecordJson)), Of(typeof(LocalBackend)),
        Of(typeof(GarnwickRealTimeServer)),
    ];

    // Then, of the client, only what the field's first animals run when they arrive, roam and fight, and the calls that they
    // send the room: compiling it where they first appear took one frame 30 ms on its own. Most of it runs in any busy field,
    // so that it holds under 1 MB more there.
    private static readonly Type[] Namespaces = [typeof(UnitManager), typeof(ParticleManager), typeof(RealTimeView)];

    // A quarter of the cores shares the compiling, and the rest are left to the game and whatever else the machine runs.
    private static readonly int Lanes = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private static int isStarted;

    /// <summary>
    /// Starts when the title is first shown, once per process. The title waits on the player; starting before it would
    /// delay the first frame.
    /// </summary>
    public static void StartAtTitle() => Scenes.Loaded += StartAt;

    private static void StartAt(string scene)
    {
        if (scene != GameStaticUtil.TitleSceneName)
            return;
        Scenes.Loaded -= StartAt;
        Start();
    }

    private static void Start()
    {
        if (Interlocked.Exchange(ref isStarted, 1) != 0)
            return;

        // At normal priority: on a busy machine a starved thread that holds a lock the main thread wants would stall a frame.
        new Thread(PrepareRecords) { IsBackground = true, Name = "Warm-up records" }.Start();
        for (var lane = 0; lane < Lanes; lane++)
        {
            var first = lane;
            new Thread(() => Compile(first)) { IsBackground = true, Name = "Warm-up code" }.Start();
        }
    }

    private static Assembly Of(Type type) => type.Assembly;

    private static void PrepareRecords()
    {
        foreach (var type in Code.SelectMany(TypesOf).Where(IsNewable))
        {
            if (type.IsAssignableTo(typeof(StoredRecord)))
                Try(type, JsonRecords.Prepare);
            else if (type.IsAssignableTo(typeof(ServiceRecord)))
                Try(type, RecordJson.Prepare);
        }

        foreach (var type in InNamespaceOf(typeof(AttackRequest)).Where(IsNewable).Where(type => type.IsAssignableTo(typeof(IMessage))))
            Try(type, PrepareMessage);
    }

    // A message is written and read as the room's frames are, through its interface, whose methods PrepareMethod passes over.
    // Its descriptor is left alone: building the descriptors, which the game never reads, took 1 MB.
    private static void PrepareMessage(Type type)
    {
        var message = (IMessage)Activator.CreateInstance(type)!;
        var frame = new byte[message.CalculateSize()];
        message.WriteTo(frame.AsSpan());
        var parser = (MessageParser)type.GetProperty(nameof(AttackRequest.Parser), BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        parser.ParseFrom(frame.AsSpan());
    }

    // Each lane takes every Lanes-th type, so that all of them work through the list in its order.
    private static void Compile(int lane)
    {
        var types = Code.SelectMany(TypesOf).Concat(Namespaces.SelectMany(InNamespaceOf)).Where((_, index) => index % Lanes == lane);
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(Declared).Where(HasBody))
                Try(method.MethodHandle, RuntimeHelpers.PrepareMethod);
            foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
                Try(constructor.MethodHandle, RuntimeHelpers.PrepareMethod);
        }
    }

    private static IEnumerable<Type> InNamespaceOf(Type type) => TypesOf(type.Assembly).Where(each => each.Namespace == type.Namespace);

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool IsNewable(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && type.GetConstructor(Type.EmptyTypes) is not null;

    // A generic method needs its type arguments, and a runtime-provided one, such as a delegate's Invoke, has no body to compile.
    private static bool HasBody(MethodInfo method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    // Whatever cannot be readied here is readied, or fails, where it is first used, as it always was.
    private static void Try<T>(T item, Action<T> prepare)
    {
        try
        {
            prepare(item);
        }
        catch (Exception error)
        {
            Log.Debug(error, "Could not ready {Item} ahead of its use", item);
        }
    }
}
