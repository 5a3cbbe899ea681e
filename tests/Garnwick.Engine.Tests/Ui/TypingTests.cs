/*
 * Types into one focused field and checks its text, the events it raises and which keys still
 * reach Keyboard. The constructor's click gives the field the focus that every test starts with.
 */
using Garnwick.Engine.Input;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

public sealed class TypingTests : WidgetTest
{
    private readonly TextInput field;

    public TypingTests()
    {
        field = Root.AddChild(new TextInput("Field", null, TextStyle.Default) { Text = "ab", MaxLength = 6 }).Wide(600);
        field.Submitted += text => Trace.Add($"submit:{text}");
        field.EditEnded += text => Trace.Add($"end:{text}");
        Click(Middle);
    }

    [Fact]
    public void EditingKeepsWholeCharactersAndTheLimit()
    {
        Type("𝒳c");
        // The first letter takes two UTF-16 units, and Backspace must remove both.
        Press(Key.Left, Key.Backspace, Key.Home, Key.Delete);
        Assert.Equal("bc", field.Text);

        Clipboard.Text = "1\r\n23𝒳";
        Press(Key.End, Key.Paste, Key.Enter);
        // The line break is dropped and "bc123" has five units. The last letter needs two, which
        // would pass the limit of 6, so it is left out whole.
        Saw("submit:bc123 end:bc123");
    }

    [Fact]
    public void ACompositionShowsOwnsTheKeysAndIsKeptWhenTheFocusGoes()
    {
        Type("ni", InputKind.Composition);
        Press(Key.Backspace, Key.Enter);
        // Both keys belong to the composition, so neither deletes nor submits.
        Assert.Equal(("ab", "abni"), (field.Text, field.Line.Text));
        Click(Vector2.One);
        Saw("end:abni");
    }

    [Fact]
    public void KeysTypedIntoAFieldAreNeitherTheStickNorTheBackKey()
    {
        Type("w");
        Press(Key.W, Key.Escape);
        Assert.Equal((Vector2.Zero, false), (Keyboard.Stick, Keyboard.BackPressed));
        Saw("end:ab");

        Press(Key.W, Key.Right, Key.Escape);
        Assert.Equal((Vector2.Normalize(Vector2.One), true), (Keyboard.Stick, Keyboard.BackPressed));
    }

    [Fact]
    public void AFieldThatGoesAwayGivesTheKeysBack()
    {
        field.DestroyNow();
        Press(Key.Escape);
        Assert.True(Keyboard.BackPressed);
        Saw("");
    }
}
