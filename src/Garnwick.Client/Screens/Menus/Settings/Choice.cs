using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Menus;

/// <summary>One of several buttons to pick. The value in use keeps a colour of its own while another is picked.</summary>
internal sealed class Choice<T>(T first) where T : notnull
{
    private readonly T inUse = first;
    private readonly Dictionary<T, Button> buttons = [];

    public T Picked { get; private set; } = first;

    public bool IsChanged => !Picked.Equals(inUse);

    public void Add(Button button, T value)
    {
        buttons[value] = button.OnClick(() => Pick(value));
        Pick(Picked);
    }

    private void Pick(T picked)
    {
        Picked = picked;
        foreach (var (value, button) in buttons)
            button.Sprite = Skin.Button(value.Equals(picked) ? Tone.Green : value.Equals(inUse) ? Tone.Blue : Tone.Wood);
    }
}
