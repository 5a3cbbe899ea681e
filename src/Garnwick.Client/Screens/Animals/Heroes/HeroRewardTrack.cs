/*
 * Drives a button that shows one level reward of a hero and claims it when pressed.
 * SetAlphaUpgradeReward picks a row by its quest status and keeps it in rewardQuestData, Show
 * paints it, and OnClickAlphaUpgradeReward claims whatever row is kept there. A successful claim
 * plays the token effects, picks the reward again for the same hero, and then tells the owner and
 * the notice badges. SetAlphaUpgradeReward has to run first, because a press without a kept row
 * only raises a network error.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;
using Serilog;

namespace Garnwick.Client.Screens.Animals;

/// <summary>The next of the rewards that a hero earns at certain levels. Pressing it claims the reward.</summary>
public sealed class HeroRewardTrack : Button
{
    private static readonly Color OpenColor = Color.Hex(0xc3a976);
    private static readonly Color CompleteColor = Color.Hex(0xe6dfcf);
    private static readonly Color CloseColor = Color.Hex(0x7f796a);

    private readonly Widget transGoldIcon;
    private readonly Widget transDiaIcon;
    private readonly Action onClaimed;
    private readonly Label textReward;
    private readonly Label textRewardLevel;
    private readonly Label textRewardCount;
    private readonly Widget objectRewardBgEnable;
    private readonly Widget objectRewardEndCheck;
    /// <summary>
    /// The row a press will claim. It is null until SetAlphaUpgradeReward finds a row whose status
    /// is not None.
    /// </summary>
    private TDataQuestData? rewardQuestData;

    /// <param name="goldIcon">Where gold flies to.</param>
    /// <param name="diamondIcon">Where diamonds fly to.</param>
    /// <param name="onClaimed">Called after a claim.</param>
    public HeroRewardTrack(Widget goldIcon, Widget diamondIcon, Action onClaimed)
        : base("Level reward", Skin.Dark)
    {
        (transGoldIcon, transDiaIcon, this.onClaimed, ShowsState) = (goldIcon, diamondIcon, onClaimed, false);
        this.Tall(190).Clicking().OnClick(OnClickAlphaUpgradeReward);
        textReward = this.Label(Localized.Text("POPUP_ANIMAL_HERO_UPGRADE_REWARD"), Styles.Button)
            .Sized(620, 72).At(Anchor.Left, Gap.Large, 32).Aligned(Anchor.Left).OneLine();
        textRewardLevel = this.Label("", Styles.Light).Sized(620, 64).At(Anchor.Left, Gap.Large, -36).Aligned(Anchor.Left).OneLine();
        objectRewardBgEnable = this.Image(Skin.Button(Tone.Green)).Sized(320, 150).At(Anchor.Right, -Gap.Medium, -4);
        textRewardCount = this.Label("", Styles.Title).Sized(270, 100).At(Anchor.Right, -48, 6).OneLine();
        objectRewardEndCheck = this.Icon(Glyphs.Check, 120).At(Anchor.Right, -300);
    }

    /// <summary>Shows the first reward not yet claimed, or the last one when all are.</summary>
    public void SetAlphaUpgradeReward(int animalId)
    {
        // Cleared first, so that a hero without a matching row does not leave the previous hero's
        // reward ready to be claimed.
        rewardQuestData = null;
        foreach (var row in GameStaticUtil.LevelRewardsOf(animalId).OrderBy(row => row.Id))
        {
            var each = PermanentQuests.Status(row.Id);
            Log.Debug("[SetAlphaUpgradeReward] ID : {Id} ", row.Id);
            Log.Debug("[SetAlphaUpgradeReward] State : {Number} {Name}", (int)each, each);
            // Remembers the latest row with a status while the loop runs on. With Close, Close,
            // Open the third row stops the loop and is kept; with Close, Close, Close the loop
            // runs out and the third is kept as well.
            if (each != EQuestStatus.None)
                rewardQuestData = row;
            if (each is EQuestStatus.Open or EQuestStatus.Complete)
                break;
        }

        // The pattern needs at least two entries, read as item id and amount; further entries are
        // ignored. With fewer, nothing is repainted.
        if (rewardQuestData is { RewardItems: [var itemId, var amount, ..] } shown)
            Show(shown, itemId, amount);
    }

    /// <summary>
    /// The complete flag both lets the button be pressed and lights the green plate, so the two
    /// cannot disagree. The check flag only shows the tick.
    /// </summary>
    public void SetRewardUI(bool complete, bool check)
    {
        Interactable = complete;
        objectRewardBgEnable.SetActive(complete);
        objectRewardEndCheck.SetActive(check);
    }

    public void OnClickAlphaUpgradeReward()
    {
        if (rewardQuestData is not { } quest)
        {
            AlertManager.Instance.GenerateNetworkError();
            return;
        }

        // The callback works on the captured quest, so it finishes the claim that was pressed even
        // if rewardQuestData has changed by the time the answer comes.
        PermanentQuests.Claim(quest.Id, isUpgradable: true, (error, _, rewards) =>
        {
            if (error != 0)
            {
                AlertManager.Instance.GenerateNetworkError(error);
                return;
            }

            rewards.ForEach(PlayRwardEffect);
            // QuestEndId is handed over as the animal id, so the choice is made again among the
            // same hero's rewards. This comes before onClaimed, so the owner is called when the
            // track already shows its new state.
            SetAlphaUpgradeReward(quest.QuestEndId);
            onClaimed();
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        });
    }

    public void PlayRwardEffect(ItemBaseInfo item)
    {
        // Only gold and diamonds have an icon to fly to. Any other item gets a null target and
        // leaves below without particles, sound or a resource refresh.
        var (target, sound) = Items.Merged(item.ItemId) switch
        {
            ItemManager.Gold => (transGoldIcon, "sfx_ui_quest_get_gold"),
            ItemManager.Diamond => (transDiaIcon, "sfx_ui_quest_get_dia"),
            _ => (null, ""),
        };
        if (target is null)
            return;

        // The resource refresh and the sound are handed over as callbacks, so without a particle
        // manager neither of them happens here.
        TokenParticleManager.Instance?.StartTokenAction(
            item.ItemId, (int)item.Value, textRewardCount, target,
            () => EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE), () => GameSoundManager.Instance.PlayEffect(sound));
    }

    private void Show(TDataQuestData quest, int itemId, int amount)
    {
        textRewardLevel.Text = Localized.Text("POPUP_ANIMAL_HERO_UPGRADE_LEVEL", quest.QuestEndValue);
        // The list holds a single sprite, which is what index 0 in the text below refers to. An
        // item without an icon borrows the diamond glyph.
        textRewardCount.InlineSprites = [Items.Icon(itemId) ?? Glyphs.Diamond];
        textRewardCount.Text = FormattableString.Invariant($"<sprite=0> {amount}");

        // A reward still locked leaves the look of the one shown before it.
        var status = PermanentQuests.Status(quest.Id);
        if (status == EQuestStatus.Lock)
            return;

        (textReward.Color, textRewardLevel.Color, textRewardCount.Color) = status switch
        {
            EQuestStatus.Complete => (CompleteColor, CompleteColor, OpenColor),
            EQuestStatus.Close => (CloseColor, CloseColor, CloseColor.WithAlpha(0.5f)),
            _ => (CompleteColor, OpenColor, OpenColor),
        };
        // Complete gives a pressable button without a tick, Close a tick on a button that cannot
        // be pressed, and Open neither.
        SetRewardUI(status == EQuestStatus.Complete, status == EQuestStatus.Close);
    }
}
