/*
 * Joins an icon and looping twinkles in one widget, which TokenParticleManager spawns from a
 * template, moves each frame and stops on arrival.
 */
namespace Garnwick.Client.Units.Effects;

/// <summary>One flying reward: its icon, and the glitter around it.</summary>
public sealed class TokenParticle : Component
{
    private const float Side = 96;
    /// <summary>
    /// Outlasts the twinkles, which Rising gives at most 0.95 seconds to live.
    /// </summary>
    private const float LingerSeconds = 1.5f;

    public required Image myImage { get; init; }

    public static TokenParticle Build(Sprite? icon, Color glitter)
    {
        var token = new Widget("Token");
        token.AddChild(EffectTemplates.InInterface("Glitter", Recipes.Motes("twinkle", glitter, 6, 0.5f, 0.35f).Raised(-0.6f)));
        return token.Add(new TokenParticle { myImage = token.Icon(icon, Side) });
    }

    public void SetSprite(Sprite? sprite) => myImage.Sprite = sprite;

    /// <summary>
    /// Hides the icon at once but lets twinkles already in the air finish before the object goes.
    /// </summary>
    public void Stop()
    {
        myImage.Visible = false;
        Object.GetInChildren<ParticleGroup>()?.Stop();
        Object.Destroy(LingerSeconds);
    }
}
