using System.Globalization;
using Garnwick.Client.DevAids.LogConsole;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Settings;

namespace Garnwick.Client.DevAids;

/// <summary>
/// The developers' panel for setting what the player holds. Without the development switch it removes itself the moment it
/// is created, so that the client issues no cheats.
/// </summary>
public sealed class CheatUI(bool isSwitchedOn) : Component
{
    /// <summary>Above the game's screens, below the log console.</summary>
    private const int CanvasOrder = 29000;

    /// <summary>The free and the bought gold and diamonds.</summary>
    public static readonly int[] EditedItems = [ItemManager.Gold, ItemManager.Gold + 1, ItemManager.Diamond, ItemManager.Diamond + 1];

    public CheatUI()
        : this(GameSettings.Current.Development)
    {
    }

    public Button? objCheatIcon { get; private set; }

    public Widget? objPanel { get; private set; }

    public List<CheatItemSlot> cheatSlots { get; } = [];

    public static void AddTo(SceneObject scene) => scene.AddChild(nameof(CheatUI)).Add(new CheatUI());

    /// <summary>Asks the game service to bring the player's count of an item to <paramref name="count"/>.</summary>
    public static void SetCount(int itemId, long count)
    {
        var change = count - ItemManager.Instance.GetCount(itemId);
        if (change == 0 || count < 0)
            return;

        var command = change > 0 ? "add" : "delete";
        List<string> request = ["item", command, itemId.ToString(CultureInfo.InvariantCulture), Math.Abs(change).ToString(CultureInfo.InvariantCulture)];
        NetworkManager.Instance.session!.GarnwickTemplate!.CheatItemReq(new() { listParam = request }, response =>
        {
            if (response is not { errorCode: 0 })
            {
                Serilog.Log.Warning("The cheat for item {ItemId} was refused: {Error}", itemId, response?.errorCode);
                return;
            }

            Forward.Rewards(response.listUpdateItem);
            Forward.Quests(response.listUpdateQuest);
            EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        });
    }

    public void OnClickToggle() => objPanel?.SetActive(objPanel.IsActive != true);

    protected override void OnCreate()
    {
        if (!isSwitchedOn)
        {
            Enabled = false;
            Object.Destroy();
            return;
        }

        var canvas = Object.Canvas("Cheats", CanvasOrder);
        objCheatIcon = LogConsoleView.AddButton(canvas, "Cheat", OnClickToggle).Sized(140, 90).At(Anchor.Left, 0, 110);
        objPanel = canvas.Panel().AsColumn(Gap.Small).Padded(KitPanels.FrameInset, KitPanels.FrameInset).Fitted().Hidden();
        foreach (var itemId in EditedItems)
        {
            var slot = CheatItemSlot.AddTo(objPanel);
            slot.Object.Name = $"Item {itemId}";
            slot.onSubmitAction = SetCount;
            slot.SetItem(itemId);
            cheatSlots.Add(slot);
        }

        objPanel.TextButton("Close", "Close", OnClickToggle);
    }
}
