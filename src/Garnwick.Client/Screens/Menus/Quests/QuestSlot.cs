/*
 * Lays out one quest as a card, with its reward on the left, its goal text in the middle and the
 * claim button on the right. It is all done in the constructor from the quest's state at that
 * moment, so a card does not follow later changes to the quest. A click on the button hands the
 * quest's id and the reward widget to the caller's onReward, which does the claiming.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A goal in the list: its reward, how far it has come, and the button that claims it.</summary>
public sealed class QuestSlot : Image
{
    public const float RowHeight = 216;
    private const float TextLeft = 212;
    private const float TextWidth = 460;

    public QuestSlot(QuestEntry quest, Action<int, Widget> onReward)
        : base(Skin.Card)
    {
        var row = quest.Row;
        this.Named($"Quest {row.Id}").Tall(RowHeight);
        var reward = this.ItemSlot(164).At(Anchor.Left, Gap.Medium, 4);
        if (row.RewardItems is [var itemId, var amount, ..])
            reward.SetItem(itemId, amount);

        var colour = quest.IsRewarded ? Inks.Faint : Inks.Text;
        if (quest.IsRewarded)
            Color = InactiveTint;
        this.Icon(Glyphs.Info, 56).Named("Attention").Tinted(colour).At(Anchor.TopLeft, TextLeft, -Gap.Small - 8);
        this.Label(Localized.Text(row.Name, ProgressText(quest), row.QuestEndValue), Styles.Body with { Size = 42, Color = colour })
            .Named("Goal").Aligned(Anchor.Left).Sized(TextWidth, RowHeight - Gap.Medium).At(Anchor.TopLeft, TextLeft + 64, -Gap.Small);
        if (quest.IsRewarded)
            this.Icon(Glyphs.Check, 130).Named("Done").At(Anchor.Right, -300);

        var claim = this.TextButton("Claim", Localized.Text("POPUP_QUEST_CLAIM"), () => onReward(row.Id, reward), Tone.Gold)
            .Compact(246).At(Anchor.Right, -Gap.Medium);
        // IsCanReward alone governs the button, its opacity and its badge, so a goal still under
        // way and one already rewarded both show it dimmed.
        claim.Interactable = quest.IsCanReward;
        var alpha = quest.IsCanReward ? 1 : 0.5f;
        claim.Opacity = alpha;
        claim.Badge().Hidden(!quest.IsCanReward);
    }

    /// <summary>The background of a goal whose reward was taken.</summary>
    public static readonly Color InactiveTint = Color.Hex(0xB9B2A6);

    /// <summary>
    /// A goal of 10 with a value of 3 gives a reddish 3, and with a value of 12 a green 12. A
    /// rewarded quest gives a plain 10 whatever its value, so that the text keeps the faint colour
    /// of its label.
    /// </summary>
    private static string ProgressText(QuestEntry quest) => FormattableString.Invariant(quest switch
    {
        { IsRewarded: true } => $"{quest.Row.QuestEndValue}",
        _ when quest.Value < quest.Row.QuestEndValue => (FormattableString)$"<color=#b34d36>{quest.Value}</color>",
        _ => $"<color=#60791d>{quest.Value}</color>",
    });
}
