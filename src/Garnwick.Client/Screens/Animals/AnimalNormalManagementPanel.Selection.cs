using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalNormalManagementPanel
{
    private int selectedAnimalId = None;
    private AnimalSlot? selectedAnimalSlot;

    // What the bubble over a cell must leave readable around its list: the shop's tabs above the shop, or the count of the
    // player's animals above theirs and the tabs below. While a lesson covers the screen the tabs cannot be pressed, so the
    // bubble may hang over them rather than stand beside its cell over the next of the player's animals, which the lesson
    // speaks of.
    private (Widget Above, Widget? Below) bubbleKeepsClear;

    // A shop animal's bubble lies over its own cell: wherever it hung beside the cell it would hide the next animals of the
    // shop's grid, or the tabs.
    private bool isBubbleOnCell;

    public void OnClickSellSlot(int animalId, AnimalSlot slot) => Select(animalId, slot, isForSale: false);

    public void OnClickBuySlot(int animalId, AnimalSlot? slot) => Select(animalId, slot, isForSale: true);

    public void OnClickLockedSlot(int animalId, AnimalSlot slot)
    {
        OnClickSetNull(false);
        if (unlockToolTip.IsActiveSelf)
        {
            unlockToolTip.CloseAction();
            return;
        }

        unlockToolTip.PointAt(slot.Frame);
        unlockToolTip.SetActive(true);
    }

    /// <param name="all">Also closes the bubble of the locked slot.</param>
    public void OnClickSetNull(bool all)
    {
        selectedAnimalId = None;
        SetAnimalData(None, null);
        toolTip.CloseAction();
        if (all)
            unlockToolTip.CloseAction();
        CheckBtnGroup(false);
        selectedAnimalSlot = null;
    }

    public void SetAnimalData(int animalId, AnimalSlot? slot)
    {
        selectedAnimalSlot.OrNull()?.SetFocus(false);
        if (TableDataCustom.CharacterInfo.Find(animalId) is { } row)
        {
            if (slot is not null)
                Focus(slot);
            toolTip.SetAnimal(animalId);
            btnSell.ShowPrice($"{row.SellPrice}", Localized.Text("POPUP_ANIMAL_SHOP_BTN_SELL"));
        }

        IsEnoughBuyGold(animalId);
    }

    public void CheckBtnGroup(bool isUnlock)
    {
        objBtnGroup.SetActive(isUnlock && selectedAnimalId != None);
        objGuideMessage.SetActive(!objBtnGroup.IsActiveSelf);
    }

    public void InactiveToolTip()
    {
        toolTip.CloseAction();
        unlockToolTip.CloseAction();
    }

    // The lists scroll under the bubble.
    protected override void OnLateUpdate()
    {
        if (selectedAnimalSlot.OrNull() is { } cell)
            PlaceBubble(cell);
    }

    private void PlaceBubble(AnimalSlot cell)
    {
        if (isBubbleOnCell)
            toolTip.Cover(cell.Frame);
        else
            toolTip.PointAt(cell.Frame, bubbleKeepsClear.Above, bubbleKeepsClear.Below);
    }

    private static bool IsInLesson => TutorialManager.Instance?.CurrentTutorial is not (null or 0);

    private void Select(int animalId, AnimalSlot? slot, bool isForSale)
    {
        if (slot is null || slot == selectedAnimalSlot)
        {
            OnClickSetNull(false);
            return;
        }

        selectedAnimalId = animalId;
        (bubbleKeepsClear, isBubbleOnCell) = (isForSale ? (shop.Buttons[0], null) : (ownedHeading, IsInLesson ? null : shop.Buttons[0]), isForSale);
        SetAnimalData(animalId, slot);
        btnSell.SetActive(!isForSale);
        btnBuy.SetActive(isForSale && slot.IsUnlock);
        if (isForSale)
            RemoveNotiIcon(animalId, slot);
        CheckBtnGroup(slot.IsUnlock);
        unlockToolTip.CloseAction();
    }

    private void Focus(AnimalSlot slot)
    {
        toolTip.SetActive(true);
        toolTip.OpenAction();
        PlaceBubble(slot);
        slot.SetFocus(true);
        selectedAnimalSlot = slot;
    }
}
