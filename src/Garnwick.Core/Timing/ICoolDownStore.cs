namespace Garnwick.Core.Timing;

/// <summary>The player services that are paid for with waiting time.</summary>
public enum CoolDownKind
{
    Well,
    ReturnHome,
    AdsRecoveryHeroUnit,
}

/// <summary>Keeps the ends of the cool-downs in the player's save, as decimal local-time ticks. Called from the room threads.</summary>
public interface ICoolDownStore
{
    /// <returns>False when the save has no cool-down record.</returns>
    bool TryReadEnd(CoolDownKind kind, out string? ticks);

    void WriteEnd(CoolDownKind kind, string ticks);
}
