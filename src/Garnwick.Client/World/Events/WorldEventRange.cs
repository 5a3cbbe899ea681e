using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Events;

/// <summary>The ground that the druid must not leave during an event: a pale disc with a blinking rim.</summary>
public sealed class WorldEventRange
{
    public const float Unbounded = -1;

    private const float DiscRadius = 2;
    private const float UnboundedRadius = 25;

    private static readonly Color Fill = Color.Hex(0xCEFFFF, 30 / 255f);
    private static readonly Color Rim = Color.Hex(0x96FFE6);

    private readonly SpriteRenderer disc;
    private readonly LineRendererPolygon outline;
    private readonly ParticleGroup motes;

    public WorldEventRange(SceneObject site)
    {
        disc = site.AddDecal("event_range", 0, order: -12);
        disc.Color = Color.White.WithAlpha(0.5f);
        var rim = site.AddChild(new SceneObject("Outline") { LocalRotation = Rotations.Euler(90, 0, 0), IsActiveSelf = false });
        rim.Add(new LineRenderer { SortLayer = SortLayer.Decal });
        outline = rim.Add(new LineRendererPolygon { VertexNumber = 72, Width = 0.3f });
        motes = site.AddParticles(Recipes.Motes("twinkle", Rim, 8, 2.2f, 0.4f), playsOnEnable: false);
    }

    internal SpriteRenderer Disc => disc;

    public void Open(float radius)
    {
        var isBounded = radius != Unbounded;
        motes.Play();
        // The pale fill comes from wherever the last run left it: a retry's disc grows out of nothing.
        disc.KillTweens();
        disc.Object.LocalScale = Vector3.Zero;
        disc.Object.TweenScale((isBounded ? radius : UnboundedRadius) / DiscRadius, 1);
        disc.TweenColor(isBounded ? Fill : Fill.WithAlpha(0), 1);
        if (!isBounded)
            return;

        outline.Radius = radius;
        outline.SetColor(Rim.WithAlpha(0));
        outline.Object.SetActive(true);
        Tween.After(1, Blink, outline);
    }

    public void Close()
    {
        motes.Stop();
        outline.KillTweens();
        outline.Object.SetActive(false);
        disc.KillTweens();
        disc.TweenAlpha(0, 0.5f);
    }

    /// <summary>Folds the disc away at once, as a lost run does before it fades.</summary>
    public void Collapse()
    {
        disc.KillTweens();
        disc.Object.LocalScale = new Vector3(0, 0, 1);
    }

    private void Blink() => Tween.Run(outline, 1.2f, share => outline.SetColor(Rim.WithAlpha(float.Lerp(0.2f, 0.7f, share))))
        .WithEase(Ease.InOutSine)
        .Looping(backAndForth: true);
}
