using Garnwick.Engine.Particles;

namespace Garnwick.Client.Units.Effects;

/// <summary>The emitters of one look, as a lasting part of something else: footsteps, a rush's dust, a missile's body.</summary>
public sealed class ParticleGroup(ParticleEmitter[] emitters) : Component
{
    public bool IsPlaying => Array.Exists(emitters, static emitter => emitter.IsAlive);

    public void Play()
    {
        foreach (var emitter in emitters)
            emitter.Play();
    }

    /// <summary>Makes no more particles; those in the air live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in emitters)
            emitter.Stop(clear);
    }
}
