/*
 * Holds one reward's picture, its light and its entry and exit. SetItem must run before
 * PlayStartAnimation, because it sets the light's colour and the relic flag that picks the sounds.
 * The slot stays hidden until its entry, and hides itself again after its exit.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Common;

/// <summary>One reward, presented large on its own page of the reward panel.</summary>
public sealed class GetRewardSlot : Widget
{
    private const float BurstDelay = 0.15f;

    /// <summary>
    /// Indexed by relic grade; SetItem clamps the grade, so one beyond the last entry takes the
    /// last light.
    /// </summary>
    private static readonly Color[] GradeLights = [Inks.Green, Inks.Blue, Inks.Red, Color.Hex(0xC99BFF)];

    private readonly Widget page;
    private readonly Image rays;
    private readonly ItemSlot itemSlot;
    private bool isRelic;

    public GetRewardSlot()
        : base("Reward")
    {
        page = this.Fill().Hidden().Box("Page").Sized(0).At(0, 120);
        rays = page.Rays(1150);
        itemSlot = page.ItemSlot(400).WithBadges();
    }

    public void SetItem(ItemBaseInfo item)
    {
        itemSlot.SetItem(item.ItemId, item.Value);
        var grade = Items.RelicGrade(item.ItemId);
        isRelic = grade is not null;

        // A relic shines in its grade's light, other equipment in the lowest grade's, and everything else in gold.
        rays.Color = TableDataCustom.ItemEquipment.Find(item.ItemId) is null
            ? Inks.Gold
            : GradeLights[Math.Clamp(grade ?? 0, 0, GradeLights.Length - 1)];
    }

    /// <summary>The light behind the reward.</summary>
    public Color Glow => rays.Color;

    public void PlayStartAnimation(bool isFirst)
    {
        SetActive(true);
        // The first reward grows from nothing in the middle; later ones start at half size, half a
        // screen to the right, and slide in.
        page.LocalScale = new Vector3(isFirst ? 0 : 0.5f);
        page.X = isFirst ? 0 : Overlay.Width / 2;
        page.TweenScale(1, 0.45f).WithEase(Ease.OutBack).InRealTime();
        page.TweenX(0, 0.25f).InRealTime();
        CallPlaySoundByIndex(0);
        // The burst and second sound come at 0.15 seconds, while the page is still growing.
        Tween.After(BurstDelay, Burst, this).InRealTime();
    }

    public void PlayOutAnimation()
    {
        // Must finish within the panel's LeaveSeconds, after which the row jumps to the next page.
        page.TweenX(-Overlay.Width, 0.35f).WithEase(Ease.InBack).InRealTime();
        this.TweenOpacity(0, 0.35f).InRealTime().OnComplete(() => SetActive(false));
    }

    public void CallPlaySoundByIndex(int index) => GameSoundManager.Instance.PlayRewardUIEffect(isRelic, index);

    private void Burst()
    {
        Sparkles.Burst(page, rays.Color, 520);
        CallPlaySoundByIndex(1);
    }
}
