/*
 * Draws a chest that can be pressed after a short wait, then shakes harder and harder until it
 * bursts and fades. The press goes to the callback, and the owner answers by calling Open and
 * waiting OpeningSeconds before it shows the rewards.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>
/// The values are the box ids themselves; GetRewardPanel.SetItemBox refuses an id that has no
/// member here.
/// </summary>
public enum EItemBox
{
    Normal = 40001,
    Rare = 40002,
    Epic = 40003,
    Legendary = 40004,
    OnlyGrade_C = 10101,
    OnlyGrade_B = 10102,
    OnlyGrade_A = 10103,
    OnlyGrade_S = 10104,
}

/// <summary>The chest that waits before the rewards, and rattles and bursts when it is opened.</summary>
internal sealed class RewardChest : Widget
{
    /// <summary>
    /// Has to cover the 1.8 second rattle and the 0.3 second burst, 2.1 in all, or the chest is
    /// hidden before it has faded.
    /// </summary>
    public const float OpeningSeconds = 2.2f;

    private const float RattleSeconds = 1.8f;
    private const float PressDelay = 1;

    private readonly Image chest;
    private readonly Image rays;
    private readonly Button open;
    private readonly AnimationCallSound sounds;

    public RewardChest(int boxId, Action onOpen)
        : base("Chest")
    {
        rays = this.Fill().Rays(1100).At(0, 120);
        rays.Alpha = 0.4f;
        var icon = TableDataCustom.ItemList.Find(boxId)?.ItemIcon;
        chest = this.Icon(SpriteAtlasManager.Find(Atlases.Shop, $"shop_{icon}") ?? Items.Icon(boxId), 560).At(0, 120);
        sounds = chest.Add(new AnimationCallSound());
        open = this.Area("OpenBox", onOpen).Fill().Hidden();
        Tween.After(PressDelay, () => open.SetActive(true), this).InRealTime();
    }

    public bool IsOpening { get; private set; }

    public void Open()
    {
        (IsOpening, open.Opacity) = (true, 0);
        sounds.PlayBoxEffect(2);
        Tween.Run(this, RattleSeconds, Rattle).WithEase(Ease.Linear).InRealTime().OnComplete(Burst);
    }

    private void Rattle(float share)
    {
        // Squaring the share quickens the swing as its reach grows: halfway, the angle stays
        // within 5.5, the scale is 1.1 and the rays' alpha 0.7.
        chest.Angle = MathF.Sin(share * share * 70) * 11 * share;
        chest.LocalScale = new Vector3(1 + (0.2f * share));
        rays.Alpha = 0.4f + (0.6f * share);
    }

    private void Burst()
    {
        Sparkles.Burst(rays, Inks.Gold, 700, 24);
        chest.TweenScale(1.8f, 0.3f).InRealTime();
        chest.TweenAlpha(0, 0.3f).InRealTime();
    }
}
