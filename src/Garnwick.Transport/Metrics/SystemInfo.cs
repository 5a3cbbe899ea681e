using Garnwick.Transport.Frames;

namespace Garnwick.Transport.Metrics;

/// <summary>The machine's load in whole per cent. Both figures read 0 unless the server says that it runs on Linux.</summary>
public static class SystemInfo
{
    public static bool IsMeasured => VXDefine.OS_TYPE == VXDefine.OsType.Linux;

    public static int GetCpuUsage() => IsMeasured ? (int)CpuMemoryMetrics4LinuxUtils.CurCpu : 0;

    public static int GetMemoryUsage() => IsMeasured ? (int)CpuMemoryMetrics4LinuxUtils.GetOccupiedMemoryPercentage() : 0;
}
