using Garnwick.Client.Framework;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the player's items. In a cached record, <c>Value</c> is the amount held.</summary>
public sealed partial class ItemManager() : ContentManager<ItemManager>("ItemManager")
{
    public const int Gold = 10001;
    public const int CashGold = 10002;
    public const int Diamond = 10003;
    public const int CashDiamond = 10004;

    private const int NoCharge = -1;

    private List<DateTime> listStaminaRemainTime = [];
    private List<int>? listCharacterIDs = [];
    private List<int>? listTicketIDs = [];
    private List<int> emoticonDeck = [];

    /// <summary>Null until the first load; changes that come before it are not kept.</summary>
    public List<ItemBaseInfo>? listItemBaseInfos { get; internal set; }

    /// <summary>Items that <see cref="SetItemClassify"/> names as tickets. The game names none.</summary>
    public List<ItemBaseInfo>? listTicketInfos { get; set; }

    public ItemBaseInfo? GetItemInfo(int itemID)
    {
        if (listItemBaseInfos is null)
        {
            Log($"listItemBaseInfos is null", always: true);
            return null;
        }

        foreach (var item in listItemBaseInfos)
        {
            if (item.ItemId == itemID)
                return item;
        }

        if (isLog)
            Log($"ItemID : {itemID} is not found");
        return null;
    }

    public List<ItemBaseInfo>? GetItemInfo() => listItemBaseInfos;

    public List<ItemBaseInfo>? GetTicketInfo() => listTicketInfos;

    public List<int> GetEmoticonDeck() => emoticonDeck;

    /// <summary>The amount held; 0 for an item that the player never had.</summary>
    public long GetCount(int itemID) => GetItemInfo(itemID)?.Value ?? 0;

    public long GetTotalGold() => GetCount(Gold) + GetCount(CashGold);

    public long GetTotalDiamond() => GetCount(Diamond) + GetCount(CashDiamond);

    /// <summary>Tells <see cref="RewardItemList"/> which ids are characters and which are tickets.</summary>
    public void SetItemClassify(List<int>? characters, List<int>? tickets) => (listCharacterIDs, listTicketIDs) = (characters, tickets);

    public bool CheckCharacter(int id) => listCharacterIDs?.Contains(id) == true;

    public bool CheckTicket(int id) => listTicketIDs?.Contains(id) == true;

    /// <summary>Notes when each recharging item that is not full gets its next charge. Call it right after a load.</summary>
    public void CheckStaminaItemChargeDateTime()
    {
        var now = GameTimeManager.Instance.GetNowTime();
        listStaminaRemainTime = [.. (listItemBaseInfos ?? []).Where(IsCharging).Select(item => Countdown.End(now, item.RemainTime)).Distinct()];
    }

    /// <summary>The next charge, or a day from now when there is none sooner.</summary>
    public DateTime GetNearChargeTime() => listStaminaRemainTime.Append(GameTimeManager.Instance.GetNowTime().AddDays(1)).Min();

    /// <summary>Applies a delta.</summary>
    public void ChangeData(ItemBaseInfo? value) => Merge(nameof(ChangeData), nameof(listItemBaseInfos), listItemBaseInfos, value, AddTo);

    public void ChangeData(List<ItemBaseInfo>? values) =>
        ForEach(nameof(ChangeData), nameof(listItemBaseInfos), listItemBaseInfos, values, ChangeData);

    public void ReplaceData(ItemBaseInfo? value) => Merge(nameof(ReplaceData), nameof(listItemBaseInfos), listItemBaseInfos, value, Overwrite);

    public void ReplaceData(List<ItemBaseInfo>? values) =>
        ForEach(nameof(ReplaceData), nameof(listItemBaseInfos), listItemBaseInfos, values, ReplaceData);

    public void ChangeTicketData(ItemBaseInfo? value) => Merge(nameof(ChangeData), nameof(listTicketInfos), listTicketInfos, value, AddTo);

    public void ChangeTicketData(List<ItemBaseInfo>? values) =>
        ForEach(nameof(ChangeData), nameof(listTicketInfos), listTicketInfos, values, ChangeTicketData);

    public void ReplaceTicketData(ItemBaseInfo? value) =>
        Merge(nameof(ReplaceData), nameof(listTicketInfos), listTicketInfos, value, OverwriteTicket);

    public void ReplaceTicketData(List<ItemBaseInfo>? values) =>
        ForEach(nameof(ReplaceData), nameof(listTicketInfos), listTicketInfos, values, ReplaceTicketData);

    /// <summary>Applies each delta to the cache that it belongs in.</summary>
    public void RewardItemList(List<ItemBaseInfo>? values)
    {
        foreach (var value in values ?? [])
        {
            if (CheckCharacter(value.ItemId))
                CharacterManager.Instance.DependencyEventCall(DependencyEvents.ChangeData, value);
            else if (CheckTicket(value.ItemId))
                ChangeTicketData(value);
            else
                ChangeData(value);
        }
    }

    /// <summary>A line gives the amount asked for, of which the backend kept only what fits.</summary>
    internal static long WithinCap(int itemId, long amount) =>
        Math.Max(0, Math.Min(amount, TableDataCustom.ItemList.Find(itemId)?.MaxValue ?? long.MaxValue));

    protected override void OnCreate()
    {
        base.OnCreate();
        On<ItemBaseInfo>(DependencyEvents.ChangeData, ChangeData);
        On<List<ItemBaseInfo>>(DependencyEvents.ChangeDataList, ChangeData);
        On<List<ItemBaseInfo>>(DependencyEvents.RewardItemList, RewardItemList);
        On<List<ItemBaseInfo>>(DependencyEvents.ChangeTicketData, ChangeTicketData);
    }

    private static bool IsCharging(ItemBaseInfo item) =>
        TableDataCustom.ItemResource.Find(item.ItemId) is { ChargeType: not NoCharge }
        && item.Value < TableDataCustom.ItemList.Find(item.ItemId)?.MaxValue;

    private static void AddTo(ItemBaseInfo cached, ItemBaseInfo delta)
    {
        cached.Value = WithinCap(cached.ItemId, cached.Value + delta.Value);
        cached.RemainTime += delta.RemainTime;
        if (delta.ItemLevel != 0)
            cached.ItemLevel = delta.ItemLevel;
    }

    private static void Overwrite(ItemBaseInfo cached, ItemBaseInfo value)
    {
        OverwriteTicket(cached, value);
        cached.UpgradePoint = value.UpgradePoint;
    }

    private static void OverwriteTicket(ItemBaseInfo cached, ItemBaseInfo value) =>
        (cached.ItemLevel, cached.Value, cached.RemainTime) = (value.ItemLevel, value.Value, value.RemainTime);

    // Unlike the single forms, the list forms say always what they found missing.
    private void ForEach(string operation, string listName, List<ItemBaseInfo>? cache, List<ItemBaseInfo>? values, Action<ItemBaseInfo> apply)
    {
        if (values is null)
            Log($"{operation} value {(operation == nameof(ChangeData) ? "UserData " : "")}is null", always: true);
        else if (cache is null)
            Log($"{operation} {listName} is null", always: true);
        else
            values.ForEach(apply);
    }

    // An id that is not cached yet enters as the caller's own record, not a copy.
    private void Merge(
        string operation, string listName, List<ItemBaseInfo>? cache, ItemBaseInfo? value, Action<ItemBaseInfo, ItemBaseInfo> apply)
    {
        if (cache is null || value is null)
        {
            Log($"{operation} {(value is null ? "value" : listName)} is null");
            return;
        }

        if (cache.Find(item => item.ItemId == value.ItemId) is { } cached)
            apply(cached, value);
        else
        {
            // A delta beyond the cap was not all kept by the backend.
            if (operation == nameof(ChangeData))
                value.Value = WithinCap(value.ItemId, value.Value);
            cache.Add(value);
        }
    }
}
