using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Notice;

/// <summary>One notice.</summary>
public sealed class NoticeInfo : IDataRecord
{
    public string? noticeId;

    /// <summary>An <see cref="ENoticeType"/>.</summary>
    public int noticeType;

    public string? category;
    public string? title;
    public string? content;

    /// <summary>How many times an in-game notice is shown.</summary>
    public int repeatNum;

    public int remainTime;
    public string? createTime;
}

/// <summary>Where a notice is shown.</summary>
public enum ENoticeType
{
    None,
    Normal,
    InGame,
    Urgent,
}

/// <summary>Result codes of the notice request.</summary>
public enum EGameBaseNoticeErrorCode
{
    Success = 0,
    Fatal = 130001,
    InvalidNotice,
}
