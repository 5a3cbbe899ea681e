/*
 * Buys and sells the selected animal. A press puts up the loading overlay and sends the request;
 * the answer takes the overlay down and, on success, updates the followers, plays a sound and has
 * ShowTrade rebuild the player's cells and raise the refresh events. A purchase is first checked
 * for a free slot and enough gold, and a sale ends by selecting another animal of the same kind.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Shop;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalNormalManagementPanel
{
    private const int TooPoorError = 103;
    private const int NoFreeSlotError = 10011;

    /// <summary>Also writes the animal's price on the buy button. False for one that is not for sale.</summary>
    public bool IsEnoughBuyGold(int animalId)
    {
        if (ProductOf(animalId) is not { } product)
            return false;

        // Written before the comparison, so the price shows even when the gold falls short.
        // SetAnimalData calls this method for that effect and ignores the result.
        btnBuy.ShowPrice($"{product.BuyPrice}", Localized.Text("POPUP_ANIMAL_SHOP_BTN_BUY"));
        return product.BuyPrice <= ItemManager.Instance.GetTotalGold();
    }

    public void OnClickBuyRequest()
    {
        // Copied now, because the selection may have changed by the time the answer comes.
        var animalId = selectedAnimalId;
        if (!UserDataHelper.IsCanAddNormalAnimal())
        {
            Refuse(NoFreeSlotError);
        }
        else if (!IsEnoughBuyGold(animalId))
        {
            Refuse(TooPoorError);
        }
        else
        {
            LoadingScreenManager.Instance.SetActiveLoading(true);
            // The product cannot be null here: IsEnoughBuyGold has just answered true, which it
            // does only for an animal with a product.
            IAPManager.Instance.BuyProduct(ProductOf(animalId)!.Id, response => OnBought(response.errorCode, animalId));
        }
    }

    public void OnClickSellRequest()
    {
        var animalId = selectedAnimalId;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        CharacterManager.Instance.SellCharacterRequest(animalId, error =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0)
                return;

            Followers.Remove(animalId);
            GameSoundManager.Instance.PlayEffect("sfx_ui_animal_buy");
            ShowTrade();
            StartRoutine(Reselect(animalId));
        });
    }

    /// <summary>
    /// Null for an animal that the shop does not sell; of several products with the same animal,
    /// the first counts.
    /// </summary>
    private static TDataShopProductList? ProductOf(int animalId) => Products.FirstOrDefault(product => product.ItemId01 == animalId);

    /// <summary>
    /// Serves both the checks made before a purchase and the error codes of its answer. A code
    /// other than these three brings up no message.
    /// </summary>
    private static void Refuse(int error)
    {
        if (error == NoFreeSlotError)
            UIManager.Instance.OnToast(Localized.Text("POPUP_ANIMAL_SHOP_BTN_BUY_ERROR_01"));
        else if (error == TooPoorError)
            UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_NO_GOLD"));
        else if (error == (int)EGameBaseErrorCode.FailedDBSave)
            ShopCheckout.TellFailed(error);
    }

    private void OnBought(int error, int animalId)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (error != 0)
        {
            Refuse(error);
            return;
        }

        Followers.Add(animalId);
        GameSoundManager.Instance.PlayAnimalSound(animalId);
        ShowTrade();
    }

    private void ShowTrade()
    {
        ReloadUserAnimalSlot();
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }

    // Keeps the next sale of the same kind one press away. The new cells have their places by the end of the frame.
    private IEnumerator<Wait> Reselect(int animalId)
    {
        // So that the next sale of the same kind is one press away; without a record there is nothing to go by.
        yield return Wait.EndOfFrame;
        if (CharacterManager.Instance.GetCharacter(animalId) is not { } record)
            yield break;

        // With 3 of a kind, a sale leaves a count of 2 and the first of the two new cells is
        // selected. That cell is not the one selected before the rebuild, so Select does not take
        // this for a second press, which would clear the selection.
        if (record.Count == 0)
            OnClickSetNull(true);
        else if (listUserAnimalSlot.Find(cell => cell.AnimalId == animalId) is { } next)
            OnClickSellSlot(animalId, next);
    }
}
