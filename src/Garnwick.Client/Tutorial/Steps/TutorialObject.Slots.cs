/*
 * Fills the parts of a step that show animals and items: the price line, the counting slots, the
 * note and the rewards. The layout code assigns the widgets a step needs, as StepLayout.Note does
 * for the two note labels, and a part left unset is skipped. InitAnimalSlots has to run before
 * SetAnimalCount, which fills the slots it made; heroes and relics share the note through SetNote.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tutorial;

// The parts that show animals and items.
public sealed partial class TutorialObject
{
    private const float CountingSlotSize = 170;
    private const int RewardWidth = 3;

    private readonly List<AnimalSlot> tutorialSlotList = [];

    /// <summary>The real cell that the step is about.</summary>
    public AnimalSlot? targetSlot { get; private set; }

    public Label? textPCost { get; set; }

    /// <summary>Takes the slots that count the player's purchases.</summary>
    public Widget? SlotRow { get; set; }

    public Label? textNoteName { get; set; }

    public Label? textNoteInfo { get; set; }

    public IReadOnlyList<ItemSlot> tutorialRewards { get; set; } = [];

    public void SetAnimalSlot(AnimalSlot target, int cost, bool buy)
    {
        targetSlot = target;
        var deal = buy ? Localized.Text("POPUP_ANIMAL_SHOP_BTN_BUY") : Localized.Text("POPUP_ANIMAL_SHOP_BTN_SELL");
        // The text below refers to this list by index: <sprite=0> is its first entry, the gold
        // glyph.
        textPCost?.InlineSprites = [Glyphs.Gold];
        textPCost?.Text = FormattableString.Invariant($"<sprite=0> {cost} {deal}");
    }

    public void InitAnimalSlots(int count)
    {
        // Without a row the slot list stays empty, so a later SetAnimalCount does nothing.
        if (SlotRow is null)
            return;

        SlotRow.DestroyChildren();
        // Cleared together with the row's children, so that the list does not keep slots that were
        // destroyed.
        tutorialSlotList.Clear();
        for (var i = 0; i < count; i++)
        {
            tutorialSlotList.Add(AnimalSlot.Build(SlotRow, "Counted", CountingSlotSize));
        }
    }

    /// <summary>One slot for each animal, for as long as there are slots.</summary>
    public void SetAnimalCount(IReadOnlyDictionary<int, int> dicAnimals)
    {
        // Each animal id is repeated by its count and paired with the slots in order. With { 7: 2,
        // 9: 1 } and two slots, both show 7 and the 9 is dropped; with four slots, the last is
        // left untouched.
        foreach (var (slot, animalId) in tutorialSlotList.Zip(dicAnimals.SelectMany(herd => Enumerable.Repeat(herd.Key, herd.Value))))
            slot.SetAnimal(animalId, isUnlock: false);
    }

    /// <summary>Writes a hero's name and ability into the note.</summary>
    public void SetHeroAnimalSlot(AnimalSlot target)
    {
        // An id without a character row, such as that of an empty slot, leaves the note as it was.
        if (TableDataCustom.CharacterInfo.Find(target.AnimalId) is { } row)
            SetNote(row.Id, GameHelper.GetCharacterBuffInfo(row));
    }

    /// <summary>Writes a relic's name and effect into the note.</summary>
    public void SetEquipmentRelicSlot(EquipmentSlot target)
    {
        // A relic the item manager has no entry for is described at level 1.
        var level = ItemManager.Instance.GetItemInfo(target.ItemId)?.ItemLevel ?? 1;
        SetNote(target.ItemId, EquipmentDataHelper.GetEquipmentInfoString(target.ItemId, level));
    }

    /// <param name="rewardData">Triples of step, item and count.</param>
    public void SetTutorialReward(int[]? rewardData)
    {
        // Null data leaves without the sound; an empty array shows no slot but still plays it.
        if (rewardData is null)
            return;

        // [1, 500, 3, 2, 501] gives one whole triple, so the first slot shows item 500 with count
        // 3 and the incomplete rest is dropped. The step at index 0 is not used, and triples
        // beyond the number of slots are ignored.
        foreach (var (slot, reward) in tutorialRewards.Zip(rewardData.Chunk(RewardWidth).Where(triple => triple.Length == RewardWidth)))
            slot.SetItem(reward[1], reward[2]).SetActive(true);
        GameSoundManager.Instance.PlayEffect("sfx_world_clear");
    }

    /// <summary>
    /// Plays each time the step is shown, as ShowOnly and the layout turn steps on and off rather
    /// than rebuild them.
    /// </summary>
    protected override void OnEnable() => tutorialAnimation?.Play();

    private void SetNote(int itemId, string info)
    {
        textNoteName?.Text = Items.Name(itemId);
        textNoteInfo?.Text = info;
    }
}
