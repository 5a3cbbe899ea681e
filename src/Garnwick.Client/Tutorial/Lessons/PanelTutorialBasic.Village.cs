using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tutorial;

// The steps in the village: the way to the animal keeper, buying, and the way out.
public sealed partial class PanelTutorialBasic
{
    private const int FirstAnimal = 50001;
    private const int BeginnerGrade = 1;

    private int animalCount;

    private static AnimalNormalManagementPanel? AnimalScreen => Stage.Find<AnimalNormalManagementPanel>();

    private static WorldSelectPanel? WorldScreen => Stage.Find<WorldSelectPanel>();

    /// <summary>Switches on the pads of one type, with their red dots, and the others off.</summary>
    /// <returns>The last one switched on.</returns>
    public SceneObject? SetMapObjectEventTriggers(eEvent triggerType)
    {
        foreach (var trigger in mapObjectEventTriggers)
        {
            var isWanted = trigger.TriggerType == triggerType;
            if (!isWanted)
                trigger.ForceCallExitEvent();
            trigger.Object.SetActive(isWanted);
            trigger.Object.Parent?.GetInChildren<AlarmCheck>()?.SetNoticeForTutorial(isWanted);
        }

        return mapObjectEventTriggers.FindLast(trigger => trigger.TriggerType == triggerType)?.Object;
    }

    public void SetTutorialObject_AnimalSlot(int animalId, bool shopSlot)
    {
        if ((shopSlot ? AnimalScreen?.ListShopAnimalSlot : AnimalScreen?.ListUserAnimalSlot) is not [var first, ..])
            return;

        var price = shopSlot
            ? (int?)TableDataCustom.ShopProductList.Values.Find(product => product.ItemId01 == animalId)?.BuyPrice
            : TableDataCustom.CharacterInfo.Find(animalId)?.SellPrice;
        tutorialObject?.SetAnimalSlot(first, price ?? 0, shopSlot);
    }

    public void OnClickBuySlot() => Press(screen => screen.OnClickBuySlot(FirstAnimal, tutorialObject?.targetSlot));

    public void OnClickSellSlot() => Press(screen =>
    {
        if (tutorialObject?.targetSlot is { } slot)
            screen.OnClickSellSlot(FirstAnimal, slot);
    });

    public void OnClickClosePanel() => Press(screen => screen.OnClickCallClose());

    public void OnClickJoin()
    {
        if (IsWaitClick())
            WorldScreen?.OnClickJoin();
    }

    private static void OnClickBuyRequest() => AnimalScreen?.OnClickBuyRequest();

    private static void OnClickWorldSelect(WorldSelectButton? button) =>
        WorldScreen?.OnClickSelectWorld(button, WorldSelectPanel.TutorialWorld);

    private void Press(Action<AnimalNormalManagementPanel> press)
    {
        if (AnimalScreen is not { } screen || !IsWaitClick())
            return;

        press(screen);
        PlayNextTutorial();
    }

    // The panel is drawn over the screen that has just opened. A request that arrives while another screen is open only closes
    // that one, and the step waits on for the screen it leads into.
    private void EventPanelAnimalNormal(object?[] args)
    {
        if (step != BasicStep.WalkToAnimals)
            return;

        Object.MoveToLastSibling();
        wait &= AnimalScreen is null;
    }

    private void EventPanelSelectStage(object?[] args)
    {
        if (step != BasicStep.WalkToWorlds)
            return;

        wait &= WorldScreen is null;
        Object.MoveToLastSibling();
    }

    private void EventItemRefreshCharacter(object?[] args)
    {
        if (step != BasicStep.Buy)
            return;

        var owned = UserDataHelper.NormalAnimals
            .Where(herd => TableDataCustom.CharacterInfo.Find(herd.CharId)?.Grade == BeginnerGrade)
            .ToDictionary(herd => herd.CharId, herd => herd.Count);
        tutorialObject?.SetAnimalCount(owned);
        // A player who cannot buy would wait under the lesson's cover for good: the purchase step lets him go.
        if (owned.Values.Sum() >= animalCount || AnimalScreen?.IsEnoughBuyGold(FirstAnimal) == false || !UserDataHelper.IsCanAddNormalAnimal())
            wait = false;
    }

    private IEnumerator<Wait> DoWalkTo(eEvent pad)
    {
        wait = true;
        yield return Wait.Frame;
        if (SetMapObjectEventTriggers(pad) is { } trigger)
            tutorialObject?.SetArrowTarget(trigger);
        if (step == BasicStep.WalkToAnimals)
            tutorialObject?.SetTouchPadForAnimalNormal();
        yield return Wait.While(() => wait);
        tutorialObject?.ResetTouchPad();
    }

    private IEnumerator<Wait> DoShowAnimalSlot(int animalId, bool shopSlot)
    {
        // A screen that has only just opened has no cells yet.
        while (AnimalScreen is { ListShopAnimalSlot: [] })
            yield return Wait.Frame;
        SetTutorialObject_AnimalSlot(animalId, shopSlot);
    }

    private IEnumerator<Wait> DoBuy(int count)
    {
        (animalCount, wait) = (count, true);
        tutorialObject?.InitAnimalSlots(count);
        EventItemRefreshCharacter([]);
        while (wait)
            yield return Wait.Frame;
    }
}
