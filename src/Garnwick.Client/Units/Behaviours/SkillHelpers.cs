using Garnwick.Client.Foundation.Sound;

namespace Garnwick.Client.Units;

/// <summary>The point of a model where its skill comes out. Its object moves between a front and a back place as the unit turns.</summary>
public sealed class SkillAttackHelper : Component
{
    /// <summary>An animal-skill effect, or null for none.</summary>
    public string? SkillEffect { get; init; }

    public string SoundId { get; init; } = "";

    /// <summary>The effect moves with the unit.</summary>
    public bool IsAttached { get; init; } = true;

    /// <summary>The share of the skill animation at which the skill takes effect.</summary>
    public float SyncTime { get; init; } = 0.4f;

    public Vector3 FrontPlace { get; init; }

    public Vector3 BackPlace { get; init; }

    public void SetFront(bool front) => Object.LocalPosition = front ? FrontPlace : BackPlace;

    public void Play(Vector3? toTarget)
    {
        if (SoundId != "")
            GameSoundManager.Instance.PlayBuff(SoundId);
        if (SkillEffect is null || EffectSource.Ability(SkillEffect) is not { } effect)
            return;

        if (IsAttached)
            effect.SetParent(Object);
        (effect.Position, effect.LocalScale) = (Position, Vector3.One);
        effect.Rotation = Rotations.Yaw(Rotations.YawOf(toTarget ?? Vector3.UnitZ));
    }

    protected override void OnCreate() => SetFront(true);
}

/// <summary>Names the missile that a unit's skill fires.</summary>
public sealed class MissileHelper(string missileName) : Component
{
    /// <summary>The share of the skill animation at which it is fired.</summary>
    public float ShootingTime { get; init; } = 0.5f;

    public string GetMissileName() => "Missile/" + missileName;
}

/// <summary>The dust that a rushing animal kicks up behind it.</summary>
public sealed class AttackRustHelper(ParticleEmitter effect) : Component
{
    private const float Behind = 0.5f;

    public void RustStart() => effect.Play();

    public void RustEnd() => effect.Stop();

    public void SetDir(bool isRight) => effect.Object.LocalPosition = UnitSpace.FacingCamera.Rotate(Vector3.UnitX * (isRight ? -Behind : Behind));

    protected override void OnEnable() => effect.Stop(clear: true);
}
