/*
 * Draws one chat row, either as a cell of the log or, given a width, as a clipped single line of
 * the preview. SetData chooses which parts are visible, filters and fills them, and then calls
 * LayoutRebuild, which places the message or emoticon after the measured name. The same slot takes
 * one row after another, so SetData sets each part anew.
 */
using System.Globalization;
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
    private readonly float? previewWidth;

    /// <param name="previewWidth">For a preview row: one line this wide.</param>
    public ChatSlot(float? previewWidth = null)
        : base("ChatSlot")
    {
        this.previewWidth = previewWidth;
        textName = this.Label("", Letters with { Color = Inks.Gold }).Named("Name").Literal().OneLine().At(Anchor.TopLeft);
        textMessage = this.Label("", Letters with { Color = Color.White }).Named("Message").Aligned(Anchor.TopLeft);
        imgEmoticon = this.Icon(null, IsPreview ? 56 : 168).Named("Emoticon");
        if (IsPreview)
            this.Clipped();
        // Starts out as an empty row, so nothing is visible until a real one is set.
        SetData(Data);
    }

    public ChatData Data { get; private set; } = new();

    private bool IsPreview => previewWidth is not null;

    /// <summary>
    /// Measured from the name label, so its text must be set first. A name 200 wide indents by 200
    /// plus the gap and one 600 wide by 420 plus the gap; a system row has no name and starts at
    /// the edge.
    /// </summary>
    private float Indent => Data.IsSystem ? 0 : MathF.Min(textName.TextSize.X, LongestName) + Gap.Small;

    public void SetData(ChatData row)
    {
        Data = row;
        textName.SetActive(row.chatType != ChatType.Empty);
        textMessage.SetActive(row.chatType == ChatType.StringMessage);
        imgEmoticon.SetActive(row.chatType == ChatType.Emoticon);

        var text = row.message;
        // The filter rewrites the local copy only, so row.message keeps what was received.
        if (!row.IsSystem)
            TextFiltering.StringFiltering(ref text, isChangeFiliteringStr: true);
        textName.Text = row.IsSystem ? "" : $"[{row.senderName}]: ";
        (textMessage.ReadsMarkup, textMessage.Text) = (row.IsSystem, text);
        // Set for text rows too, where the id is normally 0; the image is inactive then, so it
        // does not show.
        imgEmoticon.Sprite = Items.Icon(ChatData.FirstEmoticonItem + row.emoticonId);
        LayoutRebuild();
    }

    /// <summary>
    /// A preview keeps its message on one line and lets the slot clip it. In the log the message
    /// fills the rest of the row, whose height ChatLog has already worked out.
    /// </summary>
    public void LayoutRebuild()
    {
        var indent = Indent;
        imgEmoticon.At(Anchor.Left, indent);
        if (IsPreview)
            textMessage.At(Anchor.TopLeft, indent).OneLine();
        else
            textMessage.Fill(indent, 0, 0, 0);
    }
}
