using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tutorial;

/// <summary>The lesson of the hero screen: unlocking the first hero and taking it along.</summary>
public sealed class PanelTutorialHero : PanelFeatureTutorial
{
    private const int Unlock = 201;
    private const int JoinParty = 202;
    private const int FirstHero = 51001;

    private static AnimalHeroManagementPanel? HeroScreen => Stage.Find<AnimalHeroManagementPanel>();

    private static AnimalHeroListSlot? FirstSlot => HeroScreen?.ListHeroAnimalSlot.ElementAtOrDefault(0);

    public static PanelTutorialHero Build() => StepLayout.Panel(
        messenger => new PanelTutorialHero { tutorialMessenger = messenger },
        (panel, steps) =>
        {
            steps.Step(200).Showing(() => FirstSlot?.Card).Note(1230).Explaining(520);
            steps.Step(201).Pressing(() => FirstSlot?.GetUnlockBtnEquip, panel.OnClickUnLock).Hint(1230);
            steps.Step(202).Pressing(() => FirstSlot?.GetBtnEquip, panel.OnClickAlphaAnimal).Hint(1230);
            steps.Step(203).Showing(() => HeroScreen?.Object.GetInChildren<Showcase>()).Explaining(1150);
        });

    public void OnClickAlphaAnimal() => wait = false;

    public void OnClickUnLock() => wait = false;

    protected override void SetUp(TDataTutorial row)
    {
        base.SetUp(row);
        // DoTutorial has already picked tutorialObject by now. Without a first slot the note keeps
        // the text it had.
        if (FirstSlot is { } slot)
            tutorialObject?.SetHeroAnimalSlot(slot);
    }

    protected override IEnumerator<Wait> DoStep(TDataTutorial row) => row.Type is Unlock or JoinParty ? DoHeroStep(row) : base.DoStep(row);

    private IEnumerator<Wait> DoHeroStep(TDataTutorial row)
    {
        // Only the first value counts: [51002, 7] gives 51002, while a null or empty list gives
        // 51001.
        var heroId = row.Values is [var id, ..] ? id : FirstHero;
        var hero = Hero.Find(heroId);
        // An owned hero, or one whose quest is not complete, skips both waits and goes straight to
        // the next row, so the lesson does not ask for a press that has nothing to do.
        if (row.Type == Unlock && hero is { IsOwned: false, Quest: not null, Progress.Status: (int)EQuestStatus.Complete })
        {
            yield return Wait.For(DoWaitToWait());
            yield return Wait.For(DoPress(() => FirstSlot?.OnClickCompleteQuestHeroAnimal(), eEvent.REFRESH_NOTICE_ICON));
        }
        else if (row.Type == JoinParty && hero is { IsOwned: true }
            && !UserDataHelper.PartyHeroes.Any(pet => pet.petId == heroId && pet.count > 0))
        {
            yield return Wait.For(DoWaitToWait());
            yield return Wait.For(DoPress(() => FirstSlot?.OnClick(), eEvent.ITEM_REFRESH_CHARACTER));
        }

        PlayNextTutorial();
    }
}
