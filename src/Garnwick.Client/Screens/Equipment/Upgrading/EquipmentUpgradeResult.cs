/*
 * Plays the outcome of an upgrade attempt: a hammer strikes the piece in a steady beat, then the
 * new or unchanged level and bonus are shown. SetResult prepares the icon and texts and starts the
 * playback of the base class. ShowSuspense works out the pose from the elapsed seconds alone, and
 * only the sparks depend on a count kept between calls.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using static System.FormattableString;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>The piece on the anvil, and whether the hammering raised it.</summary>
public sealed class EquipmentUpgradeResult : ResultReveal
{
    // The blows of the sound.
    private const float SecondsPerBlow = 0.5f;
    private const float RaisedDegrees = 5;
    /// <summary>
    /// The angle at the moment of impact. The hammer swings between this and RaisedDegrees.
    /// </summary>
    private const float StrikingDegrees = 72;
    /// <summary>
    /// The last fifth of each beat is the fall, and the rest is the slower lift.
    /// </summary>
    private const float DownswingShare = 0.2f;

    private readonly Image piece;
    private readonly Widget hammer;
    private readonly Label textLevelValue;
    private readonly Label textAbilityValue;
    /// <summary>
    /// How many bursts of sparks have been fired. SetResult puts it back to 0 for each playback.
    /// </summary>
    private int blows;

    private EquipmentUpgradeResult(Canvas root)
        : base(root, new Script("sfx_ui_equipment_upgrade_low", Seconds: 2.86f, RevealShare: 0.6982f))
    {
        Suspense.Image(Skin.Get("forge_anvil")).Scaled(1.5f).At(-30, -350);
        piece = Suspense.Icon(null, 380);
        hammer = Suspense.Image(Skin.Get("forge_hammer")).Pin(Anchor.Center, Anchor.Bottom, 450, 70).Scaled(1.5f);
        textLevelValue = Details.Label("", Styles.Title).Tall(120).OneLine();
        textAbilityValue = Details.Label("", Styles.Button).Tall(170);
        textLevelValue.InlineSprites = textAbilityValue.InlineSprites = [Skin.Get("glyph_becomes")];
    }

    /// <summary>Adds the overlay, hidden.</summary>
    public static EquipmentUpgradeResult Build(SceneObject parent)
    {
        var root = parent.Canvas(nameof(EquipmentUpgradeResult)).Hidden();
        return root.Add(new EquipmentUpgradeResult(root));
    }

    /// <param name="level">The piece's level after the attempt.</param>
    public void SetResult(bool isSuccess, int itemId, int level)
    {
        (piece.Sprite, blows) = (Items.Icon(itemId), 0);
        resultItemSlot.SetItem(itemId, 0);
        var name = BonusTexts.NameOf(TableDataCustom.ItemEquipment[itemId].BuffType);
        // The level passed in is the one after the attempt, so a success to 5 reads 4 to 5, while
        // a failure at 4 shows just 4.
        textLevelValue.Text = isSuccess
            ? Invariant($"<size=70>Lv.{level - 1}  <sprite=0>  <color=#A7C162>Lv.{level}</color></size>")
            : Invariant($"<size=70>Lv.{level}</size>");
        textAbilityValue.Text = isSuccess
            ? $"{name}\n{BonusAt(level - 1)}  <sprite=0>  <color=#A7C162>{BonusAt(level)}</color>"
            : $"{name}\n{BonusAt(level)}";
        // Comes last, once the texts and the burst count are ready for the playback.
        Play(isSuccess, Localized.Text(isSuccess ? "POPUP_EQUIPMENT_UPGRADE_TITLE_SUCCESS" : "POPUP_EQUIPMENT_UPGRADE_TITLE_FAIL"));

        string BonusAt(int each) => BonusTexts.Percent(EquipmentDataHelper.GetStatValue(itemId, each));
    }

    public override void SkipCombineAction()
    {
        base.SkipCombineAction();
        // Closing is allowed only half a second after a skip.
        Tween.After(0.5f, EnableClosing, this).InRealTime();
    }

    protected override void ShowSuspense(float seconds)
    {
        // Position within the present beat, from 0 to just under 1: 0.7 seconds is 1.4 beats, so
        // 0.4.
        var swing = seconds / SecondsPerBlow % 1;
        // 1 is fully raised, 0 is on the piece. At 0.4 the lift is half done, which the easing
        // turns into 0.75 and the angle into 72 - 67 * 0.75 = 21.75. At 0.9 the fall is half done,
        // giving 0.5.
        var raised = swing < 1 - DownswingShare ? Ease.OutQuad.Apply(swing / (1 - DownswingShare)) : (1 - swing) / DownswingShare;
        hammer.Angle = float.Lerp(StrikingDegrees, RaisedDegrees, raised);
        // The piece is flattened by 0.16 at impact and has its shape back after a quarter of the
        // beat.
        var squash = 0.16f * MathF.Max(1 - (swing * 4), 0);
        piece.Scaled(1 + squash, 1 - squash);
        // Due at 0, 0.5, 1 seconds and so on. The count rises with each burst, so a blow sparks
        // once, and the sizes grow from 260 to 330 to 400.
        if (seconds >= blows * SecondsPerBlow)
            Sparkles.Burst(Suspense, Color.Hex(0xFFB347), 260 + (70 * blows++), 10);
    }
}
