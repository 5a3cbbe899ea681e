/*
 * Builds a canvas by hand in the empty scene, with long coloured text in several scripts, small
 * text and a button, and presses the button. It makes no checks of its own, so it fails only if a
 * step does.
 */
using Garnwick.App;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

public sealed class WidgetsScenario : Scenario
{
    public override string FirstScene => GarnwickApp.EmptyScene;
    public override void Play(Player player)
    {
        player.Step("show");
        var c = new Canvas();
        c.Solid(Color.Hex(0x557744)).Fill();
        var col = c.Column(20, stretch: true).Wide(1000);
        col.Label("Hello <color=#ffcd00>world</color>, a long text that wraps over lines. 안녕하세요 こんにちは 世界", new TextStyle(56, Color.White){Outline=0.1f, Shadow=0.08f});
        col.Label("Small text is still readable at thirty-four units", new TextStyle(34, Color.Black, FontWeight.Regular));
        var b = col.Button("Go", Image.White).Tall(120); b.Label("Press me", new TextStyle(50, Color.Black));
        b.Clicked += () => b.Color = Color.Hex(0xffaa00);
        Stage.Add(c);
        // Finds the button by its label, not by the name Go.
        player.Press("Press me");
    }
}
