using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>A note that unrolls over an object while the druid stands by it.</summary>
public sealed class ObjectInteractionInfoPanelUI : WorldPrompt
{
    private static readonly Vector2 OpenSize = new(631, 332);
    // Below the object's foot, where the druid comes to stand, so that it hides neither the object nor whoever keeps it.
    private const float Drop = 260;

    private readonly eEvent callEvent;
    private readonly Image plate;

    public ObjectInteractionInfoPanelUI(SceneObject target, eEvent callEvent, string text)
        : base("Note", target, new Vector2(0, -Drop))
    {
        this.callEvent = callEvent;
        plate = this.Sized(OpenSize.X, OpenSize.Y).Plate().Sized(0, OpenSize.Y).Clipped();
        plate.Label(text, Styles.LightSmall).Wide(OpenSize.X - (2 * Gap.Large));
    }

    protected override void Open()
    {
        plate.TweenSize(Size, 0.6f).WithEase(Ease.OutBack).InRealTime();
        if (callEvent is eEvent.CAMPFIRE_ACTIVE or eEvent.WORLD_EVENT_START_REQ)
            EventManager.Listen(Owner, callEvent, _ => DestroySelf());
    }

    protected override Tween Shrink()
    {
        plate.KillTweens();
        return plate.TweenSize(new Vector2(0, Height), 0.45f).WithEase(Ease.InBack).InRealTime();
    }
}
