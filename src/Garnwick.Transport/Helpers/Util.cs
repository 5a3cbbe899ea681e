using System.Net;
using System.Net.Sockets;
using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Helpers;

/// <summary>Addresses of this machine and small conversions.</summary>
public static class Util
{
    private const int HashBits = 31;
    private static readonly TimeSpan ServiceTimeZone = TimeSpan.FromHours(9);

    /// <returns>What the configured service says this machine's public address is; "" when none is configured.</returns>
    public static string GetExternalIPAddress()
    {
        if (RealTimeConfig.PUBLIC_ADDRESS_SERVICE.Length == 0)
            return "";

        using var http = new HttpClient();
        return http.GetStringAsync(RealTimeConfig.PUBLIC_ADDRESS_SERVICE).GetAwaiter().GetResult().Trim();
    }

    public static string GetInternalIPAddress() =>
        Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString() ?? "";

    /// <summary>Unix time in milliseconds as a date in the service's time zone.</summary>
    public static DateTime GetDateTimeByMilliseconds(long date) => DateTime.UnixEpoch.AddMilliseconds(date) + ServiceTimeZone;

    public static long GetMillisecondsByDateTime(DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Packs two numbers that are not negative into one.</summary>
    public static long MakeHash(int num1, int num2) => (long)num1 | ((long)num2 << HashBits);

    public static (int, int) UnHash(long hash) => ((int)(hash & int.MaxValue), (int)((hash >> HashBits) & int.MaxValue));
}
