using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;

namespace Garnwick.Client.Units.Effects;

/// <summary>What a play scene needs for tokens and indicators.</summary>
public static class EffectsSetup
{
    public static void AddTo(PlayScene scene)
    {
        scene.Root.AddChild(new Canvas(nameof(TokenParticleManager), CanvasOrders.Tokens)).Add(new TokenParticleManager());
        scene.UICanvas.Box(nameof(PositionGuideArrowManager)).Fill().Add(new PositionGuideArrowManager());

        // Gains queue up from below at the edge, clear of the fight; in a rich haul the oldest leave at the top.
        var gains = scene.UICanvas.Box("Gains").Sized(GetItemIndicator.SlotSize + Gap.Medium, 500).Clipped();
        gains.At(Anchor.BottomRight, -Gap.Medium, 520);
        gains.Add(new GetItemIndicator { transPivot = gains.Column(Gap.Tiny).At(Anchor.Bottom) });
    }
}
