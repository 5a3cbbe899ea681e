namespace Garnwick.RoomServer.Housekeeping;

/// <summary>Follows the machine's load, one sample a second: a plain mean for the first minute, then a moving average.</summary>
internal sealed class LoadMonitor
{
    private const float Smoothing = 2f / (CPU_AVR_PERIOD_SEC + 1);

    private int sum;
    private int count;

    public float EmaCpu { get; private set; }
    public int Memory { get; private set; }

    /// <summary>Once true it stays so, and no more rooms are added.</summary>
    public bool IsOverloaded { get; private set; }

    public void Sample(int cpu, int memory)
    {
        Memory = memory;
        if (count < CPU_AVR_PERIOD_SEC)
        {
            sum += cpu;
            EmaCpu = (float)sum / ++count;
            return;
        }

        if (memory >= THRESHOLD_OS_RESOURCE_USAGE)
        {
            Stop($"Stop Scale Out, Memory:{memory}");
            return;
        }

        // Worked in double and kept in single precision, so that a steady load keeps its figure: in single precision throughout, a
        // steady 80 would fall to 79.99999.
        EmaCpu = (float)((1 - (double)Smoothing) * EmaCpu + (double)Smoothing * cpu);
        if (EmaCpu >= THRESHOLD_OS_RESOURCE_USAGE)
            Stop($"Stop Scale Out, Ema:{EmaCpu}");
    }

    /// <summary>Begins a fresh mean. The last figures stay until the next sample, and an overload stays for good.</summary>
    public void Restart() => sum = count = 0;

    private void Stop(string reason)
    {
        IsOverloaded = true;
        LogMgr.SysInfo(reason);
    }
}
