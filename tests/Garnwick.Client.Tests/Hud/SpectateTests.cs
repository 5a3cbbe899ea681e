/*
 * Follows the spectator bar as its buttons move the camera from druid to druid. Three druids of
 * other players are registered by session, each with a name, and every press is then checked in
 * three places: the object the camera watches, the caption and the log.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Serilog.Events;

namespace Garnwick.Client.Tests.Hud;

public sealed class SpectateTests : UnitTest
{
    [Fact]
    public void TheBarTakesTheCameraRoundTheDruidsNamingEachAndTellsTheLogBesideTheOtherEngineLines()
    {
        var game = GameManager.Instance!;
        string[] names = ["Ash", "Birch", "Cedar"];
        var druids = new List<DruidView>();
        foreach (var (index, name) in names.Index())
        {
            // Sessions run 20, 21, 22 and are the key for both the druid and his name, so the bar
            // can pair the two.
            var session = 20UL + (ulong)index;
            var druid = Put<DruidView>(DruidTemplates.Player, index * 3, 0, isMine: false);
            druid.realtimeView.Init(druid.RvId, session);
            game.DictPlayerObject[session] = druid;
            game.AddPlayerName(session, name);
            druids.Add(druid);
        }

        // The capture has to be open before the first press, or the lines of that move are lost.
        using var log = new LogCapture();
        var bar = SpectateUIManager.AddTo(Stage.Add(new Canvas()));
        var caption = bar.Object.SelfAndDescendants().OfType<Label>().First();
        // A text of its own shows that the bar really clears the caption, which might otherwise
        // have been empty from the start.
        caption.Text = "before";
        Frames();
        Assert.Equal("", caption.Text);

        // The player's own druid is none of them, so the bar starts on the first: on, on, on comes round to it, and back
        // from there is the last.
        var watched = new List<int>();
        var captions = new List<string>();
        foreach (var press in new Action[] { bar.OnClickNext, bar.OnClickNext, bar.OnClickNext, bar.OnClickPrev })
        {
            press();
            watched.Add(druids.FindIndex(druid => druid.Object == CameraController.Instance!.Watched));
            captions.Add(caption.Text);
        }

        Assert.Equal([1, 2, 0, 2], watched);
        Assert.All(captions.Zip(watched), each => Assert.Contains(names[each.Second], each.First, StringComparison.Ordinal));
        var lines = log.At(LogEventLevel.Information);
        // The first press lands on index 1, Birch with session 21, and leaves two lines: one with
        // the name and a trailing line break, and one with the unit id.
        Assert.Contains(lines, line => line.Contains("sessionId [21] name [Birch] \n", StringComparison.Ordinal));
        Assert.Contains(FormattableString.Invariant($"spectate Rv[{druids[1].RvId}] sessionId 21"), lines);
    }
}
