using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Timelines;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

public static class Story
{
    /// <summary>Waits for a message script and presses through it.</summary>
    /// <returns>The id of its first line.</returns>
    public static int ReadScript(this Player p, string? shot = null)
    {
        var scripts = MessageManager.Instance!;
        p.WaitUntil(() => scripts.currentScriptsId != 0);
        var first = scripts.currentScriptsId;
        for (var line = first; scripts.currentScriptsId == line; line++)
        {
            p.Wait(0.2f);
            p.Tap(Overlay.Area.Center);
            p.WaitUntil(() => scripts.tutorialMessenger.IsEnd);
            p.Frames(3);
            if (shot is not null && line == first)
                p.Shot(shot);
            p.Tap(Overlay.Area.Center);
            p.Frames(2);
        }

        return first;
    }

    /// <summary>Waits for a cut-scene and sits through it, with a picture at each of the given seconds.</summary>
    public static void WatchCutScene(this Player p, params float[] moments)
    {
        var timelines = TimelineManager.Instance!;
        p.WaitUntil(() => timelines.currPlayingPlayableDirector is not null);
        var director = timelines.currPlayingPlayableDirector!;
        foreach (var moment in moments)
        {
            p.WaitUntil(() => director.Elapsed >= moment, director.Duration);
            p.Shot($"at {moment} s");
        }

        p.WaitUntil(() => !director.IsPlaying, director.Duration);
    }
}
