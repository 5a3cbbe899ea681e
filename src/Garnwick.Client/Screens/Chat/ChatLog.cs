using Serilog;

namespace Garnwick.Client.Screens.Chat;

/// <summary>Every row of a chat with its height, and how many of them have been read.</summary>
public sealed class ChatLog : IListSource
{
    private const float CharacterWidth = 34;
    private const float CharacterHeight = 50;
    private const float EmoticonHeight = 176;
    private const int ColorTagLength = 23;

    private readonly List<ChatData> listChatDataLog = [new()];
    private int readChatCount = 1;

    public IReadOnlyList<ChatData> Rows => listChatDataLog;

    public int RowCount => listChatDataLog.Count;

    public int UnreadCount => RowCount - readChatCount;

    public static int GetLengthRemoveColorCodeText(string text) =>
        text.Length - (text.Contains("<color=", StringComparison.Ordinal) ? ColorTagLength : 0);

    public void Add(ChatData row, float listWidth)
    {
        var room = MathF.Max(listWidth - (CharacterWidth * row.senderName.Length), CharacterWidth);
        // A member's markup is shown as typed, yet it is measured as a system line's is; a short text with a tag counts as none.
        var length = Math.Max(GetLengthRemoveColorCodeText(row.message), 0);
        var lines = MathF.Floor(CharacterWidth * length / room) + 1;
        row.height = row.chatType == ChatType.StringMessage ? lines * CharacterHeight : EmoticonHeight;
        if (row.chatType == ChatType.StringMessage)
        {
            Log.Debug(
                "{Text} / {Room} ({Width} - {NameLength} * {CharacterWidth})", CharacterWidth * length,
                listWidth - (CharacterWidth * row.senderName.Length), listWidth, row.senderName.Length, CharacterWidth);
        }

        listChatDataLog.Add(row);
    }

    public void MarkRead() => readChatCount = RowCount;

    /// <summary>Gives the first row whatever the others leave of the list's height.</summary>
    public void ResetSpacer(float listHeight, float spacing) =>
        listChatDataLog[0].height = MathF.Max(listHeight - listChatDataLog.Skip(1).Sum(row => row.height + spacing), 0);

    public float RowHeight(int index) => listChatDataLog[index].height;

    public Widget CreateRow() => new ChatSlot();

    public void FillRow(Widget row, int index) => ((ChatSlot)row.Named($"Cell {index}")).SetData(listChatDataLog[index]);
}
