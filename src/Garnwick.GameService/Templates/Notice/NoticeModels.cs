/*
 * Maps a stored notice and its messages in several languages to properties. A settable property
 * takes its first value from the store through Read, and its setter passes a new value through
 * Write and keeps what that returns. The messages form a ModelList under one field of the notice,
 * and a message is told from the others by its language alone.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Notice;

/// <summary>The tables and keys of notices in a remote store.</summary>
public static class GameBaseNoticeDatabase
{
    public const string TblNotice = "notice";
    /// <summary>
    /// The same name as DBModelNotice.FieldNoticeId; the two have to stay equal for the key to be
    /// the notice's id.
    /// </summary>
    public const string PkNotice = "notice_id";
}

/// <summary>A notice.</summary>
public sealed class DBModelNotice(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    /// <summary>
    /// These are names in the store: after a change, Read no longer finds values saved under the
    /// old name.
    /// </summary>
    public const string FieldNoticeId = "notice_id";
    public const string FieldNoticeType = "notice_type";
    public const string FieldCategory = "category";
    public const string FieldRepeatNum = "repeat_num";
    public const string FieldMessageList = "message_list";
    public const string FieldStartTime = "start_time";
    public const string FieldEndTime = "end_time";
    public const string FieldCreateTime = "create_time";

    /// <summary>
    /// The initializer fills the backing field without the setter, so loading does not call Write.
    /// It runs before the base constructor, so Read has to be static and is handed dbItem.
    /// </summary>
    public string? NoticeId { get; set => field = Write(FieldNoticeId, value); } = Read<string>(dbItem, FieldNoticeId);
    public int NoticeType { get; set => field = Write(FieldNoticeType, value); } = Read<int>(dbItem, FieldNoticeType);
    public string? Category { get; set => field = Write(FieldCategory, value); } = Read<string>(dbItem, FieldCategory);
    public int RepeatNum { get; set => field = Write(FieldRepeatNum, value); } = Read<int>(dbItem, FieldRepeatNum);
    /// <summary>
    /// Has no setter, so messages change through the list; the lambda wraps a stored entry in a
    /// model.
    /// </summary>
    public ModelList<DBModelMessage> MessageList { get; } = new(dbItem, FieldMessageList, entry => new(entry));
    public DateTime StartTime { get; set => field = Write(FieldStartTime, value); } = Read<DateTime>(dbItem, FieldStartTime);
    public DateTime EndTime { get; set => field = Write(FieldEndTime, value); } = Read<DateTime>(dbItem, FieldEndTime);
    public DateTime CreateTime { get; set => field = Write(FieldCreateTime, value); } = Read<DateTime>(dbItem, FieldCreateTime);

    public void AddMessageList(DBModelMessage message) => MessageList.Add(message);

    /// <summary>Takes every stored message of this one's language out of the item, and this one out of the list.</summary>
    public void RemoveMessageList(DBModelMessage message) => MessageList.Remove(message);

    public void ClearMessageList() => MessageList.Clear();
    public DBModelMessage? FindMessageList(Predicate<DBModelMessage> match) => MessageList.Find(match);
    public List<DBModelMessage> FindAllMessageList(Predicate<DBModelMessage> match) => MessageList.FindAll(match);
}

/// <summary>A notice in one language.</summary>
public sealed class DBModelMessage(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    public const string FieldMessage = "message";
    public const string FieldLanguage = "language";
    public const string FieldTitle = "title";
    public const string FieldContent = "content";

    public string? Language { get; set => field = Write(FieldLanguage, value); } = Read<string>(attribute, FieldLanguage);
    public string? Title { get; set => field = Write(FieldTitle, value); } = Read<string>(attribute, FieldTitle);
    public string? Content { get; set => field = Write(FieldContent, value); } = Read<string>(attribute, FieldContent);

    /// <summary>
    /// Title and content do not count: with Language "en", two stored entries in "en" both match,
    /// whatever their titles. Setting Language changes which entries this message matches.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldLanguage, Language);
}
