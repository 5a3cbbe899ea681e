using Garnwick.Client.RealTime;
using Garnwick.Client.World.Pools;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Particles;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units.Effects;

/// <summary>The life of an effect: it may fade in and out, and goes back to its pool when it is spent, faded or hidden.</summary>
public sealed class ParticleObject : Component
{
    private const float ReleaseDelay = 0.1f;

    private readonly List<ParticleEmitter> emitters = [];
    private AudioSource? audioSource;
    private Routine? fade;
    private bool disappear;
    private bool release;
    private bool isInit = true;
    private int releases;

    public bool appearAlpha { get; set; }

    public bool autoDestroy { get; set; } = true;

    public float durationAappear { get; set; } = 0.2f;

    public float durationDisappear { get; set; } = 0.5f;

    private bool HasLiveParticles => emitters.Exists(static emitter => emitter.IsAlive);

    /// <summary>The object's own component, or else a new one that leaves the object alone until it is told to fade.</summary>
    public static ParticleObject Of(SceneObject obj) => obj.Get<ParticleObject>() ?? obj.Add(new ParticleObject { autoDestroy = false });

    /// <summary>Fades out over <see cref="durationDisappear"/>, whatever <paramref name="duration"/> says.</summary>
    public void Disappear(bool destroy, float duration = 0.5f, Action? onDone = null)
    {
        if (disappear)
            return;

        disappear = true;
        if (!Object.IsActive)
        {
            ReleaseObject();
            return;
        }

        fade?.Stop();
        fade = StartRoutine(FadeOut(destroy, onDone));
    }

    public void ReleaseObject()
    {
        release = true;
        releases++;
        fade?.Stop();
        fade = null;
        if (GamePoolManager.Instance is { } pools)
        {
            pools.ReleasePoolObject(Object, tryDestroy: true);
            SetTint(1);
        }
        else if (Object.Get<RealTimeView>() is { IsMine: true })
            RealTimeNetwork.Destroy(Object);
        else
            Object.Destroy();
    }

    /// <summary>With false, the next hiding does not release the effect.</summary>
    public void SetInit(bool init) => isInit = init;

    protected override void OnCreate()
    {
        Object.CollectInChildren(emitters, includeInactive: true);
        audioSource = Object.Get<AudioSource>();
    }

    protected override void OnEnable()
    {
        (disappear, release) = (false, false);
        // The fade-in runs beside a later fade-out, which has the last word in each frame.
        if (appearAlpha)
            StartRoutine(FadeIn());
    }

    protected override void OnUpdate()
    {
        if (autoDestroy && !disappear && !release && emitters.Count > 0 && !HasLiveParticles)
            ReleaseObject();
    }

    protected override void OnDisable()
    {
        if (!isInit)
        {
            isInit = true;
            return;
        }

        if (release)
            return;

        release = true;
        ReleaseLater(releases);
    }

    // An effect that was released meanwhile may be in other hands by then.
    private void ReleaseLater(int seen) => Tween.After(ReleaseDelay, () =>
    {
        if (this.IsAlive() && releases == seen)
            ReleaseObject();
    });

    private IEnumerator<Wait> FadeIn()
    {
        for (var elapsed = 0f; elapsed < durationAappear;)
        {
            elapsed += Time.Delta;
            SetAlpha(elapsed / durationAappear);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FadeOut(bool destroy, Action? onDone)
    {
        for (var remaining = durationDisappear; remaining > 0;)
        {
            remaining -= Time.Delta;
            SetAlpha(remaining / durationDisappear);
            yield return Wait.Frame;
        }

        onDone?.Invoke();
        fade = null;
        if (destroy && this.IsAlive())
            ReleaseObject();
    }

    private void SetAlpha(float alpha)
    {
        alpha = Maths.Clamp01(alpha);
        SetTint(alpha);
        audioSource?.Volume = alpha;
    }

    private void SetTint(float alpha)
    {
        foreach (var emitter in emitters)
            emitter.Tint = Color.White.WithAlpha(alpha);
    }
}
