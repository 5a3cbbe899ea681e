using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Screens.Common;

/// <summary>The burst over a cell whose hero, slot or equipment has just been won.</summary>
public static class UnlockEffect
{
    private const float Lifetime = 2;

    /// <summary>
    /// The burst starts at the cell; with <paramref name="isLifted"/> it then moves, where it stands, under the cell's grandparent,
    /// so that it outlives a cell that is rebuilt. The sound comes with the burst, or whether or not there is one.
    /// </summary>
    public static void Play(string particle, string sound, Widget cell, bool isLifted, bool isSoundAlways)
    {
        if (isSoundAlways)
            GameSoundManager.Instance.PlayEffect(sound);
        if (!ParticleManager.Instance.GenerateParticle(particle, out var burst) || burst is null)
            return;

        if (!isSoundAlways)
            GameSoundManager.Instance.PlayEffect(sound);
        burst.SetParent(cell);
        (burst.LocalScale, burst.LocalPosition) = (Vector3.One, Vector3.Zero);
        if (isLifted && cell.Parent?.Parent is { } keeper)
            burst.SetParent(keeper, keepWorldPose: true);
        burst.Add(new AutoDestroy(Lifetime));
    }
}
