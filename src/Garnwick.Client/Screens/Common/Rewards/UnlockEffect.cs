using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Screens.Common;

/// <summary>The burst over a cell whose hero, slot or equipment has just been won.</summary>
public static class UnlockEffect
{
    private const float Lifetime = 2;

    /// <summary>The burst hangs from the screen's root, where no list clips it and it outlives the cell. Its sound comes with it, and
    /// without it there is none.</summary>
    public static void Play(string particle, string sound, Widget cell)
    {
        if (!ParticleManager.Instance.GenerateParticle(particle, out var burst) || burst is null)
            return;

        GameSoundManager.Instance.PlayEffect(sound);

        var screen = cell.Parent;
        while (screen is not (null or Canvas))
            screen = screen.Parent;
        burst.SetParent(screen);
        burst.LocalScale = Vector3.One;
        burst.Position = new Vector3(cell.CanvasBounds.Center, 0);
        burst.Add(new AutoDestroy(Lifetime));
    }
}
