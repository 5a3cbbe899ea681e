using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.Events;

/// <summary>The clock over the druid during an event.</summary>
public sealed class WorldEventTimeLimitUI(Widget transClockHands, Label textTime) : Component
{
    private float remainTime;
    private float elapsed;

    public static WorldEventTimeLimitUI Create(SceneObject druid, float seconds)
    {
        var follower = new WorldFollower(druid) { Shift = new Vector2(0, 400) };
        var pill = follower.AddChild(FloatingText.Pill("TimeLimit", Skin.Circle, 52));
        var face = pill.Picture!.Tinted(Inks.Cream);
        var hands = face.Box("Hands").Sized(0);
        hands.Solid(Inks.Bad).Sized(7, 28).Pin(Anchor.Center, Anchor.Bottom);
        face.Image(Skin.Circle).Sized(16).Tinted(Inks.Outline);

        var clock = follower.Add(new WorldEventTimeLimitUI(hands, pill.Caption));
        clock.SetEventData(seconds);
        FieldOverlay.Show(follower);
        return clock;
    }

    internal Widget Hands => transClockHands;

    internal float SecondsLeft => MathF.Max(remainTime - elapsed, 0);

    public void SetEventData(float seconds) => (remainTime, elapsed) = (seconds, 0);

    protected override void OnCreate() =>
        RealTimeEventManager.Instance.worldEventqHelper.OnPlayerStatusResumeOffsetTimeResponseEvent += OnRoomResumed;

    protected override void OnDestroy() =>
        RealTimeEventManager.Existing?.worldEventqHelper.OnPlayerStatusResumeOffsetTimeResponseEvent -= OnRoomResumed;

    // The clock counts real time, as it goes on behind a screen that stops the field and while the game is away; the room's limit
    // stood still for as long, and the room says how long when it goes on again.
    private void OnRoomResumed(PlayerStatusResumeOffsetTimeResponse response) => remainTime += response.PauseOffsetTime;

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDelta;
        textTime.Text = GameHelper.GetTimeToString((int)SecondsLeft, isHasSpace: true);
        transClockHands.Angle = 360 * Maths.InverseLerp(0, remainTime, elapsed);
    }
}

/// <summary>How many animals have been saved, shown for a moment over the druid; once all are, an arrow points the way back.</summary>
public sealed class WorldEventProtectUI(Captioned counter, GuideArrowCanvasUI arrow) : Component
{
    private const float ArrowDistance = 2.5f;

    public static WorldEventProtectUI Create(SceneObject druid, SceneObject worldEvent)
    {
        var arrow = GuideArrowCanvasUI.Build(SceneryArt.Sprite("map_event"));
        arrow.SetTarget(worldEvent);
        arrow.SetDist(ArrowDistance);
        arrow.SetDisableDist(0);
        arrow.Object.SetActive(false);
        druid.AddChild(arrow.Object);

        var follower = new WorldFollower(druid) { Shift = new Vector2(0, 510) };
        var widget = follower.Add(new WorldEventProtectUI(follower.AddChild(FloatingText.Pill("Saved", Glyphs.Heart, 64)), arrow));
        FieldOverlay.Show(follower);
        return widget;
    }

    internal Captioned Counter => counter;

    internal bool IsArrowShown => arrow.OrNull()?.Object.IsActiveSelf == true;

    public void SetEventData(int currValue, int maxValue)
    {
        counter.Text = $"{Math.Min(currValue, maxValue)}/{maxValue}";
        counter.KillTweens();
        new Sequence(counter).Then(counter.TweenOpacity(1, 0.08f)).Pause(1.7f).Then(counter.TweenOpacity(0, 0.8f));
        if (currValue >= maxValue)
            arrow.OrNull()?.Object.SetActive(true);
    }

    protected override void OnDestroy() => arrow.OrNull()?.Object.Destroy();
}
