namespace Garnwick.Client.Screens.Chat;

public enum ChatType
{
    /// <summary>The first row, which pushes a short log to the bottom.</summary>
    Empty = -1,
    StringMessage = 0,
    Emoticon = 1,
}

/// <summary>One row of the chat.</summary>
public sealed record ChatData(ChatType chatType = ChatType.Empty)
{
    /// <summary>Emoticons are drawn as the animals with the ids from this one on.</summary>
    public const int FirstEmoticonItem = 50001;

    public const int EmoticonCount = 6;

    public ulong sessionId { get; init; }

    public string senderName { get; init; } = "";

    public string message { get; init; } = "";

    public int emoticonId { get; init; }

    public float height { get; set; }

    /// <summary>A notice rather than a member's words: shown without a name, with its markup read, past the word filter.</summary>
    public bool IsSystem { get; init; }
}
