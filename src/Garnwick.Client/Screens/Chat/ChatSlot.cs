using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Text;

namespace Garnwick.Client.Screens.Chat;

/// <summary>Shows one row of the chat: the sender, then the text or the emoticon.</summary>
public sealed class ChatSlot : Widget
{
    private const float LongestName = 420;

    private static readonly TextStyle Letters = Styles.Outlined(34);

    private readonly Label textName;
    private readonly Label textMessage;
    private readonly Image imgEmoticon;
    private readonly bool isPreview;

    /// <param name="isPreview">One line high: whatever does not fit is cut off.</param>
    public ChatSlot(bool isPreview = false)
        : base("ChatSlot")
    {
        this.isPreview = isPreview;
        textName = this.Label("", Letters with { Color = Inks.Gold }).Named("Name").Literal().OneLine().At(Anchor.TopLeft);
        textMessage = this.Label("", Letters).Named("Message").Aligned(Anchor.TopLeft);
        imgEmoticon = this.Icon(null, isPreview ? 56 : 168).Named("Emoticon");
        if (isPreview)
            this.Clipped();
        SetData(Data);
    }

    public ChatData Data { get; private set; } = new();

    public void SetData(ChatData row)
    {
        Data = row;
        textName.SetActive(row.chatType != ChatType.Empty);
        textMessage.SetActive(row.chatType == ChatType.StringMessage);
        imgEmoticon.SetActive(row.chatType == ChatType.Emoticon);

        var text = row.message;
        if (!row.IsSystem)
            TextFiltering.StringFiltering(ref text, isChangeFiliteringStr: true);
        textName.Text = row.IsSystem ? "" : $"[{row.senderName}]: ";
        (textMessage.ReadsMarkup, textMessage.Text) = (row.IsSystem, text);
        textMessage.Color = row.IsSystem ? Inks.Green : Color.White;
        imgEmoticon.Sprite = Items.Icon(ChatData.FirstEmoticonItem + row.emoticonId);
        LayoutRebuild();
    }

    public void LayoutRebuild()
    {
        var indent = Data.IsSystem ? 0 : MathF.Min(textName.TextSize.X, LongestName) + Gap.Small;
        imgEmoticon.At(Anchor.Left, indent);
        if (isPreview)
            textMessage.At(Anchor.TopLeft, indent).OneLine();
        else
            textMessage.Fill(indent, 0, 0, 0);
    }
}
