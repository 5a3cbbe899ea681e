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
        tutorialObject?.SetTouchPadForWorld();
        TutorialManager.SpawnMonster(values[0], values[1], values[2], values[4]);
        yield return Wait.For(DoBattleWait());
        tutorialObject?.ResetTouchPad();
    }

    // The arrow points at the animals that were there when the fight began, one after another, until a tameable one falls.
    private IEnumerator<Wait> DoBattleWait()
    {
        wait = true;
        yield return Wait.Seconds(GatheringTime);
        if (tutorialObject is null || !UnitManager.Instance!.WildAnimals.Any())
            yield break;

        var snapshot = new Queue<UnitBaseView>(UnitManager.Instance!.UnitWildAnimalList);
        while (wait)
        {
            if (tutorialObject.guideArrowCanvasUI is not null && !(targetAnimalView.IsAlive() && targetAnimalView.HealthCurrent != 0))
            {
                while (snapshot.TryPeek(out var first) && !(first.IsAlive() && first.HealthCurrent != 0))
                    snapshot.Dequeue();
                if (snapshot.TryPeek(out var live))
                {
                    tutorialObject.SetArrowTarget(live.Object);
                    targetAnimalView = live;
                }
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> DoClearField(int count)
    {
        (animalCount, wait) = (count, true);
        while (UnitManager.Instance!.WildAnimals.Any() || wait)
            yield return Wait.Frame;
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
        if (step == BasicStep.ClearField && --animalCount <= 0)
            wait = false;
    }

    private void OnReturnHomeRespone(ReturnHomeResponse response) =>
        wait &= !(step == BasicStep.ReturnHome && response.Result is null or { ErrorCode: 0 });
}
