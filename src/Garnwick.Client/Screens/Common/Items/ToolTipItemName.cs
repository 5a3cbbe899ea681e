using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>A bubble with an item's name. It stays until its own close button is pressed.</summary>
public sealed class ToolTipItemName : Bubble
{
    private const float CloseSize = 64;

    public ToolTipItemName()
        : base("ItemName") =>
        Balloon.RoundButton("Close", Glyphs.Close, OnClickInactive, Tone.Red, CloseSize).Floating().CenteredOn(Anchor.TopRight);

    public void Show(ItemSlot slot)
    {
        SetItem(slot.ItemId);
        PointAt(slot);
    }

    public void SetItem(int itemId)
    {
        Balloon.Text = Items.Name(itemId);
        SetActive(true);

        // Each showing replays the popup's opening, its sound with it.
        GameSoundManager.Instance.PlayEffect("sfx_ui_popup_open");
        OpenAction();
    }

    public void OnClickInactive() => SetActive(false);
}
