namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Destroys its object after some game time, or at once when it is hidden.</summary>
public sealed class AutoDestroy(float time = 2) : Component
{
    public void SelfDestroy() => Object.Destroy();

    protected override void OnStart() => Object.Destroy(time);

    protected override void OnDisable() => SelfDestroy();
}

/// <summary>Spins its object about its own axes.</summary>
public class RotateSelf(Vector3 rotatePerSec, bool isUnscaledTime = false) : Component
{
    /// <param name="spd">Degrees per second.</param>
    public void SetRotateSpeed(Vector3 spd) => rotatePerSec = spd;

    protected override void OnUpdate()
    {
        var turn = Rotations.Euler(rotatePerSec * (isUnscaledTime ? Time.RealDelta : Time.Delta));
        Object.LocalRotation = Quaternion.Normalize(Object.LocalRotation * turn);
    }
}

/// <summary>Spins a flat body about z. The engine has no dynamics, so it is turned directly.</summary>
public sealed class RotateSelfRigid(Vector3 rotatePerSec) : RotateSelf(Vector3.UnitZ * rotatePerSec.Z);
