using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.Quest;
using static System.FormattableString;

namespace Garnwick.Client.Screens.Animals;

/// <summary>One hero, what its next level brings and costs, and its level rewards.</summary>
public sealed partial class AnimalHeroUpgradePanel : Component
{
    /// <summary>Called after an upgrade, and after a level reward was claimed.</summary>
    public Action? onUpgradeSuccess;

    private const int None = -1;

    private static readonly Color DoneColor = Color.Hex(0x95A669);
    private static readonly Color UndoneColor = Color.Hex(0xAD6C5D);

    private int selectedAnimalId = None;
    private int selectedQuestId = None;
    private bool isCompleteQuest;
    private bool isEnoughGold;

    public void SetAnimal(int animalId)
    {
        selectedAnimalId = animalId;
        if (Hero.Find(animalId) is not { IsOwned: true } hero || !TableDataCustom.ItemList.ContainsKey(animalId))
            return;

        textAnimalName.Text = Items.Name(animalId);
        showcase.ShowLandscape(hero.Row.Type);
        model.Show(animalId);
        ShowQuest(hero);
        if (hero.IsAtMaxLevel)
            ShowLastLevel(hero);
        else
            ShowNextLevel(hero);

        ShowStat(health, hero, hero.HealthAt);
        ShowStat(attack, hero, hero.AttackAt);
        // What the next level brings is hidden at the last one, so whatever it last showed stays out of sight.
        Array.ForEach([level, health, attack], line => line.ShowNext(!hero.IsAtMaxLevel));
        rewardTrack.SetAlphaUpgradeReward(animalId);
    }

    /// <summary>The torches burn while the hero can rise, and for good once it has risen all the way.</summary>
    public void SetTorch(bool isLit) => Array.ForEach(ptclsTorch, fire => fire.SetActive(isLit));

    public void OnClickUpgrade()
    {
        if (!isCompleteQuest)
            UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_NO_KILLCOUNT"));
        else if (!isEnoughGold)
            UIManager.Instance.OnToast(Localized.Text("Common_NotGold"));
        else if (PermanentQuests.Status(selectedQuestId) is EQuestStatus.None or EQuestStatus.Close)
            UpgradeCharacter();
        else
            PermanentQuests.Claim(selectedQuestId, isUpgradable: true, (error, _, _) => Answered(error, KeepWaiting));
    }

    /// <summary>A claim's busy overlay stays until the upgrade that follows it has been answered; a plain upgrade shows none.</summary>
    public void UpgradeCharacter() =>
        CharacterManager.Instance.PetUpgrade(selectedAnimalId, (error, _, _, _) => Answered(error, Celebrate));

    private void KeepWaiting()
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UpgradeCharacter();
    }

    protected override void OnDisable() => model.Show(None);

    private static void Answered(int error, Action onSuccess)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (error == 0)
            onSuccess();
        else
            AlertManager.Instance.GenerateNetworkError(error);
    }

    private void Celebrate()
    {
        Sparkles.Burst(showcase.Inside, Inks.Gold, 520, 24);
        SetAnimal(selectedAnimalId);
        GameSoundManager.Instance.PlayEffect("sfx_ui_animal_hero_upgrade");
        onUpgradeSuccess?.Invoke();
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    private void ShowQuest(Hero hero)
    {
        (selectedQuestId, isCompleteQuest) = (None, false);
        if (hero.Quest is not { } quest)
            return;

        var kills = hero.Progress?.Value ?? ItemManager.Instance.GetCount(quest.QuestEndId);
        (selectedQuestId, isCompleteQuest) = (hero.Progress?.QuestId ?? None, kills >= quest.QuestEndValue);
        textKillCount.Text = Invariant($"{kills}/{quest.QuestEndValue}");
        textKillCount.Color = isCompleteQuest ? DoneColor : UndoneColor;
    }

    // A level without a row of growth leaves its value as it was shown.
    private static void ShowStat(StatChange line, Hero hero, Func<int, int> statAt)
    {
        void ShowAt(Label value, int level)
        {
            if (TableDataCustom.AnimalUpgrade.Find(level) is not null)
                value.Text = Invariant($"{statAt(level)}");
        }

        ShowAt(line.Before, hero.Level);
        ShowAt(line.After, hero.Level + 1);
    }

    private void ShowNextLevel(Hero hero)
    {
        (level.Before.Text, level.After.Text) = (Invariant($"Lv.{hero.Level}"), Invariant($"Lv.{hero.Level + 1}"));
        if (hero.NextLevelPrice is { } price)
            btnUpgrade.ShowPrice($"{price}", Localized.Text("POPUP_ANIMAL_HERO_UPGRADE_BTN"));
        else if (hero.HasPriceRow)
            btnUpgrade.Caption!.Text = "-";

        isEnoughGold = ItemManager.Instance.GetTotalGold() >= hero.NextLevelPrice;
        btnUpgrade.Interactable = true;
        btnUpgrade.ShowReady(isCompleteQuest && isEnoughGold);
        SetTorch(isCompleteQuest && isEnoughGold);
    }

    private void ShowLastLevel(Hero hero)
    {
        // The next level's text is left as it was.
        level.Before.Text = Invariant($"Lv.{hero.Level} (MAX)");
        // The kill text and the button keep the colour and the look they had: only their words and the button's use change.
        btnUpgrade.Caption!.Text = textKillCount.Text = "MAX";
        btnUpgrade.Interactable = isCompleteQuest = false;
        SetTorch(true);
    }
}
