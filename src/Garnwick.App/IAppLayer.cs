namespace Garnwick.App;

/// <summary>A part of the game that lives as long as the process. It is started by being constructed.</summary>
public interface IAppLayer : IDisposable
{
    /// <summary>
    /// Returns when the layer's own threads have nothing left to do. The harness calls it between frames, so that runs repeat.
    /// </summary>
    void WaitUntilIdle()
    {
    }
}
