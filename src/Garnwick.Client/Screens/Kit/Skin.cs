using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Kit;

/// <summary>The kit's panels and controls as sprites.</summary>
public static class Skin
{
    public static readonly Sprite Frame = Get("panel_frame");
    public static readonly Sprite Board = Get("panel_board");
    public static readonly Sprite Card = Get("panel_card");
    public static readonly Sprite Well = Get("panel_well");
    public static readonly Sprite Dark = Get("panel_dark");
    public static readonly Sprite Bubble = Get("panel_bubble");
    public static readonly Sprite BubbleTail = Get("bubble_tail");
    public static readonly Sprite Beam = Get("beam");
    public static readonly Sprite Planks = Get("planks");
    public static readonly Sprite Ribbon = Get("ribbon");
    public static readonly Sprite RedRibbon = Get("ribbon_red");
    public static readonly Sprite Sprig = Get("sprig");
    public static readonly Sprite Divider = Get("divider");
    public static readonly Sprite Tab = Get("tab");
    public static readonly Sprite TabSelected = Get("tab_selected");
    public static readonly Sprite SlotPlain = Get("slot_plain");
    public static readonly Sprite SlotEmpty = Get("slot_empty");
    public static readonly Sprite SlotFocus = Get("slot_focus");
    public static readonly Sprite BarTrack = Get("bar_track");
    public static readonly Sprite BarFill = Get("bar_fill");
    public static readonly Sprite Pill = Get("pill");
    public static readonly Sprite Badge = Get("badge");
    public static readonly Sprite Field = Get("field");
    public static readonly Sprite SwitchOn = Get("switch_on");
    public static readonly Sprite SwitchOff = Get("switch_off");

    // These are white, for tinting.
    public static readonly Sprite Rounded = Get("rounded");
    public static readonly Sprite Circle = Get("circle");
    public static readonly Sprite Glow = Get("glow");
    public static readonly Sprite Rays = Get("rays");

    /// <summary>Slot frames from the lowest grade to the highest.</summary>
    public static IReadOnlyList<Sprite> GradeSlots { get; } = [Get("slot_common"), Get("slot_rare"), Get("slot_epic"), Get("slot_legend")];

    public static Sprite Button(Tone tone) => Get($"button_{tone}".ToLowerInvariant());

    public static Sprite RoundButton(Tone tone) => Get($"round_{tone}".ToLowerInvariant());

    /// <summary>Any sprite of the interface's atlas.</summary>
    public static Sprite Get(string name) => SpriteLibrary.Shipped.Get(Atlases.Ui, name);
}

/// <summary>A button's colour says what it is for.</summary>
public enum Tone
{
    /// <summary>Go ahead.</summary>
    Green,

    /// <summary>Spend or claim.</summary>
    Gold,

    /// <summary>Something else to do.</summary>
    Blue,

    /// <summary>Close, leave or lose something.</summary>
    Red,

    /// <summary>Cancel, and the plain tools.</summary>
    Wood,

    /// <summary>Not available.</summary>
    Grey,
}
