using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A goal in the list: its reward, how far it has come, and the button that claims it.</summary>
public sealed class QuestSlot : Image
{
    public const float RowHeight = 216;
    private const float TextLeft = 212;
    private const float TextWidth = 520;

    public QuestSlot(QuestEntry quest, Action<int, Widget> onReward)
        : base(Skin.Card)
    {
        var row = quest.Row;
        this.Named($"Quest {row.Id}").Tall(RowHeight);
        var reward = this.ItemSlot(164).At(Anchor.Left, Gap.Medium, 4);
        if (row.RewardItems is [var itemId, var amount, ..])
            reward.SetItem(itemId, amount);

        var title = this.Label(Localized.Text(row.Name, ProgressText(quest), row.QuestEndValue), Styles.Body with { Size = 42 })
            .Named("Goal").Aligned(Anchor.Left).Sized(TextWidth, 116).At(Anchor.TopLeft, TextLeft, -Gap.Small);
        this.Bar(Inks.Green, TextWidth, 44).At(Anchor.BottomLeft, TextLeft, 34).Value =
            quest.IsRewarded || quest.IsCanReward ? 1 : (float)quest.Value / row.QuestEndValue;

        if (quest.IsRewarded)
        {
            (title.Color, reward.Opacity, Alpha) = (Inks.Faint, 0.5f, 0.45f);
            this.Icon(Glyphs.Check, 130).Named("Done").At(Anchor.Right, -84);
            return;
        }

        var claim = this.TextButton("Claim", Localized.Text("POPUP_QUEST_CLAIM"), () => onReward(row.Id, reward), Tone.Gold)
            .Compact(246).At(Anchor.Right, -Gap.Medium);
        (claim.Interactable, claim.Opacity) = (quest.IsCanReward, quest.IsCanReward ? 1 : 0.5f);
        claim.Badge().Hidden(!quest.IsCanReward);
    }

    private static string ProgressText(QuestEntry quest) => FormattableString.Invariant(quest switch
    {
        { IsRewarded: true } => $"{quest.Row.QuestEndValue}",
        _ when quest.Value < quest.Row.QuestEndValue => (FormattableString)$"<color=#b34d36>{quest.Value}</color>",
        _ => $"<color=#60791d>{quest.Value}</color>",
    });
}
