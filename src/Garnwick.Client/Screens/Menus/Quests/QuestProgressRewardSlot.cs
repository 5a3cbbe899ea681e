/*
 * Builds one milestone of a progress track: a gauge on the left, the goal value in a circle at its
 * right end, and the reward below that circle. The constructor reads the milestone's status once
 * and settles the colours, the click and the icons from it. SetUserNavigationData then fills the
 * gauge and places the player's marker, and may be called again for a new score. The two steps are
 * separate because a milestone does not know where its stretch starts.
 */
using System.Globalization;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A milestone with the stretch of track that leads up to it.</summary>
public sealed class QuestProgressRewardSlot : Widget
{
    private const float GaugeWidth = 150;
    private const float GoalSize = 84;
    private const float TrackY = -66;

    private readonly EQuestStatus status;
    private readonly Bar gauge;
    private readonly Label textUserNavigateScore;

    public QuestProgressRewardSlot(QuestEntry milestone, Action<int, Widget> onReward)
        : base($"Milestone {milestone.Row.Id}")
    {
        var row = milestone.Row;
        status = milestone.Status;
        this.Wide(GaugeWidth + GoalSize);
        gauge = this.Bar(Inks.Green, GaugeWidth, 40).At(Anchor.Left, 0, TrackY);
        var isReady = status == EQuestStatus.Complete;
        var goal = this.Image(Skin.Circle).Named("Goal").Tinted(Color.FromBytes(51, 48, 48, isReady ? 255 : 128)).Sized(GoalSize + Gap.Tiny)
            .CenteredOn(Anchor.Right, -GoalSize / 2, TrackY - 2);
        goal.Label(row.QuestEndValue.ToString(CultureInfo.InvariantCulture), Styles.LightSmall with { Color = isReady ? Inks.Gold : Inks.Cream })
            .Fill(Gap.Tiny, 0, Gap.Tiny, 6).OneLine();

        var reward = this.ItemSlot(170, name: "Reward").CenteredOn(Anchor.Right, -GoalSize / 2, 70);
        // The list is read as an item id followed by its amount. Only the first pair is shown, and
        // a null list or one with fewer than two entries leaves the slot empty.
        if (row.RewardItems is [var itemId, var amount, ..])
            reward.SetItem(itemId, amount);
        // Only Complete makes the reward clickable. In any other state it is dimmed, with a check
        // if it was taken and a lock if not.
        if (status == EQuestStatus.Complete)
        {
            reward.OnClick(() => onReward(row.Id, reward.TransIcon));
            reward.Badge();
        }
        else
        {
            reward.Picture.Alpha = 0.5f;
            reward.Icon(milestone.IsRewarded ? Glyphs.Check : Glyphs.Lock, milestone.IsRewarded ? 110 : 64).At(Anchor.TopLeft, -10, 10);
        }

        RectUserNavigation = this.Box("Marker").Sized(100, 90).CenteredOn(Anchor.Left, 0, TrackY - 54);
        RectUserNavigation.Icon(Glyphs.Up, 48).At(Anchor.Top);
        textUserNavigateScore = RectUserNavigation.Label("", Styles.Light).DockBottom(54).OneLine();
    }

    /// <summary>The marker of the player's place; it is shown only strictly between two milestones.</summary>
    public Widget RectUserNavigation { get; }

    /// <summary>Whether the milestone has been reached.</summary>
    public bool IsActiveSlot() => status is EQuestStatus.Complete or EQuestStatus.Close;

    /// <summary>
    /// With start 100, end 300 and a score of 150 the gauge stands at 50 / 200 = 0.25 and the
    /// marker at 150 * 0.25 = 37.5. A score at or past the end fills the gauge without dividing,
    /// and Math.Max keeps the divisor at 1 or more when both ends are equal.
    /// </summary>
    public void SetUserNavigationData(int start, int end, long userValue)
    {
        gauge.Value = userValue >= end ? 1 : Maths.Clamp01((float)(userValue - start) / Math.Max(end - start, 1));
        RectUserNavigation.Hidden(userValue <= start || userValue >= end).X = GaugeWidth * gauge.Value;
        textUserNavigateScore.Text = userValue.ToString(CultureInfo.InvariantCulture);
    }
}
