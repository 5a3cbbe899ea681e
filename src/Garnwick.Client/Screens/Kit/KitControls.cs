using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Widgets;

namespace Garnwick.Client.Screens.Kit;

/// <summary>Things to press and read. Each call adds a child and returns it; the name is what scenarios press it by.</summary>
public static class KitControls
{
    public const string ClickSound = "sfx_ui_button_tap";
    public const float ButtonWidth = 400;
    public const float ButtonHeight = 150;
    public const float FieldHeight = 116;
    public const float TabHeight = 120;

    /// <summary>The lower edge and shadow of a button; its face is above them.</summary>
    public const float ButtonLip = 28;

    public static Button TextButton(this SceneObject parent, string name, string caption, Action? onClick = null, Tone tone = Tone.Green)
    {
        var button = parent.Button(name, Skin.Button(tone), onClick).Sized(ButtonWidth, ButtonHeight).Clicking();
        button.DisabledSprite = Skin.Button(Tone.Grey);
        button.Caption = button.Label(caption, Styles.Button).Named("Caption").Fill(Gap.Medium + 4, Gap.Tiny, Gap.Medium + 4, ButtonLip);
        return button;
    }

    /// <summary>Makes a text button the size for a row of a list.</summary>
    public static T Compact<T>(this T button, float width = 260) where T : Button
    {
        button.BorderScale = 0.8f;
        button.Caption?.Fill(Gap.Medium, 6, Gap.Medium, ButtonLip * 0.8f).FontSize = 42;
        return button.Sized(width, 116);
    }

    public static Button RoundButton(
        this SceneObject parent, string name, Sprite? glyph, Action? onClick = null, Tone tone = Tone.Wood, float size = 136)
    {
        var face = Skin.RoundButton(tone);
        var button = parent.Button(name, face, onClick).Sized(size).Clicking();
        button.DisabledSprite = Skin.RoundButton(Tone.Grey);

        // Its face, its greyed face, and the face it comes back to when it is hidden.
        button.Add(new UI_Button(button, [face, button.DisabledSprite, face]));
        button.Icon(glyph, size * 0.6f).Named("Glyph").At(0, size * 0.02f);
        return button;
    }

    /// <summary>A bare picture to press, with a caption across its foot when one is given.</summary>
    public static Button IconButton(
        this SceneObject parent, string name, Sprite? icon, Action? onClick = null, string caption = "", float size = 160)
    {
        var button = parent.Button(name, icon, onClick).Sized(size).Clicking();
        button.KeepsAspect = true;
        button.Caption = button.Label(caption, Styles.LightSmall).Named("Caption").DockBottom(48, -Gap.Small, -Gap.Medium).OneLine();
        return button;
    }

    /// <summary>A card that can be pressed.</summary>
    public static Button CardButton(this SceneObject parent, string name, Action? onClick = null) =>
        parent.Button(name, Skin.Card, onClick).Clicking();

    public static PriceButton PriceButton(
        this SceneObject parent, string name, string caption = "", Action? onClick = null, Tone tone = Tone.Gold) =>
        parent.AddChild(new PriceButton(name, caption, tone)).OnClick(onClick);

    public static Slot Slot(this SceneObject parent, string name = "Slot", float size = 200, Action? onClick = null) =>
        parent.AddChild(new Slot(name, size)).OnClick(onClick);

    public static Bar Bar(this SceneObject parent, Color color, float width = 500, float height = 56) =>
        parent.AddChild(new Bar(color, width, height));

    /// <summary>
    /// Fills the parent with tabs "Tab 0", "Tab 1" and so on, none selected. Show the selection with <see cref="Skin.TabSelected"/>.
    /// </summary>
    public static Button[] Tabs(this Widget parent, params string[] captions)
    {
        parent.AsRow(Gap.Tiny, Anchor.Bottom, stretch: true);
        return [.. captions.Select((caption, index) => parent.Button($"Tab {index}", Skin.Tab).Growing().Clicking()
            .With(tab => tab.Caption = tab.Label(caption, Styles.Light).Named("Caption").Fill(Gap.Medium, Gap.Small).OneLine()))];
    }

    public static Toggle Switch(this SceneObject parent, string name, bool isOn = false, Action<bool>? onChange = null)
    {
        var toggle = parent.AddChild(new Toggle(name) { Size = Skin.SwitchOn.Size });
        (toggle.OnMark, toggle.OffMark) = (toggle.Image(Skin.SwitchOn), toggle.Image(Skin.SwitchOff));
        return toggle.Starting(isOn, onChange);
    }

    /// <summary>A box to tick with its text after it, both pressable. It is as wide as the two.</summary>
    public static Toggle CheckBox(this SceneObject parent, string name, string caption, bool isOn = false, Action<bool>? onChange = null)
    {
        var toggle = parent.AddChild(new Toggle(name) { ShowsState = false }).AsRow(Gap.Small, Anchor.Left).Fitted();
        toggle.OnMark = toggle.Image(Skin.Field).Sized(80).With(box => box.BorderScale = 0.75f).Icon(Glyphs.Check, 92).At(6, 8);
        toggle.Caption = toggle.Label(caption, Styles.Body).Named("Caption").Aligned(Anchor.Left);
        return toggle.Starting(isOn, onChange);
    }

    public static TextInput Field(this SceneObject parent, string name, string placeholder = "", float width = 700)
    {
        var field = parent.AddChild(new TextInput(name, Skin.Field, Styles.Body)).Sized(width, FieldHeight);
        field.Placeholder.Text = placeholder;
        return field;
    }

    public static Dropdown Dropdown(this SceneObject parent, string name, IReadOnlyList<string> options, float width = 520)
    {
        var dropdown = parent.AddChild(new Dropdown(name, Skin.Field) { ChosenSprite = Skin.Well, ShowsState = false }).Clicking();
        dropdown.RowMade += row => row.Clicking();
        dropdown.Sized(width, FieldHeight).Icon(Glyphs.Down, 60).At(Anchor.Right, -Gap.Medium);
        dropdown.Caption = dropdown.Label("", Styles.Body).Named("Caption").Fill(32, 0, 96, 0).Aligned(Anchor.Left).OneLine();
        dropdown.Options = options;
        return dropdown;
    }

    /// <summary>A sunken area that scrolls. Returns the view; its content is a stretched column until it is given another layout.</summary>
    public static ScrollView ScrollWell(this Widget parent)
    {
        var view = parent.Well().Fill().Scroll().Fill(Gap.Tiny, 10);
        view.Content.AsColumn(Gap.Small, stretch: true).Padded(Gap.Small, Gap.Small);
        return view;
    }

    /// <summary>Gives any button the click sound.</summary>
    public static T Clicking<T>(this T button) where T : Button => button.With(each => each.Add(new SoundButtonObj()));

    /// <summary>Takes the click sound from a button whose handler plays its own sound, or none.</summary>
    public static T Silent<T>(this T button) where T : Button => button.With(each =>
    {
        if (each.Get<SoundButtonObj>() is { } sound)
            sound.Mute = true;
    });

    /// <summary>A button that closes or goes back clicks as a back button.</summary>
    public static T Backing<T>(this T button) where T : Button => button.With(each => each.Require<SoundButtonObj>().BackButton = true);

    private static Toggle Starting(this Toggle toggle, bool isOn, Action<bool>? onChange)
    {
        toggle.SetQuietly(isOn);
        toggle.Changed += onChange;
        return toggle.Clicking();
    }
}
