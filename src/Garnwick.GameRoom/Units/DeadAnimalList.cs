using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Units;

/// <summary>The units that left play most recently, which a joiner is told about so that it does not show them.</summary>
public sealed class DeadAnimalList
{
    private const int TrimAt = 30;
    private const int Kept = 21;

    private readonly OrderedDictionary<int, DateTime> deadTimes = [];

    public IEnumerable<int> RvIds => deadTimes.Keys;

    public bool Contains(int rvId) => deadTimes.ContainsKey(rvId);

    public void Add(int rvId)
    {
        deadTimes.TryAdd(rvId, GameClock.UtcNow);
        if (deadTimes.Count < TrimAt)
            return;

        foreach (var (oldest, _) in deadTimes.OrderByDescending(entry => entry.Value).Skip(Kept).ToList())
            deadTimes.Remove(oldest);
    }
}
