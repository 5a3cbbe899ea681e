using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tutorial;

// The steps in the glade: the fight, the taming and the way home.
public sealed partial class PanelTutorialBasic
{
    private const float GatheringTime = 0.5f;

    // The enemy that the arrow points at, and after the fight the one that can be tamed.
    private UnitBaseView? targetAnimalView;

    private IEnumerator<Wait> DoBattle(int[] values)
    {
        // The room is there before the druid is, and both before the loading screen has gone.
        yield return Wait.Until(() => GameManager.Instance!.IsInit && !LoadingScreenManager.Instance.IsProgressShown);
        tutorialObject?.SetTouchPadForWorld();
        wait = true;
        TutorialManager.SpawnMonster(values[0], values[1], values[2], values[4]);
        yield return Wait.Seconds(GatheringTime);
        while (wait && UnitManager.Instance!.WildAnimals.Any())
        {
            PointAtOneOf(animal => animal.HealthCurrent > 0);
            yield return Wait.Frame;
        }

        tutorialObject?.ResetTouchPad();
    }

    private IEnumerator<Wait> DoClearField(int count)
    {
        (targetAnimalView, animalCount) = (null, count);
        do
        {
            PointAtOneOf(animal => !animal.IsDisappearing && !animal.IsOnPlayerSide);
            yield return Wait.Frame;
        }
        while (animalCount > 0 || UnitManager.Instance!.WildAnimals.Any());
    }

    private void PointAtOneOf(Func<UnitBaseView, bool> isWanted)
    {
        if (targetAnimalView.IsAlive() && isWanted(targetAnimalView))
            return;

        targetAnimalView = UnitManager.Instance!.WildAnimals.FirstOrDefault(isWanted);
        if (targetAnimalView is not null)
            tutorialObject?.SetArrowTarget(targetAnimalView.Object);
    }

    private void OnAttackResponseEvent(AttackResponse response)
    {
        if (step != BasicStep.Battle)
            return;

        foreach (var result in response.AttackResults.Where(result => result.TargetState == UnitState.Die))
        {
            var fallen = UnitManager.Instance!.GetUnitBaseView(result.TargetRvId);
            if (fallen?.Behaviour.IsHaveAttribute(UnitAttribute.Tame) == true)
                (targetAnimalView, wait) = (fallen, false);
        }
    }

    // A request counts whether or not it succeeds: a failed tame leaves the animal to be tried again or looted.
    private void OnTameRequestEvent(int rvId)
    {
        if (step == BasicStep.ClearField)
            animalCount--;
    }

    private void OnReturnHomeRespone(ReturnHomeResponse response) =>
        wait &= !(step == BasicStep.ReturnHome && response.Result is null or { ErrorCode: 0 });
}
