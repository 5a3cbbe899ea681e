using Garnwick.Client.Foundation.Sound;

namespace Garnwick.Client.Screens.Common;

/// <summary>A bubble with an item's name. The next press anywhere hides it.</summary>
public sealed class ToolTipItemName : Bubble
{
    public ToolTipItemName()
        : base("ItemName") => Add(new HidesOnPress());

    public void Show(ItemSlot slot)
    {
        SetItem(slot.ItemId);
        PointAt(slot);
    }

    public void SetItem(int itemId)
    {
        Balloon.Text = Items.Name(itemId);
        SetActive(true);
        GameSoundManager.Instance.PlayEffect("sfx_ui_popup_open");
        OpenAction();
    }

    public void OnClickInactive() => SetActive(false);

    private sealed class HidesOnPress : Component
    {
        protected override void OnUpdate()
        {
            if (Pointer.Pressed && Pointer.IsDown)
                Object.SetActive(false);
        }
    }
}
