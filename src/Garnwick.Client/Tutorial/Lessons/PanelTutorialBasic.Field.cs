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

    // How near the druid comes before the battle's animals are called. Called at once, they met the herd while the
    // player was still reading, and a new player's first two animals fell before the druid was there to help.
    private const float CallingDistance = 11;

    // The enemy that the arrow points at, and after the fight the one that can be tamed.
    private UnitBaseView? targetAnimalView;
    private int requestsMade;

    private IEnumerator<Wait> DoBattle(int[] values)
    {
        // The room is there before the druid is, and both before the loading screen has gone.
        yield return Wait.Until(() => GameManager.Required.IsInit && !LoadingScreenManager.Instance.IsProgressShown);
        tutorialObject?.SetTouchPadForWorld();
        wait = true;
        // The arrow points up the path until the druid is near enough.
        var place = Stage.Add(new SceneObject("BattlePlace") { LocalPosition = TutorialManager.BattlePlace });
        tutorialObject?.SetArrowTarget(place);
        yield return Wait.Until(() => IsDruidWithin(CallingDistance, place.Position));
        place.Destroy();
        TutorialManager.SpawnMonster(values[0], values[1], values[2], values[4]);
        yield return Wait.Seconds(GatheringTime);
        while (wait && UnitManager.Required.WildAnimals.Any())
        {
            PointAtOneOf(animal => animal.HealthCurrent > 0);
            yield return Wait.Frame;
        }

        tutorialObject?.ResetTouchPad();
    }

    private static bool IsDruidWithin(float distance, Vector3 place) =>
        Stage.Find<DruidView>() is not { } druid || Vector3.Distance(druid.Position, place) < distance;

    private IEnumerator<Wait> DoClearField(int count)
    {
        targetAnimalView = null;
        do
        {
            PointAtOneOf(animal => !animal.IsDisappearing && !animal.IsOnPlayerSide);
            yield return Wait.Frame;
        }
        while (requestsMade < count || UnitManager.Required.WildAnimals.Any());
    }

    private void PointAtOneOf(Func<UnitBaseView, bool> isWanted)
    {
        if (targetAnimalView.IsAlive() && isWanted(targetAnimalView))
            return;

        targetAnimalView = UnitManager.Required.WildAnimals.FirstOrDefault(isWanted);
        if (targetAnimalView is not null)
            tutorialObject?.SetArrowTarget(targetAnimalView.Object);
    }

    private void OnAttackResponseEvent(AttackResponse response)
    {
        if (step != BasicStep.Battle)
            return;

        foreach (var result in response.AttackResults.Where(result => result.TargetState == UnitState.Die))
        {
            var fallen = UnitManager.Required.GetUnitBaseView(result.TargetRvId);
            if (fallen?.Behaviour.IsHaveAttribute(UnitAttribute.Tame) == true)
                (targetAnimalView, wait) = (fallen, false);
        }
    }

    // Requests made while the lesson was still on its way count too, or a quick player would wait for ever.
    private void OnTameRequestEvent(int rvId) => requestsMade++;

    private void OnReturnHomeRespone(ReturnHomeResponse response) =>
        wait &= !(step == BasicStep.ReturnHome && response.Result is null or { ErrorCode: 0 });
}
