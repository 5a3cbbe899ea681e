/*
 * Starts and stops one particle group and keeps it on the side opposite to the one the animal
 * faces.
 */
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Units;

/// <summary>The dust that a rushing animal kicks up behind it.</summary>
public sealed class AttackRustHelper(ParticleGroup effect) : Component
{
    private const float Behind = 0.5f;

    public void RustStart() => effect.Play();

    public void RustEnd() => effect.Stop();

    public void SetDir(bool isRight) =>
        effect.Object.LocalPosition = UnitSpace.FacingCamera.Rotate(Vector3.UnitX * (isRight ? -Behind : Behind));

    /// <summary>
    /// Clearing also removes particles left over from before the object was switched off.
    /// </summary>
    protected override void OnEnable() => effect.Stop(clear: true);
}
