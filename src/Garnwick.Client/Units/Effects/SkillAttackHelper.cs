namespace Garnwick.Client.Units.Effects;

/// <summary>What a unit's skill looks and sounds like, and where and when in the motion it goes off.</summary>
public sealed class SkillAttackHelper : Component
{
    /// <summary>The id of the animal-skill effect, if there is one.</summary>
    public string? skillObject { get; init; }

    public required SceneObject transformSkill { get; init; }

    /// <summary>The effect hangs on <see cref="transformSkill"/>; otherwise it is only placed there.</summary>
    public bool parentObject { get; init; } = true;

    public float syncTime { get; init; } = 0.4f;

    public required SceneObject positionObjectFront { get; init; }

    public required SceneObject positionObjectBack { get; init; }

    public string soundId { get; init; } = "";

    public bool isFront { get; private set; }

    public void SetFront(bool front)
    {
        isFront = front;
        transformSkill.Position = (front ? positionObjectFront : positionObjectBack).Position;
    }

    /// <summary>The skill point lies on the unit's middle line, so left and right are the same.</summary>
    public void SetDirection(int dir)
    {
    }
}
