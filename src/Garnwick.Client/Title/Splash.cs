/*
 * Builds the splash scene, plays the emblem's animation and then loads the title. OnStart gives
 * SplashPlayer the callback for the end, and the player sets the flag that takes the animator from
 * waiting to playing. The clip's two events come back to the player by name, and the second runs
 * the callback.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Tweening;
using Garnwick.Publisher;

namespace Garnwick.Client.Title;

/// <summary>The first scene: the emblem for a moment, then the title.</summary>
public sealed class Splash_Velmora : Component
{
    public const string SceneName = "Splash";

    private const float Seconds = 1.2f;

    private static readonly Color Dark = Color.Hex(0x14241c);

    public static void Build(SceneObject scene)
    {
        scene.AddChild(nameof(MorrelRec)).Add(new MorrelRec());
        scene.AddChild(nameof(Frame)).Add(new Frame());
        var canvas = scene.Canvas(SceneName, 0);
        canvas.Solid(Dark).Fill();
        var emblem = canvas.Icon(SpriteLibrary.Shipped.Get(Atlases.Pictures, "emblem"), 380);
        emblem.Opacity = 0;

        var player = canvas.Add(new SplashPlayer());
        // Over the clip t runs from 0 to 1. Opacity is 5 times the distance to the nearer end, so
        // it is 0.5 at t = 0.1, full from 0.2 to 0.8 and 0 again at the end. The growth from 0.7
        // to 1 is done by t = 0.4.
        var clip = new AnimationClip("splash", Seconds)
        {
            Events = [new(0, nameof(player.OnBeginEvent)), new(1, nameof(player.OnEndEvent))],
            Show = (_, t) => emblem.Scaled(0.7f + (0.3f * Ease.OutBack.Apply(2.5f * t))).Opacity = Maths.Clamp01(5 * MathF.Min(t, 1 - t)),
        };
        // Waiting has no clip, so the emblem keeps its opacity of 0 until start is set.
        AnimationState[] states = [new("Waiting") { Transitions = [new("Playing", a => a.GetBool("start"))] }, new("Playing", clip)];
        canvas.Add(new Animator(states));
        canvas.Add(new Splash_Velmora());
    }

    public static void LoadScene() => Scenes.Load(GameStaticUtil.TitleSceneName);

    protected override void OnStart() => Object.Require<SplashPlayer>().Play(null, LoadScene);
}

/// <summary>Starts the splash animation and passes on its two events.</summary>
public sealed class SplashPlayer : Component
{
    private Action? startAnimCallback;
    private Action? endAnimCallback;

    public void Play(Action? startCallback, Action? endCallback)
    {
        (startAnimCallback, endAnimCallback) = (startCallback, endCallback);
        // Set after the callbacks are stored, because the begin event lies at the very start of
        // the clip.
        Object.Require<Animator>().SetBool("start", true);
    }

    public void OnBeginEvent() => startAnimCallback?.Invoke();

    public void OnEndEvent() => endAnimCallback?.Invoke();

    /// <summary>
    /// Each name other than the begin event counts as the end, so a further event in the clip would
    /// also call the end callback.
    /// </summary>
    protected override void OnCreate() => Object.Require<Animator>().EventFired += name =>
    {
        if (name == nameof(OnBeginEvent))
            OnBeginEvent();
        else
            OnEndEvent();
    };
}
