using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Guide;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.Tutorial;

// The parts that lead the player through the world: the guide arrow, the hint on the stick, the buttons over a fallen animal.
public sealed partial class TutorialObject
{
    public GuideArrowCanvasUI? guideArrowCanvasUI { get; set; }

    public SceneObject? objTouchPad { get; set; }

    /// <summary>Only to be looked at.</summary>
    public AnimalButtonActionUI? tutorialActionUI { get; private set; }

    public void SetArrowTarget(SceneObject target)
    {
        if (guideArrowCanvasUI is not { } arrow)
            return;

        if (Stage.Find<DruidView>() is not { } druid)
        {
            Log.Error("SetArrowTarget playerDruid is null ");
            return;
        }

        arrow.SetTarget(target);
        arrow.Object.SetParent(druid.Object);
        arrow.Object.SetActive(true);
    }

    public void SetAnimalActionTarget(UnitBaseView targetAnimal)
    {
        tutorialActionUI.OrNull()?.Destroy();
        tutorialActionUI = Root.AddChild(new AnimalButtonActionUI(targetAnimal) { IgnoresPointer = true });
        // Under the cover, whose hole picks out one of the two.
        tutorialActionUI.MoveToFirstSibling();
    }

    /// <summary>Shows how to walk, until the druid stands on the animal keeper's pad.</summary>
    public void SetTouchPadForAnimalNormal()
    {
        if (ShowTouchPad())
            EventManager.Instance?.AddEvent(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, OnAnimalNormal);
    }

    /// <summary>Shows how to walk, until the first blow.</summary>
    public void SetTouchPadForWorld()
    {
        if (ShowTouchPad())
            RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += OnAttackResponseEvent;
    }

    public void ResetTouchPad()
    {
        TouchPad.Instance?.OnTouchActive -= OnUpdateTouchPadUI;
        RealTimeEventManager.Existing?.unitEventHelper.OnAttackResponseEvent -= OnAttackResponseEvent;
        objTouchPad.OrNull()?.SetActive(false);
    }

    protected override void OnDisable() => guideArrowCanvasUI.OrNull()?.Object.SetActive(false);

    protected override void OnDestroy()
    {
        EventManager.Instance?.RemoveEvent(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, OnAnimalNormal);
        ResetTouchPad();
        guideArrowCanvasUI.OrNull()?.Object.Destroy();
    }

    private bool ShowTouchPad()
    {
        if (objTouchPad is null)
            return false;

        ResetTouchPad();
        objTouchPad.SetActive(true);
        TouchPad.Instance?.OnTouchActive += OnUpdateTouchPadUI;
        return true;
    }

    private void OnUpdateTouchPadUI(bool isTouched) => objTouchPad?.SetActive(!isTouched);

    private void OnAnimalNormal(object?[] args)
    {
        ResetTouchPad();
        EventManager.Instance?.RemoveEvent(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, OnAnimalNormal);
    }

    private void OnAttackResponseEvent(AttackResponse response) => ResetTouchPad();
}
