using Garnwick.Client.Screens.Chat;
using Garnwick.Engine.Ui;

namespace Garnwick.Client.Tests.Screens;

public sealed class ChatSlotTests : EngineTest
{
    private const float Width = 500;

    [Theory]
    [InlineData("Ready?", false, "Ready?")]
    [InlineData("Still missing the keys to this raid, so wait for me by the gate", false, "…")]
    [InlineData("🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊", false, "…")]
    [InlineData("<color=#ff0000>Ann</color> joined the party, and everyone is waiting at the village gate", true, "village gate")]
    public void APreviewRowEndsWhatDoesNotFitInAnEllipsis(string message, bool isSystem, string ending)
    {
        var slot = new ChatSlot(Width);

        slot.SetData(new ChatData(ChatType.StringMessage) { senderName = "Bob", message = message, IsSystem = isSystem });

        var (name, shown) = (Named("Name"), Named("Message"));
        Assert.EndsWith(ending, shown.Text, StringComparison.Ordinal);
        Assert.False(char.IsHighSurrogate(shown.Text[^2]), "a letter was cut in two");
        if (!isSystem)
            Assert.True(name.TextSize.X + shown.TextSize.X <= Width, $"\"{shown.Text}\" sticks out");

        Label Named(string part) => slot.GetAllInChildren<Label>().Single(label => label.Name == part);
    }
}
