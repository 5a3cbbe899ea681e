/*
 * Draws one place for a worn item and reports the presses on it. SetEquipmentItem sets what it
 * holds, and SetActiveSelctMode switches where a press goes: normally to onClickAction, in select
 * mode to onClickSelectModeAction, with a pulse and a finger over the item. The minus depends on
 * both the item and the mode, so both methods call ShowMinus after changing their part.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>One of the places on the druid, with what is worn there. In select mode it offers itself to the chosen relic.</summary>
public sealed class EquippedItemSlot : Button
{
    public const int Empty = -1;

    public Action<int>? onClickAction;

    /// <summary>Given the item worn here and the <see cref="OrderId"/>.</summary>
    public Action<int, int>? onClickSelectModeAction;

    private const float PulseScale = 1.09f;
    private const float WobbleDegrees = 2;
    private const float WobbleDegreesPerSecond = 36;

    private readonly ItemSlot itemSlot;
    private readonly Widget objEquipmodeFingerGuide;
    private readonly bool isRemovable;
    private bool isSelectedMode;

    /// <param name="isRemovable">Whether what is worn here shows a minus.</param>
    public EquippedItemSlot(string name, float size, bool isRemovable)
        : base(name)
    {
        (this.isRemovable, ShowsState) = (isRemovable, false);
        this.Sized(size).OnClick(OnClick);
        this.SocketBacking();
        itemSlot = this.ItemSlot(size).WithBadges();
        itemSlot.Count.SetActive(false);
        objEquipmodeFingerGuide = itemSlot.Icon(Skin.Get("glyph_tap"), size * 0.6f).At(Anchor.BottomRight, Gap.Tiny, -Gap.Tiny).Hidden();
        // Set by hand, since the default of 0 would count as an item and show the minus on a
        // removable place.
        SetEquipmentItem(Empty);
    }

    public int EquippedItemId { get; private set; }

    /// <summary>Which of the relic slots this is.</summary>
    public int OrderId { get; private set; }

    public void SetOrderId(int orderId) => OrderId = orderId;

    public void SetEquipmentItem(int itemId)
    {
        EquippedItemId = itemId;
        itemSlot.SetItem(itemId, 1);
        ShowMinus();
    }

    public void OnClick()
    {
        if (isSelectedMode)
            onClickSelectModeAction?.Invoke(EquippedItemId, OrderId);
        else
            onClickAction?.Invoke(EquippedItemId);
    }

    public void SetActiveSelctMode(bool active)
    {
        // Without this a second call with true would start the pulse over.
        if (active == isSelectedMode)
            return;

        isSelectedMode = active;
        objEquipmodeFingerGuide.SetActive(active);
        ShowMinus();
        // The pulse loops without end, so it has to be stopped before the scale is led back to 1.
        itemSlot.KillTweens();
        if (active)
            itemSlot.Scaled(1).TweenScale(PulseScale, 0.6f).WithEase(Ease.InOutSine).Looping(backAndForth: true).InRealTime();
        else
            itemSlot.TweenScale(1, 0.3f).InRealTime();
    }

    /// <summary>Wobbles for as long as the routine runs.</summary>
    public IEnumerator<Wait> Shake()
    {
        var angle = Dice.Range(-WobbleDegrees, WobbleDegrees);
        var side = Dice.Range(0f, 1f) < 0.5f ? 1 : -1;
        while (true)
        {
            // At 60 frames a second a step is 36 / 60 = 0.6 degrees: 1.8 goes to 2.4, is held at
            // 2, and the side turns to -1.
            angle = Math.Clamp(angle + (side * WobbleDegreesPerSecond * Time.Delta), -WobbleDegrees, WobbleDegrees);
            // The exact comparison works because Clamp returns the bound itself once the angle
            // passes it.
            if (MathF.Abs(angle) == WobbleDegrees)
                side = -MathF.Sign(angle);
            itemSlot.Angle = angle;
            yield return Wait.Frame;
        }
    }

    private void ShowMinus() => itemSlot.SetActiveUnSelectIcon(isRemovable && !isSelectedMode && EquippedItemId != Empty);
}
