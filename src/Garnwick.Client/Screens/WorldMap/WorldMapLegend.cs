/*
 * Builds the legend of the world map: a card at the right edge with a row of icon and label for
 * each kind of mark, from one list for the village and another for other maps. A round button
 * slides it in and out through SetOpen, which also stores the state, so that the next legend built
 * starts as this one was left.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.WorldMap;

/// <summary>What the map's icons mean. It slides in from the right edge, and stays as it was left.</summary>
public sealed class WorldMapLegend : Widget
{
    public const string Preference = "WorldMapRemarks";

    private const float SheetWidth = 468;
    private const float IconSide = 76;

    // The card keeps clear of the screen's edge, so that its frame shows whole, and its labels take what the icons leave.
    private const float EdgeMargin = Gap.Small;
    private const float Padding = Gap.Medium;
    private const float LabelWidth = SheetWidth - EdgeMargin - (2 * Padding) - IconSide - Gap.Small;

    /// <summary>
    /// Each name serves twice, so a new entry needs both a sprite and a text: event_clear gives the
    /// sprite map_event_clear and the key WORLDMAP_LEGEND_EVENT_CLEAR.
    /// </summary>
    private static readonly string[] VillageIcons = ["animals", "heroes", "equipment", "raid", "worlds", "mount"];
    private static readonly string[] FieldIcons = ["druid", "waypoint", "event", "event_clear", "well"];

    private readonly Image arrow;
    private bool isOpen;

    public WorldMapLegend(bool isVillage)
        : base("Legend")
    {
        // The offset of one full width is the closed position that SetOpen also uses, so an open
        // legend slides in when it is built.
        this.Sized(SheetWidth, isVillage ? 625 : 520).At(Anchor.BottomRight, SheetWidth, Gap.Huge);
        var toggle = this.RoundButton("LegendToggle", null, OnClickToggleIconInfoPanel, size: 116)
            .Pin(Anchor.BottomLeft, Anchor.BottomRight, -Gap.Small);
        arrow = toggle.Icon(Glyphs.Right, 68).At(0, 6).Turned(180);

        var list = this.Card().Named("LegendCard").Fill(0, 0, EdgeMargin, 0).Blocking().AsColumn(Gap.Small, Anchor.Left)
            .Padded(Padding, Gap.Medium);
        foreach (var name in isVillage ? VillageIcons : FieldIcons)
        {
            var entry = list.Row(Gap.Small);
            entry.Icon(SceneryArt.Sprite($"map_{name}"), IconSide);
            entry.Label(Localized.Text($"WORLDMAP_LEGEND_{name.ToUpperInvariant()}"), Styles.Body with { Size = 40 })
                .Sized(LabelWidth, IconSide).Aligned(Anchor.Left).OneLine();
        }

        // With nothing stored, the default of 1 opens the legend.
        SetOpen(Preferences.GetInt(Preference, 1) == 1);
    }

    public void OnClickToggleIconInfoPanel() => SetOpen(!isOpen);

    private void SetOpen(bool open)
    {
        isOpen = open;
        // Running tweens are stopped first, or a quick second click would leave two of them
        // pulling the sheet to opposite ends.
        this.KillTweens();
        arrow.KillTweens();
        this.TweenX(open ? 0 : SheetWidth, 0.4f).InRealTime();
        arrow.TweenLocalRotation(Rotations.Roll(open ? 0 : 180), 0.3f).InRealTime();
        Preferences.SetInt(Preference, open ? 1 : 0);
    }
}
