/*
 * Lays out the upgrade panel: a showcase with the hero's model between two torches, then a column
 * with the figures, the quest count, the upgrade button and the level rewards. Build attaches it
 * hidden under a parent, and the owner activates it and calls SetAnimal to fill it. Most texts
 * start empty because they depend on the hero, and the window's own title serves as the hero's
 * name.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalHeroUpgradePanel
{
    private const float ShowcaseHeight = 760;

    private readonly Label textAnimalName;
    private readonly Showcase showcase;
    private readonly AnimalModel model;
    private readonly Widget[] ptclsTorch;
    private readonly StatChange level;
    private readonly StatChange health;
    private readonly StatChange attack;
    private readonly Label textKillCount;
    private readonly Button btnUpgrade;
    private readonly HeroRewardTrack rewardTrack;

    private AnimalHeroUpgradePanel(ScreenWindow window)
    {
        textAnimalName = window.Frame.Title;
        // Both counters are kept in locals because the reward track below is given their pictures.
        var (gold, diamonds) = (window.Frame.Header!.Money(ItemManager.Gold), window.Frame.Header!.Money(ItemManager.Diamond));

        showcase = window.Body.AddChild(new Showcase(ShowcaseHeight));
        model = showcase.Inside.AddChild(new AnimalModel(560)).At(Anchor.Bottom, 0, 100);
        // AddTorch draws inside the showcase, so the showcase must be assigned before this line.
        ptclsTorch = [AddTorch(-420), AddTorch(420)];

        var below = window.Body.Box("Below").Fill(0, ShowcaseHeight + Gap.Small, 0, 0).AsColumn(Gap.Small, Anchor.Top, stretch: true);
        var figures = below.Plate("Figures").AsColumn(Gap.Tiny, stretch: true).Padded(Gap.Large, Gap.Medium).Fitted(width: false);
        level = figures.AddChild(new StatChange("Level", Glyphs.Star, Localized.Text("Common_Level")));
        health = figures.AddChild(new StatChange("Health", Glyphs.Heart, Localized.Text("Common_Hp")));
        attack = figures.AddChild(new StatChange("Attack", Glyphs.Sword, Localized.Text("Common_Atk")));

        var quest = below.Plate("Quest").Tall(150);
        textKillCount = quest.Label("", Styles.Title).Named("Kills").Sized(400, 100).At(Anchor.Center).OneLine();

        btnUpgrade = below.Box("Action").Tall(196).TextButton("Level up", "", OnClickUpgrade, Tone.Gold).Sized(680, 176).Priced();
        // The callback is looked up when a reward is claimed, not now, so the owner can set or
        // replace onUpgradeSuccess after the panel is built.
        rewardTrack = below.AddChild(new HeroRewardTrack(gold.Picture!, diamonds.Picture!, () => onUpgradeSuccess?.Invoke()));
    }

    /// <summary>Adds the panel, hidden. Closing only hides it again.</summary>
    public static AnimalHeroUpgradePanel Build(SceneObject parent)
    {
        var window = ScreenWindow.FullScreen(nameof(AnimalHeroUpgradePanel), "");
        (window.Root.Order, window.Popup.IsDestroy) = (CanvasOrders.Popup, false);
        var panel = window.Root.Hidden().Add(new AnimalHeroUpgradePanel(window));
        parent.AddChild(window.Root);
        return panel;
    }

    /// <summary>
    /// Returns the fire and not the stand, so SetTorch puts out the flame and its glow while the
    /// stand stays in view.
    /// </summary>
    private Widget AddTorch(float x)
    {
        var torch = showcase.Inside.Image(Skin.Get("torch_stand")).At(Anchor.Bottom, x, Gap.Large);
        // A box without size serves as a common anchor at the top of the stand; the glow and the
        // flame are its children and switch on and off with it.
        var fire = torch.Box("Fire").Sized(0).At(Anchor.Top, 0, -Gap.Medium);
        fire.Image(Skin.Glow).Sized(380).Tinted(Inks.Gold.WithAlpha(0.7f)).At(0, 70).IsAdditive = true;
        // The flame swings between its normal shape and one narrower and taller, 0.9 by 1.16. Each
        // torch draws its own duration from 0.24 to 0.32, so the two need not flicker in step.
        fire.Icon(SpriteLibrary.Shipped.Get(Atlases.Scenery, "campfire_flame"), 170).Pin(Anchor.Center, Anchor.Bottom)
            .TweenScale(new Vector3(0.9f, 1.16f, 1), Dice.Range(0.24f, 0.32f))
            .WithEase(Ease.InOutSine).Looping(backAndForth: true).InRealTime();
        return fire;
    }
}
