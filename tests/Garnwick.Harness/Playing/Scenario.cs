namespace Garnwick.Harness.Playing;

/// <summary>A short story of play, told as named steps. Each runs in a process of its own, on a fresh data folder.</summary>
public abstract class Scenario
{
    /// <summary>In place of the game's own first scene.</summary>
    public virtual string? FirstScene => null;

    public virtual bool Development => false;

    /// <summary>A long scenario is left out of <c>dotnet test</c> unless GARNWICK_LONG_TESTS is set, as it is in CI.</summary>
    public virtual bool IsLong => false;

    /// <summary>
    /// The seeds that the tests play it on. A pace that rests on the luck of a run is judged over several, most of which must hold.
    /// </summary>
    public virtual int[] Seeds => [1];

    /// <summary>Whether the first play ends with <see cref="Player.Crash"/>; it then runs in a process of its own.</summary>
    public virtual bool EndsInACrash => false;

    /// <summary>What happens after each restart. Each is played by a new process on the same data folder.</summary>
    public virtual Action<Player>[] Restarts => [];

    /// <summary>How long the game stays closed before each restart.</summary>
    public virtual TimeSpan TimeAway => TimeSpan.FromMinutes(1);

    /// <summary>Puts a save, preferences or settings in the data folder before the game first starts.</summary>
    public virtual void Prepare(string dataFolder)
    {
    }

    /// <summary>Errors that the game is meant to log, from its start on, holding these texts.</summary>
    public virtual string[] ExpectedErrors => [];

    public abstract void Play(Player player);
}
