/*
 * Reads physical memory through a kernel32 call and formats byte counts for display.
 * GetMemoryStatus fills a fresh MEMORY_INFO, from which the other getters derive their figures.
 * Nothing is cached, so figures from separate calls can belong to different moments.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Garnwick.Transport.Metrics;

/// <summary>Physical memory on Windows, in bytes.</summary>
public static class MemoryUsage
{
    private static readonly string[] Units = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>
    /// The native call writes straight into this memory, so the fields must keep their order and
    /// sizes: two of 4 bytes, then seven of 8, 64 bytes in all.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct MEMORY_INFO
    {
        public uint dwLength;
        public uint dwMemoryLoad;
        public ulong ullTotalPhys;
        public ulong ullAvailPhys;
        public ulong ullTotalPageFile;
        public ulong ullAvailPageFile;
        public ulong ullTotalVirtual;
        public ulong ullAvailVirtual;
        public ulong ullAvailExtendedVirtual;
    }

    [SupportedOSPlatform("windows")]
    public static MEMORY_INFO GetMemoryStatus()
    {
        // The call requires the structure's size in dwLength beforehand.
        var info = new MEMORY_INFO { dwLength = (uint)Marshal.SizeOf<MEMORY_INFO>() };
        GlobalMemoryStatusEx(ref info);
        return info;
    }

    [SupportedOSPlatform("windows")]
    public static ulong GetTotalPhys() => GetMemoryStatus().ullTotalPhys;

    [SupportedOSPlatform("windows")]
    public static ulong GetAvailPhys() => GetMemoryStatus().ullAvailPhys;

    [SupportedOSPlatform("windows")]
    public static ulong GetUsedPhys() => GetTotalPhys() - GetAvailPhys();

    /// <returns>The used share in per cent.</returns>
    [SupportedOSPlatform("windows")]
    public static float GetUsage() => 100f * GetUsedPhys() / GetTotalPhys();

    public static string FormatSize(double size)
    {
        var unit = 0;
        // The comparison is strict and the units end at TB: 1536 gives "1.5 KB", 1024 stays "1024
        // B", and larger sizes remain a growing number of TB.
        for (; size > 1024 && unit < Units.Length - 1; unit++)
            size /= 1024;
        return string.Create(CultureInfo.InvariantCulture, $"{Math.Round(size, 2)} {Units[unit]}");
    }

    [DllImport("kernel32.dll")]
    private static extern bool GlobalMemoryStatusEx(ref MEMORY_INFO info);
}
