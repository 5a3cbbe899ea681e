using System.Globalization;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.DevAids;

/// <summary>Shows how many of an item the player holds, and hands on a count that is typed over it.</summary>
public sealed class CheatItemSlot : Component
{
    private const int NoItem = -1;

    private readonly ItemSlot itemIcon;

    private CheatItemSlot(Widget row)
    {
        itemIcon = row.ItemSlot(KitControls.FieldHeight);
        itemIcon.Count.SetActive(false);
        inputField = row.Field("Count", width: 300);
        inputField.Submitted += OnSubmit;
        textSubMessage = row.Label("", Styles.Small);
    }

    /// <summary>The item shown, or -1.</summary>
    public int itemId { get; private set; } = NoItem;

    public TextInput inputField { get; }

    public Label textSubMessage { get; }

    /// <summary>Given the item and the typed count.</summary>
    public Action<int, long>? onSubmitAction { get; set; }

    public static CheatItemSlot AddTo(Widget parent)
    {
        var row = parent.Row(Gap.Small);
        return row.Add(new CheatItemSlot(row));
    }

    public void SetItem(int id)
    {
        itemId = id;
        itemIcon.SetItem(id, 0);
        inputField.Text = FormattableString.Invariant($"{ItemManager.Instance.GetCount(id)}");
        // Each currency has a free id, and a paid one right after it.
        textSubMessage.Text = id switch
        {
            ItemManager.Gold or ItemManager.Diamond => "(무료)",
            ItemManager.Gold + 1 or ItemManager.Diamond + 1 => "(유료)",
            _ => "",
        };
    }

    public void Refresh(object?[] args)
    {
        if (itemId != NoItem)
            SetItem(itemId);
    }

    public void OnSubmit(string text) =>
        onSubmitAction?.Invoke(itemId, long.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0);

    protected override void OnEnable()
    {
        EventManager.Instance?.AddEvent(eEvent.ITEM_REFRESH_RESOURCE, Refresh);
        Refresh([]);
    }

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(eEvent.ITEM_REFRESH_RESOURCE, Refresh);
}
