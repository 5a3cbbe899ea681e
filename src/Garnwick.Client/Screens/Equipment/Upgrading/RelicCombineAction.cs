/*
 * Plays the fusing of relics: the materials spiral into the centre while a ball of light grows,
 * and then the base class reveals the result. SetMaterialItem and SetResultItem fill the slots,
 * and SetResult starts the playback. ShowSuspense places everything from the elapsed seconds
 * alone. The overlay serves for one fusion, since closing it destroys it.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>Three relics whirl into a ball of light, and the new one comes out of it.</summary>
public sealed class RelicCombineAction : ResultReveal
{
    private const float Length = 1.9f;
    /// <summary>
    /// Shorter than Length, so the relics are gone while the ball goes on growing.
    /// </summary>
    private const float MergeSeconds = 1.3f;
    private const float OrbitRadius = 380;
    private const float Turns = 1.75f;

    private readonly ItemSlot[] arrUseItemSlot;
    private readonly Image circle;
    private readonly Image orb;
    private readonly Label textResultRelicInfo;

    private RelicCombineAction(Canvas root)
        : base(root, new Script("sfx_ui_relic_compose", Length, RevealShare: 0.934f))
    {
        circle = Suspense.Rays(1100, Inks.Blue);
        arrUseItemSlot = [.. Enumerable.Range(0, RelicCombinePanel.RelicsNeeded)
            .Select(_ => Suspense.ItemSlot(260).With(slot => slot.Count.SetActive(false)))];
        orb = Suspense.Image(Skin.Glow).Sized(1100).Tinted(Inks.Cream).With(light => light.IsAdditive = true);
        textResultRelicInfo = Details.Label("", Styles.Light).Tall(280);
    }

    public static RelicCombineAction Build(SceneObject parent)
    {
        var root = parent.Canvas(nameof(RelicCombineAction)).Hidden();
        return root.Add(new RelicCombineAction(root));
    }

    public void SetMaterialItem(List<int> itemIds)
    {
        // Zip ends with the shorter side: surplus ids are ignored, and a slot without an id keeps
        // what it had.
        foreach (var (slot, itemId) in arrUseItemSlot.Zip(itemIds))
            slot.SetItem(itemId, 0);
    }

    public void SetResultItem(int reusltItemId)
    {
        resultItemSlot.SetItem(reusltItemId, 0);
        // The new relic is described at level 1.
        textResultRelicInfo.Text = EquipmentDataHelper.GetEquipmentInfoString(reusltItemId, 1);
    }

    public void SetResult(bool isSuccess) =>
        Play(isSuccess, Localized.Text(isSuccess ? "POPUP_EQUIPMENT_RELICS_SUCCESS" : "POPUP_EQUIPMENT_RELICS_FAIL"));

    public override void OnClickClose()
    {
        base.OnClickClose();
        Object.Destroy();
    }

    protected override void ShowSuspense(float seconds)
    {
        // Runs from 0 to 1 and stays there after MergeSeconds. Halfway, at 0.65 seconds, the
        // easing gives 0.25.
        var merged = Ease.InQuad.Apply(MathF.Min(seconds / MergeSeconds, 1));
        foreach (var (index, slot) in arrUseItemSlot.Index())
        {
            // Angles are shares of a full turn. The slots start evenly spaced and keep that
            // spacing, as the same 1.75 turns are added to each.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (((float)index / arrUseItemSlot.Length) + (merged * Turns)));
            // At a merge of 0.25 the radius is 380 * 0.75 = 285 and the scale 1 - 0.0625 = 0.9375.
            // At 1 both are zero, so the relics vanish exactly in the centre.
            slot.Scaled(1 - (merged * merged)).Offset = new Vector2(sin, cos) * OrbitRadius * (1 - merged);
        }

        circle.Scaled(0.4f + merged).Alpha = merged;
        // The sine makes the ball flicker. It is multiplied by the growth, so the flicker starts
        // at nothing and widens with the ball.
        orb.Scaled(0.1f + (Ease.InQuad.Apply(seconds / Length) * (1.3f + (0.12f * MathF.Sin(seconds * 40)))));
    }
}
