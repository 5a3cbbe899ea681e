namespace Garnwick.Transport.Frames;

/// <summary>The transport's sizes, limits, timings and own packet ids.</summary>
public static class VXDefine
{
    public const int SIZE_PACKET_SIZE = 2;
    public const int SIZE_PACKET_ID = 2;
    public const int SIZE_PACKET_HEADER = SIZE_PACKET_SIZE + SIZE_PACKET_ID;
    public const int MAX_SIZE_RECV_BUFFER = ushort.MaxValue;
    public const int MAX_SIZE_SEND_BUFFER = ushort.MaxValue;
    public const int MAX_COUNT_LSESSION = 10000;

    /// <summary>Reserved; nothing reads it.</summary>
    public const string P_KEY = "gw-transport";

    public enum SessionType { None, LSession, Connector }

    public enum OsType { Windows, OSX, Linux }

    /// <summary>Ids of the header-only frames that sessions exchange among themselves.</summary>
    public enum VXPacketId : ushort
    {
        SEND_HEARTBEAT = 65001,

        /// <summary>Never sent: the notice of a released session.</summary>
        RELEASE_SESSION = 65002,
        PAUSE_HEARTBEAT = 65003,
        RESUME_HEARTBEAT = 65004,
        PING = 65005,

        SYSTEM_PACKET_START = SEND_HEARTBEAT,
        SYSTEM_PACKET_END = ushort.MaxValue,
    }

    public static bool IS_ZERO_OS_BUFFER { get; set; } = true;

    /// <summary>The machine's load is measured only when this is <see cref="OsType.Linux"/>.</summary>
    public static OsType OS_TYPE { get; set; } = OsType.Windows;
    public static int SEND_HEARTBEAT_SEC { get; set; } = 7;
    public static int CHECK_ZOMBIE_TIME_SEC { get; set; } = 30;
    public static int LIMIT_PAUSE_HEARTBEAT_TIME_SEC { get; set; } = 300;
}
