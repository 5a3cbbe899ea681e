/*
 * Builds a demonstration screen of the kit's controls and writes a log line when one with a
 * handler is used. Build lays out the screen from static helpers, one per group of controls, and
 * adds one KitSampler component to the canvas. That component reports what no control does: the
 * first frame, typing, back, a key, pause and quit. Both paths end in the static Report, so the
 * controls' callbacks need no reference to the component.
 */
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;
using Serilog;

namespace Garnwick.Client.DevAids;

/// <summary>A scene with one of everything in the kit. It logs what is done to it, which is how the real window is tested.</summary>
public sealed class KitSampler : Component
{
    public const string SceneName = "KitSampler";

    private static readonly Sprite[] Signs =
    [
        Glyphs.Back, Glyphs.Plus, Glyphs.Minus, Glyphs.Info, Glyphs.Search, Glyphs.Edit, Glyphs.Refresh, Glyphs.Gear,
    ];

    /// <summary>
    /// Counts the updates in a row that have found a text entry open: 0 with none, 1 after the
    /// first, and rising until the entry closes.
    /// </summary>
    private int framesTyping;

    public static void Build(SceneObject scene)
    {
        var canvas = scene.Canvas("Sampler");
        canvas.Add<KitSampler>();
        // The three last arguments become the tabs, which the next lines index from 0 to 2, so
        // removing a label means removing its line there too.
        var screen = canvas.FullScreen("The Druid's Kit", GameLoop.RequestQuit, "Controls", "Rows", "日本語 한글");
        screen.Tabs[0].Sprite = Skin.TabSelected;
        screen.Tabs[1].Badge();
        screen.Tabs[2].Badge("12");
        screen.Header!.Counter(Glyphs.Gold, "128,450");
        screen.Header!.Counter(Glyphs.Diamond, "320");

        var column = screen.Body.AsColumn(Gap.Medium, stretch: true);
        // The popup is built hidden before the buttons, because the Open button's callback
        // captures it and merely shows it.
        var popup = BuildPopup(canvas);
        AddButtons(column, () => popup.SetActive(true));
        AddInputs(column);
        AddSlots(column);
        AddRows(column.Box("Rows").Growing().ScrollWell().Content);
    }

    protected override void OnStart() => Report("shown");

    protected override void OnUpdate()
    {
        // Said a frame late, when the window has had its turn to switch typing on.
        if (framesTyping == 1)
            Report("typing");
        // Counting after the check gives the delay: an entry first seen in frame 10 sets 1, frame
        // 11 reports and sets 2, and later frames stay silent until it closes and resets the
        // count.
        framesTyping = TextEntry.Current is null ? 0 : framesTyping + 1;
        if (Keyboard.BackPressed)
            Report("back");
        if (Keyboard.WasPressed(Key.W))
            Report("up");
    }

    protected override void OnPause(bool paused) => Report(paused ? "paused" : "resumed");

    protected override void OnQuit() => Report("quit");

    /// <summary>
    /// The l format writes the text without quotes, and the screen's size in each line shows which
    /// size the window had at that moment.
    /// </summary>
    private static void Report(string what) => Log.Information("Sampler: {What:l} at {Width}x{Height}", what, Screen.Width, Screen.Height);

    private static void AddButtons(Widget column, Action openPopup)
    {
        var row = column.Row(Gap.Small).Tall(190);
        row.TextButton("Open", "Open", openPopup).Growing();
        row.PriceButton("Upgrade", "Upgrade", () => Report("upgrade")).Show(Glyphs.Gold, 12500).Growing();
        // The callback is there as a probe: a "locked" line in the log means that a disabled
        // button still took a click.
        row.TextButton("Disabled", "Locked", () => Report("locked")).Growing().Interactable = false;

        var tools = column.Row();
        // The remainder keeps the tone below Grey and starts again from the first tone when the
        // signs outnumber the tones.
        foreach (var (index, sign) in Signs.Index())
            tools.RoundButton(sign.Name, sign, () => Report(sign.Name), (Tone)(index % (int)Tone.Grey), 132);
    }

    private static void AddInputs(Widget column)
    {
        var row = column.Row(Gap.Small);
        row.Field("Name", "Your name").Growing().Submitted += text => Report($"name {text}");
        row.Dropdown("Boss", ["Any boss", "Cockatrice", "Ravezu"], 440).Changed += index => Report($"boss {index}");

        var toggles = column.Row(Gap.Large);
        toggles.CheckBox("Private", "Private", isOn: true);
        toggles.Switch("Music", isOn: true);
        toggles.Switch("Effects");
        toggles.Bar(Inks.Red, 260, 48).Show(7, 10);
    }

    private static void AddSlots(Widget column)
    {
        var row = column.Row(Gap.Small);
        var animals = SpriteAtlasManager.Instance.GetSpriteAtlas(Atlases.AnimalThumbnail)?.Sprites.ToList() ?? [];
        row.Slot(size: 166).Show(Glyphs.Gold, "1,500");
        // Grades 0, 1 and 2 take sprites 0, 5 and 10; a missing atlas or too short a list gives a
        // star instead. Only grade 1 shows the focus mark.
        for (var grade = 0; grade < Skin.GradeSlots.Count; grade++)
            row.Slot(size: 166).Show(animals.ElementAtOrDefault(grade * 5) ?? Glyphs.Star, "Lv.3", grade).Focus.SetActive(grade == 1);
        row.Slot(size: 166).Show(null).Icon(Glyphs.Lock, 90);
    }

    private static void AddRows(Widget list)
    {
        // The bar shows 1 out of the row's number, so row 1 is full and row 12 a twelfth full,
        // while even rows show gold and odd ones diamonds.
        for (var number = 1; number <= 12; number++)
        {
            var card = list.Card($"Row {number}").Tall(220);
            card.Slot(size: 164).Show(number % 2 == 0 ? Glyphs.Gold : Glyphs.Diamond, "20").At(Anchor.Left, Gap.Medium, 4);
            card.Label($"Tame <color=#2f7a26>{number}</color> rabbits", Styles.Body).At(Anchor.TopLeft, 212, -28).Sized(520, 56)
                .Aligned(Anchor.Left);
            card.Label("They live in the meadow", Styles.Small).At(Anchor.TopLeft, 212, -82).Sized(520, 44).Aligned(Anchor.Left);
            card.Bar(Inks.Green, 500, 48).Show(1, number).At(Anchor.BottomLeft, 208, 36);
            card.TextButton("Claim", "Claim", () => Report($"claim {card.Name}"), Tone.Gold).Compact().At(Anchor.Right, -Gap.Medium);
        }
    }

    private static Widget BuildPopup(Widget canvas)
    {
        // Closing only hides this root, so the same popup is shown again at the next opening.
        var root = canvas.Box("Popup").Fill().Hidden();
        var popup = root.Popup("A New Friend", () => root.SetActive(false));
        var stage = popup.Body.Well().Tall(460).Clipped();
        stage.Rays(760, Inks.Cream);
        stage.Slot(size: 240).Show(Glyphs.Heart, grade: 3).At(0, -70);
        stage.Tooltip("Heart of the wood").At(Anchor.Bottom, 0, 320);
        // The tag's 0 is an index into InlineSprites, so the diamond must stay first in that list.
        popup.Body.Label("The fox will follow you for <sprite=0>300. Take it along?", Styles.Body).InlineSprites = [Glyphs.Diamond];
        var stats = popup.Body.Row(Gap.Huge);
        stats.IconText(Glyphs.Sword, "128");
        stats.IconText(Glyphs.Heart, "2,400");
        stats.IconText(Glyphs.Clock, "0:30");
        popup.Body.Divider();
        var buttons = popup.Body.Row(Gap.Medium);
        buttons.TextButton("No", "Not now", () => root.SetActive(false), Tone.Wood);
        buttons.PriceButton("Yes", tone: Tone.Green).Show(Glyphs.Diamond, 300);
        return root;
    }
}
