using Garnwick.Core.Randomness;

namespace Garnwick.GameRoom.WorldObjects;

/// <summary>The field objects of one kind, each under a random GUID that travels as text.</summary>
internal sealed class WorldObjectSet<T>(GarnwickRoom room) where T : class
{
    private readonly Dictionary<Guid, T> objects = [];

    // Made on first use: the server builds many rooms that are never played in.
    private Random? random;

    public IEnumerable<T> All => objects.Values;

    public T? Find(Guid guid) => objects.GetValueOrDefault(guid);

    public bool Remove(Guid guid) => objects.Remove(guid);

    public Guid Add(T item)
    {
        random ??= RandomSources.Create();
        Span<byte> bytes = stackalloc byte[16];
        do
        {
            random.NextBytes(bytes);
        }
        while (!objects.TryAdd(new Guid(bytes), item));

        return new Guid(bytes);
    }

    /// <summary>Reads a request's GUID, and warns under <paramref name="tag"/> when it is none.</summary>
    public bool TryParse(string tag, string text, out Guid guid)
    {
        if (Guid.TryParse(text, out guid))
            return true;

        room.LogWarn($"{tag}\"{text}\" is Not Guid");
        return false;
    }
}
