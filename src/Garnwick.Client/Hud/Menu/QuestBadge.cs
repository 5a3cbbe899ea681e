using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Hud;

/// <summary>The reward that waits behind the quest button, shining on its corner.</summary>
public sealed class QuestBadge : Widget
{
    private readonly Widget shown;
    private readonly Image rays;
    private readonly Image icon;

    public QuestBadge()
        : base("QuestBadge")
    {
        shown = this.Sized(0).CenteredOn(Anchor.TopLeft, 10, -22).Box("Reward").Sized(0);
        rays = shown.Rays(190);
        icon = shown.Icon(null, 80);
    }

    public QuestReward Reward { get; private set; }

    /// <summary>With nothing waiting it shows nothing, wherever the badge itself is shown.</summary>
    public void Show(QuestReward reward)
    {
        Reward = reward;
        shown.SetActive(reward != QuestReward.None);
        (icon.Sprite, rays.Color) = reward switch
        {
            QuestReward.Chest => (Items.Icon((int)EItemBox.Normal), Inks.Cream),
            QuestReward.Diamonds => (Glyphs.Diamond, Inks.Blue),
            _ => (Glyphs.Gold, Inks.Gold),
        };
    }
}
