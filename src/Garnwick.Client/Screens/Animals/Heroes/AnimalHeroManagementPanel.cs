/*
 * Runs the hero screen: it makes one card per listed hero, fills the party bar, and sends the
 * player's choices to the managers. A press on a card's picture goes through OnClickTryEquip to
 * ChangeParty, a press on a party cell through OnClickUnEquipPet to the same place. The screen is
 * redrawn from the managers' data only after a successful answer, so it never shows a change that
 * was refused. Cards live as long as the screen and are updated in place, while party cells are
 * destroyed and rebuilt.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Animals;

/// <summary>Every hero of the game: unlocking them, choosing the party, and the way to their upgrades.</summary>
public sealed partial class AnimalHeroManagementPanel : Component
{
    private readonly List<AnimalSlot> listUserAnimalSlot = [];
    private readonly List<AnimalHeroListSlot> listHeroAnimalSlot = [];
    private AnimalHeroListSlot? selectedSlot;

    /// <summary>The cells of the party bar.</summary>
    public IReadOnlyList<AnimalSlot> GetListUserAnimalSlot => listUserAnimalSlot;

    /// <summary>In table order, whatever the order on the screen.</summary>
    public IReadOnlyList<AnimalHeroListSlot> ListHeroAnimalSlot => listHeroAnimalSlot;

    public void Refresh() => RefreshListHeroSlot();

    public void ReloadUserAnimalSlot()
    {
        listUserAnimalSlot.ForEach(cell => cell.Object.DestroyNow());
        listUserAnimalSlot.Clear();
        // Ids without a table row are skipped, so the bar can hold fewer cells than the party has
        // members.
        foreach (var animalId in Hero.Party.Where(TableDataCustom.CharacterInfo.ContainsKey))
        {
            var cell = AnimalSlot.Build(transPivotUserAnimal, $"Party {animalId}", PartyCellSize);
            cell.SetAnimal(animalId, true);
            cell.onClickAction = OnClickUnEquipPet;
            listUserAnimalSlot.Add(cell);
        }

        // Hides one empty place for each cell. With 5 places and 2 cells, places 0 and 1 are
        // hidden and 2 to 4 remain, moved behind the cells that were just added to the row.
        foreach (var (place, empty) in listEmptySlot.Index())
            empty.Hidden(place < listUserAnimalSlot.Count).MoveToLastSibling();
    }

    public void RefreshListHeroSlot()
    {
        var party = Hero.Party;
        foreach (var cell in listHeroAnimalSlot)
        {
            cell.SetAnimal(cell.AnimalId, IsOwned(cell.AnimalId));
            // Must follow SetAnimal, which only repeats the card's former party state.
            cell.SetEquipped(party.Contains(cell.AnimalId));
        }

        // Party heroes come first in party order, and the others share one key, so the stable sort
        // keeps them in table order. With the party 7, 3 and cards 3, 5, 7, the keys are 1, 2, 0
        // and the screen shows 7, 3, 5. Moving each to the end in turn builds that order without
        // touching the list.
        foreach (var cell in listHeroAnimalSlot.OrderBy(cell => cell.IsEquipped ? party.IndexOf(cell.AnimalId) : party.Count))
            cell.Object.MoveToLastSibling();
        // Comes last because the tab badges are read from the cards' own notice flags.
        CheckTabNotiIcon();
    }

    public void CheckTabNotiIcon() => list.ShowBadges(listHeroAnimalSlot);

    public void OnSelectTab(int index) => list.ShowType(index, listHeroAnimalSlot);

    /// <summary>
    /// Selects a card and shows its name and ability; a null slot clears the selection and shows
    /// the general hint. The hero is taken from the slot, not from the id passed in.
    /// </summary>
    public void OnClickSlot(int animalId, AnimalHeroListSlot? slot)
    {
        var hero = slot is null ? null : Hero.Find(slot.AnimalId);
        textAnimalName.Hidden(hero is null).Text = hero is null ? "" : Items.Name(hero.Row.Id);
        textInfoMessage.Text = hero is null ? Localized.Text("POPUP_ANIMAL_HERO_INFO") : GameHelper.GetCharacterBuffInfo(hero.Row);
        // Clearing before setting keeps the ring on when the same card is pressed twice.
        selectedSlot?.SetActiveFocus(false);
        selectedSlot = slot;
        slot?.SetActiveFocus(true);
    }

    public void OnClickTryEquip(int animalId, AnimalSlot slot)
    {
        if (!IsOwned(animalId))
            return;

        // A hero already in the party is only selected here, and this is tested before the limit
        // so that it still works with a full party.
        if (Hero.Party.Contains(animalId))
            OnClickSlot(animalId, slot as AnimalHeroListSlot);
        else if (Hero.Party.Count >= Hero.PartyLimit)
            AlertManager.Instance.GenerateTextMessage(Localized.Text("POPUP_ANIMAL_HERO_MAXCOUNT"));
        else
            ChangeParty(animalId, joins: true);
    }

    public void OnClickUnEquipPet(int animalId, AnimalSlot slot)
    {
        if (IsOwned(animalId))
            ChangeParty(animalId, joins: false);
    }

    public void OnClickCompleteQuest(int animalId, AnimalHeroListSlot slot)
    {
        // The quest that unlocks a hero is recognised by its first reward item being that hero's
        // id.
        var quest = TableDataCustom.QuestData.Values.Find(row => row.RewardItems?.FirstOrDefault() == animalId);
        if (quest is null || !PermanentQuests.IsComplete(quest.Id))
            return;

        PermanentQuests.Claim(quest.Id, isUpgradable: true, (error, _, _) =>
        {
            if (error != 0)
                return;

            slot.UnlockPtcl();
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
            RefreshListHeroSlot();
        });
    }

    public void OnClickUpgrade(int animalId)
    {
        // Closing the panel clears its model, so the animal has to be set again at each opening,
        // even for the same hero.
        animalHeroUpgradePanel.Object.SetActive(true);
        animalHeroUpgradePanel.SetAnimal(animalId);
        animalHeroUpgradePanel.onUpgradeSuccess = RefreshListHeroSlot;
    }

    protected override void OnStart()
    {
        // Only rows of tier 1 whose Sort is not -1 get a card.
        foreach (var row in TableDataCustom.CharacterInfo.Values.Where(row => row.Tier == 1 && row.Sort != -1))
        {
            var cell = AnimalHeroListSlot.BuildCard(list.Content, $"Hero {row.Id}");
            cell.SetAnimal(row.Id, IsOwned(row.Id));
            cell.onCompleteQuest = OnClickCompleteQuest;
            cell.onClickAction = OnClickTryEquip;
            cell.onClickSlot = OnClickSlot;
            cell.onUpgrade = OnClickUpgrade;
            listHeroAnimalSlot.Add(cell);
        }

        // The cards must exist before the refresh, which sorts them, and before the first tab is
        // chosen, which hides those of other types.
        ReloadUserAnimalSlot();
        RefreshListHeroSlot();
        OnClickSlot(-1, null);
        tabUI.OnClickTab(0);
    }

    private static bool IsOwned(int animalId) => Hero.Find(animalId)?.IsOwned == true;

    private void ChangeParty(int animalId, bool joins)
    {
        // The overlay covers the wait for the answer and is removed first thing in it, on failure
        // as well as success.
        LoadingScreenManager.Instance.SetActiveLoading(true);
        CharacterManager.Instance.EquipPetToCharacter(CharacterManager.DruidId, animalId, joins, (error, _) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0)
            {
                AlertManager.Instance.GenerateNetworkError(error);
                return;
            }

            ReloadUserAnimalSlot();
            RefreshListHeroSlot();
            if (joins)
            {
                GameSoundManager.Instance.PlayAnimalSound(animalId);
                Followers.AddHero(animalId);
            }
            else
            {
                Followers.RemoveHero(animalId);
            }

            EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        });
    }
}
