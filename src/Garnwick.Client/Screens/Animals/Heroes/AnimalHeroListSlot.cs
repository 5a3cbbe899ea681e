/*
 * Fills a hero card from the hero's table row and the player's progress, and passes its presses on
 * through callbacks that the owner sets. SetAnimal does the whole redraw and can be called again
 * at any time after a change. Party membership is not worked out here: the owner reports it
 * through SetEquipped, and a redraw keeps the last value it was given.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;
using Garnwick.GameService.Templates.Quest;
using static System.FormattableString;

namespace Garnwick.Client.Screens.Animals;

/// <summary>One hero's card: its picture, which puts it into the party, its figures, and the way to its next step.</summary>
public sealed partial class AnimalHeroListSlot : AnimalSlot
{
    public Action<int, AnimalHeroListSlot>? onCompleteQuest;
    public Action<int, AnimalHeroListSlot>? onClickSlot;
    public Action<int>? onUpgrade;

    public bool IsEquipped { get; private set; }

    public Button GetBtnEquip => Frame;

    public Button GetUnlockBtnEquip => btnObjUnlock;

    public override void SetAnimal(int animalId, bool isUnlock)
    {
        base.SetAnimal(animalId, isUnlock);
        // Without a table row the rest of the card stays as it was last drawn.
        if (Hero.Find(animalId) is not { } hero)
            return;

        btnObjUpgrade.SetActive(hero.IsOwned);
        btnObjUnlock.SetActive(!hero.IsOwned);
        objGaugeQuest.SetActive(hero.IsOwned);
        objLockKillInfo.SetActive(!hero.IsOwned);
        // Only an owned hero's picture can be pressed, so a locked one cannot be offered to the
        // party from here.
        Frame.Interactable = hero.IsOwned;
        SetThumbnailBlack(!hero.IsOwned);

        // A waiting reward lights the notice even if the second check alone would not, and also
        // selects the diamond form.
        var hasReward = GameStaticUtil.IsDiaNotiAnimal(animalId);
        SetNotiActive(hasReward || GameStaticUtil.IsNotiAnimal(animalId), hasReward);
        ShowQuest(hero);

        textName.Text = Invariant($"Lv.{hero.Level} {Items.Name(animalId)}");
        textHpValue.Text = Invariant($"{hero.HealthAt(hero.Level)}");
        textAtkValue.Text = Invariant($"{hero.AttackAt(hero.Level)}");
        textContent.Text = GameHelper.GetCharacterBuffInfo(hero.Row);
        // A hero still to be won keeps its info button: it is the one way to read what the hero does.
        if (hero.IsOwned)
            btnObjUpgrade.Interactable = btnInfoToggle.Interactable = true;
        // Repeats the last known party state so the mark and the ground are drawn again. It may be
        // out of date after a party change until the owner calls SetEquipped.
        SetEquipped(IsEquipped);
    }

    public void SetEquipped(bool isEquipped)
    {
        IsEquipped = isEquipped;
        objEquipped.SetActive(isEquipped);
        UpdateBackgroundImageUI();
    }

    public void SetActiveFocus(bool isFocused) => objFocus.SetActive(isFocused);

    /// <summary>The card has one ground while its hero is in the party and another while it is not.</summary>
    public void UpdateBackgroundImageUI() => Card.Color = CardLooks.Tint(IsEquipped, isOwned: true);

    /// <summary>Turns the card between its figures and the text of its ability.</summary>
    public void OnClickToggleInfo()
    {
        // Flips each part on its own state, so exactly one is seen only as long as nothing else
        // switches either of them.
        textContent.SetActive(!textContent.IsActiveSelf);
        objGroupNormal.SetActive(!objGroupNormal.IsActiveSelf);
        UpdateBackgroundImageUI();
    }

    public void OnClickCompleteQuestHeroAnimal() => onCompleteQuest?.Invoke(AnimalId, this);

    public void OnClickSlot() => onClickSlot?.Invoke(AnimalId, this);

    public void OnClickUpgrade() => onUpgrade?.Invoke(AnimalId);

    public void UnlockPtcl() => UnlockEffect.Play("fx_get_hero", "sfx_ui_animal_hero_get", Card, isLifted: false, isSoundAlways: true);

    private void ShowQuest(Hero hero)
    {
        var (quest, progress) = (hero.Quest, hero.Progress);
        if (quest is not null && progress is not null)
        {
            objGaugeQuest.Show(progress.Value, quest.QuestEndValue);
            progress.Value = Math.Max(progress.Value, ItemManager.Instance.GetCount(quest.QuestEndId));
        }
        else
        {
            (objGaugeQuest.Value, objGaugeQuest.Text) = (0, "???");
        }

        // Comes after the quest is shown so that it overrides the bar: at the highest level the
        // bar is full, even when there is no further quest and it was just set to \"???\".
        if (hero.IsAtMaxLevel)
            (objGaugeQuest.Value, objGaugeQuest.Text) = (1, "(MAX)");
        if (hero.IsOwned)
            return;

        btnObjUnlock.Interactable = progress?.Status == (int)EQuestStatus.Complete;
        // Clears the stars of the previous redraw, which would otherwise pile up.
        transPivotStar.RemoveRows();
        // One star for each unit of the goal: with a goal of 3 and a progress of 1, the first is
        // white and two are faint. Without a quest the comparison with null is false and no star
        // is made; without progress all are faint.
        for (var star = 0; star < quest?.QuestEndValue; star++)
            transPivotStar.Icon(Glyphs.Star, StarSize).Tinted(star < progress?.Value ? Color.White : CardLooks.Silhouette.WithAlpha(0.25f));
    }
}
