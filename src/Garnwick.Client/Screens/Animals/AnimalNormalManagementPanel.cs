/*
 * Fills the two lists of the screen and keeps them up to date. OnStart clears the selection and
 * claims the finished unlock quests one after another; only then does InitSlots build the shop's
 * cells, whose locks depend on those quests. The player's cells are thrown away and rebuilt after
 * each trade, unlock or change of order, while the shop's cells stay and are shown by tab. The ids
 * that carry a notice mark are loaded with the panel and stored again when it is disabled.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Animals;

/// <summary>The animal keeper's screen: the animals the player has, and those for sale.</summary>
public sealed partial class AnimalNormalManagementPanel : Component
{
    /// <summary>
    /// Stands both for no selected animal and, in a product's QuestId, for no quest needed.
    /// </summary>
    private const int None = -1;

    private readonly List<AnimalSlot> listUserAnimalSlot = [];
    private readonly List<AnimalSlot> listShopAnimalSlot = [];
    private readonly List<int> listNotiIds = UserDataHelper.GetLocalAnimalNotiList();
    private AnimalSlot? objUnlockSlot;
    private bool isOrderDesc;

    /// <summary>The owned animals, then the empty slots, then the locked one.</summary>
    public IReadOnlyList<AnimalSlot> ListUserAnimalSlot => listUserAnimalSlot;

    public IReadOnlyList<AnimalSlot> ListShopAnimalSlot => listShopAnimalSlot;

    private static IEnumerable<TDataShopProductList> Products => ShopManager.Instance.ProductsOf(ShopManager.AnimalShop);

    public void InitSlots()
    {
        ReloadUserAnimalSlot();
        foreach (var product in Products)
        {
            // A quest that is complete but unclaimed still counts as locked, which is why the
            // claims run before this.
            var isUnlocked = product.QuestId == None || PermanentQuests.Status(product.QuestId) == EQuestStatus.Close;
            var cell = AnimalSlot.Build(shop.Content, $"Shop {product.ItemId01}", ShopCellSize);
            cell.SetAnimal(product.ItemId01, isUnlocked);
            cell.SetNotiActive(listNotiIds.Contains(product.ItemId01));
            // Has to follow SetAnimal, which sets the picture back to full colour.
            cell.SetThumbnailBlack(!isUnlocked);
            cell.onClickAction = OnClickBuySlot;
            listShopAnimalSlot.Add(cell);
        }

        CheckTabNotiIcon();
        tabUI.OnClickTab(0);
    }

    public void ReloadUserAnimalSlot()
    {
        listUserAnimalSlot.ForEach(cell => cell.Object.DestroyNow());
        listUserAnimalSlot.Clear();

        // Animals without a table row fail the Tier test, so the lookup by index in the sort meets
        // only ids that have one. Negating Sort turns the order round: 10 and 20 become -10 and
        // -20, and 20 comes first.
        var herds = (CharacterManager.Instance.listCharacterInfos ?? [])
            .Where(herd => herd.CharId != CharacterManager.DruidId && TableDataCustom.CharacterInfo.Find(herd.CharId)?.Tier == 0)
            .OrderBy(herd => TableDataCustom.CharacterInfo[herd.CharId].Sort * (isOrderDesc ? -1 : 1));
        // One cell for each animal, not for each kind: a count of 3 gives three cells. A negative
        // count is taken as 0, since Repeat throws on it.
        foreach (var animalId in herds.SelectMany(herd => Enumerable.Repeat(herd.CharId, Math.Max(herd.Count, 0))))
            AddCell(AnimalSlot.Build(transPivotUserAnimal, $"Owned {animalId}", CellSize), OnClickSellSlot).SetAnimal(animalId, true);

        var slots = UserDataHelper.GetUserNormalAnimalSlotCount();
        // Counts the cells added above, so 4 animals in 6 slots get 2 empty cells, and a full herd
        // gets none.
        while (listUserAnimalSlot.Count < slots)
            AddCell(AnimalSlot.Build(transPivotUserAnimal, "Empty slot", CellSize), null).SetEmpty();

        // Without the table row the comparison is false, and the locked slot is shown.
        var hasEverySlot = slots >= TableDataCustom.CommonGameData.Find("Ingame_MaxAnimalSlot")?.Value01;
        objUnlockSlot = hasEverySlot ? null : AddCell(AnimalSlot.BuildLocked(transPivotUserAnimal, CellSize), OnClickLockedSlot);
        // The count includes the empty and locked cells, which take up room in the grid too.
        ShareRoom(listUserAnimalSlot.Count);

        AnimalSlot AddCell(AnimalSlot cell, Action<int, AnimalSlot>? onClick)
        {
            cell.onClickAction = onClick;
            listUserAnimalSlot.Add(cell);
            return cell;
        }
    }

    public void CheckTabNotiIcon() => shop.ShowBadges(listShopAnimalSlot);

    public void RemoveNotiIcon(int animalId, AnimalSlot slot)
    {
        // Changes only the list in memory; OnDisable stores it.
        listNotiIds.Remove(animalId);
        slot.SetNotiActive(false);
        CheckTabNotiIcon();
    }

    public void OnSelectTab(int index)
    {
        // The selected cell may not belong to the tab being opened, so its bubble and buttons go
        // first.
        OnClickSetNull(true);
        shop.ShowType(index, listShopAnimalSlot);
    }

    public void OnUnlockComplete()
    {
        // Must come before the reload, which destroys the cell that the effect is placed on.
        if (objUnlockSlot is not null)
            UnlockEffect.Play("fx_get_animalslot", "sfx_ui_animal_hero_get", objUnlockSlot.Frame, isLifted: true, isSoundAlways: false);
        ReloadUserAnimalSlot();
        InactiveToolTip();
    }

    public void OnClickToggleOrder()
    {
        isOrderDesc = !isOrderDesc;
        rectBtnOrderToggle.Angle = isOrderDesc ? 180 : 0;
        ReloadUserAnimalSlot();
        InactiveToolTip();
    }

    public void OnClickCallClose() => UIManager.Instance.RemoveEnd();

    protected override void OnStart()
    {
        OnClickSetNull(true);
        StartRoutine(ClaimUnlockQuests());
    }

    protected override void OnDisable()
    {
        UserDataHelper.SetLocalAnimalNotiList(listNotiIds);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    // A refused claim is dropped: that animal just stays locked until the next visit. The overlay stays up through every claim.
    private IEnumerator<Wait> ClaimUnlockQuests()
    {
        // The list is fixed before the first claim, because claiming changes the very status that
        // the filter reads.
        var claims = Products.Select(product => product.QuestId).Where(PermanentQuests.IsComplete).ToList();
        if (claims.Count > 0)
            LoadingScreenManager.Instance.SetActiveLoading(true);
        foreach (var questId in claims)
        {
            var isAnswered = false;
            // Each quest that the answer reports as closed adds its QuestEndId to the marked ids;
            // quests without a table row are skipped. The flag is set even when the answer brings
            // no quests, or the wait below would not end.
            QuestManager.Instance.RewardQuest((int)EQuestPeriod.Permanence, questId, (_, quests, _) =>
            {
                listNotiIds.AddRange((quests ?? [])
                    .Where(quest => quest.Status == (int)EQuestStatus.Close)
                    .Select(quest => TableDataCustom.QuestData.Find(quest.QuestId)?.QuestEndId)
                    .OfType<int>());
                isAnswered = true;
            }, false);
            while (!isAnswered)
                yield return Wait.Frame;
        }

        LoadingScreenManager.Instance.SetActiveLoading(false);
        InitSlots();
    }
}
