using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Hud;

/// <summary>The reward that waits behind the quest button, shining on its corner.</summary>
public sealed class QuestBadge : Widget
{
    private readonly Image rays;
    private readonly Image icon;

    public QuestBadge()
        : base("QuestBadge")
    {
        rays = this.Sized(0).CenteredOn(Anchor.TopLeft, 10, -22).Rays(190);
        icon = this.Icon(null, 80);
    }

    public QuestReward Reward { get; private set; }

    public void Show(QuestReward reward)
    {
        Reward = reward;
        SetActive(reward != QuestReward.None);
        (icon.Sprite, rays.Color) = reward switch
        {
            QuestReward.Chest => (Items.Icon((int)EItemBox.Normal), Inks.Cream),
            QuestReward.Diamonds => (Glyphs.Diamond, Inks.Blue),
            _ => (Glyphs.Gold, Inks.Gold),
        };
    }
}
