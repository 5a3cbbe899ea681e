/*
 * Builds a chat preview row 500 units wide and checks that its one "Message" label carries the
 * message in full and in white, with colour tags left in the text, whether the data is flagged as
 * a system line or comes from a player.
 */
using Garnwick.Client.Screens.Chat;
using Garnwick.Engine.Ui;

namespace Garnwick.Client.Tests.Screens;

public sealed class ChatSlotTests : EngineTest
{
    private const float Width = 500;

    [Theory]
    [InlineData("Ready?", false)]
    [InlineData("Still missing the keys to this raid, so wait for me by the gate", false)]
    [InlineData("<color=#ff0000>Ann</color> joined the party, and everyone is waiting at the village gate", true)]
    public void APreviewRowShowsTheWholeTextInTheSameInkForPlayersAndTheRoom(string message, bool isSystem)
    {
        var slot = new ChatSlot(Width);

        slot.SetData(new ChatData(ChatType.StringMessage) { senderName = "Bob", message = message, IsSystem = isSystem });

        var shown = slot.GetAllInChildren<Label>().Single(label => label.Name == "Message");
        Assert.Equal(message, shown.Text);
        Assert.Equal(Color.White, shown.Color);
    }
}
