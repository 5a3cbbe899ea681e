namespace Garnwick.Client.Foundation.Alerts;

public enum eAlertType
{
    /// <summary>OK, for which the background and the X button also stand.</summary>
    Message = 0,

    /// <summary>Yes or No.</summary>
    Dialog = 1,

    /// <summary>Only OK closes it.</summary>
    MessageConfirmOnly = 2,
}

/// <summary>What an alert says and does.</summary>
public sealed record AlertContent
{
    public string message { get; init; } = "";
    public string? message2 { get; init; }
    public eAlertType type { get; init; }
    public Action? okayCallback { get; init; }
    public Action? cancelCallback { get; init; }
    public Action? yesCallback { get; init; }
    public Action? noCallback { get; init; }
    public bool disableBackKey { get; init; }
}
