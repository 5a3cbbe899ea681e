/*
 * Plays against an empty scene and provokes three failures in turn, checking that the harness
 * throws and says why. The steps share one canvas, so their order matters: the veil must be gone
 * before the button's own handler can be reached.
 */
using Garnwick.Engine;
using Garnwick.Engine.Ui;
using Garnwick.Harness;
using Garnwick.Harness.Playing;

namespace Garnwick.App.Tests;

/// <summary>The scenarios are only worth something if the harness fails when it should.</summary>
public sealed class PlayerTests
{
    [Fact]
    public void ARunFailsOnACoveredButtonAThrowingHandlerAndTextThatDoesNotFit()
    {
        using var data = new ScratchFolder();
        using var game = new HeadlessGame(new AppOptions(data.Path) { FirstScene = GarnwickApp.EmptyScene });
        var player = new Player(game, new Diary(), shotsFolder: null);
        player.Frames();
        var canvas = Stage.Add(new Canvas());
        canvas.Area("Buy", () => throw new InvalidOperationException("no stock"));
        // Fills the canvas and blocks, so the press lands on it instead of on Buy.
        var veil = canvas.Box("Veil").Fill().Blocking();
        Fails("lands on Canvas/Veil", () => player.Press("Buy", within: 0.1f));

        veil.SetActive(false);
        Fails("no stock", () => player.Press("Buy"));

        // Passes before the oversized label exists, which pins the next failure on the label.
        player.Step("first");
        canvas.Label("far too many words for so small a place").Sized(60);
        Fails("does not fit", () => player.Step("second"));
    }

    private static void Fails(string why, Action action) => Assert.Contains(why, Assert.Throws<HarnessFailure>(action).Message);
}
