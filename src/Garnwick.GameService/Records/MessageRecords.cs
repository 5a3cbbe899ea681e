using Garnwick.GameService.Net;

namespace Garnwick.GameService.Records;

/// <summary>The texts of a mail, keyed by lower-case language code.</summary>
public sealed class MailText : IDataRecord
{
    public Dictionary<string, string>? textSender;
    public Dictionary<string, string>? textTitle;
    public Dictionary<string, string>? textContent;
}

/// <summary>A hint from the server that something new is waiting.</summary>
public sealed class ServerNotification : IDataRecord
{
    /// <summary>An <see cref="EServerNotificationType"/>.</summary>
    public int id;

    public List<string>? values;
}
