using Garnwick.Core.Timing;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.MailBox;

namespace Garnwick.Client.Managers;

/// <summary>A mail as the client keeps it.</summary>
public sealed class MailInfoLocal(MailInfo info)
{
    public string mailId = info.mailId ?? "";
    public int mailTableId = info.mailTableId;
    public List<ItemBaseInfo> mailItems = [.. info.mailItems ?? []];
    public MailText? mailText = info.customText;

    /// <summary>Seconds from <see cref="startTime"/>.</summary>
    public int expireRemainTime = info.expireRemainTime;

    /// <summary>When the mail reached this device.</summary>
    public DateTime startTime = GameClock.LocalNow;
}
