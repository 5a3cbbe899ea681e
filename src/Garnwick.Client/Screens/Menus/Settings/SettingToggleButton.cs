/*
 * Draws an on/off switch and reports each change to onValueChanged. A click goes through Toggle to
 * the IsToggle setter, which stores the state, calls the listener and then slides the knob.
 * ShowKnob copies the text of the current side's label to the knob, so the labels are the one
 * source of both words.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A switch whose knob slides, in real time, and says which way it stands.</summary>
public sealed class SettingToggleButton : Button
{
    private const float Throw = 58;
    private const float SlideSeconds = 0.2f;

    private readonly Label onLabel;
    private readonly Label offLabel;
    private readonly Captioned knob;
    private bool isToggle;

    public SettingToggleButton(string name, bool isOn)
        : base(name, Skin.BarTrack)
    {
        this.Sized(252, 88).Clicking().OnClick(Toggle);
        var faint = Styles.Small with { Color = Inks.Cream.WithAlpha(0.4f), Size = 32 };
        onLabel = this.Label("ON", faint).Sized(100, 60).OneLine().At(Throw, 0);
        offLabel = this.Label("OFF", faint).Sized(100, 60).OneLine().At(-Throw, 0);
        // The knob starts at its resting place without a slide, over the word for the current
        // state, and leaves the other faint word in view.
        knob = AddChild(new Captioned("Knob", null, "", Styles.LightSmall) { BorderScale = 0.8f })
            .Sized(144, 112).At(isOn ? Throw : -Throw, -6);
        knob.Caption.Fill(Gap.Small, 4, Gap.Small, 22).OneLine();
        // Sets the field and not the property, so that building the switch calls no listener and
        // starts no slide. ShowKnob reads it next.
        isToggle = isOn;
        ShowKnob();
    }

    public Action<bool>? onValueChanged { get; set; }

    public bool IsToggle
    {
        get => isToggle;
        set
        {
            // Stored before the call, so that a listener reading IsToggle sees the new state.
            // Setting the same value again still calls the listener.
            isToggle = value;
            onValueChanged?.Invoke(value);
            UpdateUI();
        }
    }

    public void Toggle() => IsToggle = !IsToggle;

    public void SetString(string on, string off)
    {
        (onLabel.Text, offLabel.Text) = (on, off);
        // The knob holds a copy of the text, so it has to be written again.
        ShowKnob();
    }

    public void UpdateUI()
    {
        ShowKnob();
        // A second click within 0.2 seconds would otherwise leave two slides pulling the knob
        // opposite ways.
        knob.KillTweens();
        knob.TweenX(isToggle ? Throw : -Throw, SlideSeconds).InRealTime();
    }

    private void ShowKnob() =>
        (knob.Text, knob.Sprite) = isToggle ? (onLabel.Text, Skin.Button(Tone.Green)) : (offLabel.Text, Skin.Button(Tone.Grey));
}
