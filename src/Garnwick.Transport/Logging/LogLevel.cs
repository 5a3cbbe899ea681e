namespace Garnwick.Transport.Logging;

/// <summary>How much detail a line is: low, medium, high or debug. A log shows the lines up to its own level.</summary>
public enum LogLevel { L, M, H, D }
