using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Raid;

/// <summary>The cool-downs of the three statues in Ravezu's lair.</summary>
internal sealed class RavezuRaidData
{
    public const int CoolDownSeconds = 20;

    private const int StatueCount = 3;

    private readonly Dictionary<int, DateTime> dicStatueCooldown =
        Enumerable.Range(0, StatueCount).ToDictionary(id => id, _ => GameClock.UtcNow);

    /// <returns>The whole seconds left; negative, which means ready, from one second after the end.</returns>
    public int CheckStatueCoolDown(int statueId) =>
        dicStatueCooldown.TryGetValue(statueId, out var end) ? (int)(end - GameClock.UtcNow).TotalSeconds : -1;

    public void UseStatue(int statueId) => dicStatueCooldown[statueId] = GameClock.UtcNow.AddSeconds(CoolDownSeconds);
}
