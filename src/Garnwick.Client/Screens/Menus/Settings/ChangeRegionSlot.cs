/*
 * Shows one region as a button whose plate on the right holds the ping and its bars. The
 * constructor does all the work, and the caller adds the click that picks the region. TitleOf and
 * Rate are static, so a region's title can be had without a button.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A region's button: its name, its ping, and three, two or one bars for how good that is.</summary>
public sealed class ChangeRegionSlot : Button
{
    private const int MostBars = 3;

    public ChangeRegionSlot(string matchId, int ping)
        : base($"Button ChangeRegion {matchId}", Skin.Button(Tone.Wood))
    {
        this.Tall(170).Clicking();
        Caption = this.Label(TitleOf(matchId), Styles.Button).Fill(Gap.Large, Gap.Tiny, 340, KitControls.ButtonLip).Aligned(Anchor.Left);
        var plate = this.Image(Skin.Pill).Sized(280, 84).At(Anchor.Right, -Gap.Large, 10);
        var textPing = plate.Label("N/A", Styles.Light).Named("Ping").Fill(Gap.Small, 0, 92, 0).OneLine();
        // An unmeasured region keeps the N/A text and gets no bars. It must leave before Rate,
        // which would grade the marker value as if it were a time.
        if (ping == RealTimeInfo.NoPing)
            return;

        var (bars, color) = Rate(ping);
        (textPing.Text, textPing.Color) = (FormattableString.Invariant($"{ping}ms"), color);
        // The bars grow to the right, 18, 32 and 46 high. A ping of 80 rates two, so the third is
        // drawn dim.
        for (var bar = 0; bar < MostBars; bar++)
            plate.Solid(bar < bars ? color : Inks.Dim).Sized(14, 18 + (bar * 14)).At(Anchor.BottomRight, -70 + (bar * 20), 20);
    }

    public static string TitleOf(string matchId) => Localized.Text("REGION_TITLE_" + matchId);

    /// <summary>
    /// The limits belong to the worse grade: 59 gives three bars, 60 gives two, and 120 gives one.
    /// </summary>
    public static (int Bars, Color Color) Rate(int ping) => ping switch
    {
        < 60 => (3, Color.FromBytes(147, 169, 73)),
        < 120 => (2, Color.FromBytes(226, 157, 80)),
        _ => (1, Color.FromBytes(217, 118, 100)),
    };
}
