using Garnwick.GameService.Support;

namespace Garnwick.GameService.Sockets;

/// <summary>The settings of a socket service. The game starts none.</summary>
public sealed class NetServiceConfig
{
    public ILog? Logger { get; set; }

    /// <summary>The address to listen on; "0.0.0.0" opens the service to other machines.</summary>
    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; }

    /// <summary>The listen backlog.</summary>
    public int MaxConnectionNum { get; set; }

    /// <summary>The longest frame, header included.</summary>
    public int BufferSize { get; set; }

    /// <summary>Milliseconds between keep-alive probes.</summary>
    public int KeepAliveInterval { get; set; }

    /// <summary>Milliseconds of silence before the first probe; 0 for none.</summary>
    public int KeepAliveTime { get; set; }

    public bool OnMonitoring { get; set; }

    public bool IsLocalServer { get; set; }
}
