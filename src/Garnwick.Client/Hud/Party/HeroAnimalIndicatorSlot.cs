using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>One hero of the party: its picture, its health and, while it is down, the time until it is back.</summary>
public sealed class HeroAnimalIndicatorSlot : Widget
{
    public const float Side = 102;

    private readonly Slot frame;
    private readonly CoolDownShade rebirth;
    private readonly int rebirthSeconds = GameStaticUtil.GetRebornTimeForAlphaAnimal();

    /// <param name="animalId">What it shows.</param>
    /// <param name="hero">The unit to follow; none outside a room, where no hero is ever hurt.</param>
    public HeroAnimalIndicatorSlot(int animalId, AnimalView? hero)
        : base("Hero")
    {
        Hero = hero;
        frame = this.Sized(Side).Slot("Picture", Side).Show(Items.Icon(animalId));
        rebirth = frame.AddChild(new CoolDownShade(Side * 0.84f, isSpaced: false)).At(0, 2);
        Health = this.Bar(Inks.Green, Side - Gap.Tiny, 24).CenteredOn(Anchor.Bottom).With(bar => bar.Value = 1);
    }

    public AnimalView? Hero { get; private set; }

    public Bar Health { get; }

    /// <summary>Leaves only the frame.</summary>
    public void SetEmpty()
    {
        Hero = null;
        frame.Show(null);
        Health.SetActive(false);
        rebirth.SetActive(false);
    }

    public void UpdateUI()
    {
        if (Hero.OrNull() is not { } hero)
            return;

        var isDead = hero.State == UnitBaseView.UnitState.Dead;
        Health.Value = isDead ? 0 : hero.HealthRatio;
        if (!isDead)
        {
            rebirth.SetActive(false);
            return;
        }

        // The time reads a second ahead of the shade, so that it shows "1s" rather than nothing in the last second.
        var since = hero.ResurrectionTime;
        rebirth.Show(1 - (since / rebirthSeconds), (int)(rebirthSeconds - since) + 1);
    }
}
