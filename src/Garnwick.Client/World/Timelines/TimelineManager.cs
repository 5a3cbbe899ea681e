using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Loading;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.Timelines;

public enum PlayablePlayType
{
    None,
    OnPlayerPosition,
    PlayerToTimelinePosition,
}

/// <summary>A cut-scene. Its director's object is hidden until it plays.</summary>
public sealed record TimelinePlayableData(PlayablePlayType playType, Timeline director);

/// <summary>Plays the scene's cut-scenes by key, with game time frozen.</summary>
public sealed class TimelineManager : InGameSingleton<TimelineManager>
{
    public const string DiscoveryCockatrice = nameof(DiscoveryCockatrice);
    public const string DiscoveryRavezu = nameof(DiscoveryRavezu);

    private const float TransitionSeconds = 0.8f;

    private FieldPause? fieldPause;

    public Dictionary<string, TimelinePlayableData> dicPlayableData { get; } = [];

    public Timeline? currPlayingPlayableDirector { get; private set; }

    public string playKey { get; init; } = "";

    private static SceneObject? Player => Stage.Find<IWorldSession>()?.Player.OrNull();

    public void StartTimeline() => PlayTimeline(playKey);

    public SceneObject? GetPlayableDirectorTransform(string key) => dicPlayableData.GetValueOrDefault(key)?.director.Object;

    /// <summary><paramref name="onComplete"/> runs after the cut-scene and its end script; for an unknown key, at once.</summary>
    public void PlayTimeline(string key, Action? onComplete = null)
    {
        if (!dicPlayableData.TryGetValue(key, out var data))
        {
            onComplete?.Invoke();
            return;
        }

        Time.Scale = 0;
        // In a field the room's timers must stand still too, or auras and poison would strike a druid that cannot act.
        fieldPause ??= FieldPause.HoldFor(Object);
        var stage = data.director.Object;
        stage.SetActive(true);
        if (data.playType == PlayablePlayType.PlayerToTimelinePosition)
        {
            BringPlayer(stage.Position, () => Play(key, data.director, onComplete));
            return;
        }

        if (data.playType == PlayablePlayType.OnPlayerPosition && Player is { } player)
        {
            stage.SetParent(player);
            stage.LocalPosition = Vector3.Zero;
        }

        Play(key, data.director, onComplete);
    }

    private static void BringPlayer(Vector3 place, Action onArrived)
    {
        var screen = LoadingScreenManager.Instance;
        screen.SetActiveProgressLoadingScreen(true, () =>
        {
            screen.SetProgressValue(100);
            CameraController.Instance?.Position = place;
            Player?.Position = place;
            TaliqUtility.WaitCallEventUnscaledTime(TransitionSeconds, () => screen.SetActiveProgressLoadingScreen(false, onArrived));
        });
    }

    private void Play(string key, Timeline director, Action? onComplete)
    {
        currPlayingPlayableDirector = director;
        director.Stopped += OnStopped;
        director.Play();

        void OnStopped(Timeline _)
        {
            director.Stopped -= OnStopped;

            // Also when the director's scene went away: its caller is still told.
            Time.Scale = 1;
            director.Object.SetParent(null, keepWorldPose: true);
            director.Object.SetActive(false);
            currPlayingPlayableDirector = null;
            if (key != DiscoveryRavezu && TableDataCustom.TimelineData.Find(key) is { EndScript: not MessageManager.NoScript } row
                && MessageManager.Instance is { } scripts)
            {
                // The end script takes its own hold first, so that the room's timers do not run between the two.
                scripts.StartScript(row.EndScript, onComplete);
                EndFieldPause();
            }
            else
            {
                EndFieldPause();
                onComplete?.Invoke();
            }
        }
    }

    private void EndFieldPause()
    {
        fieldPause?.End();
        fieldPause = null;
    }
}
