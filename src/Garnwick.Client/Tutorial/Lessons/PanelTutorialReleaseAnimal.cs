using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tutorial;

/// <summary>The lesson for a full party: opening the list of followers, and letting one go.</summary>
public sealed class PanelTutorialReleaseAnimal : PanelFeatureTutorial
{
    private const int OpenList = 701;
    private const int Release = 702;

    private WorldAnimalManagementPanel? list;

    public static PanelTutorialReleaseAnimal Build() => StepLayout.Panel(
        messenger => new PanelTutorialReleaseAnimal { tutorialMessenger = messenger },
        (panel, steps) =>
        {
            steps.Step(700).Showing(() => panel.list?.Tab).Explaining(1250);
            steps.Step(701).Pressing(() => panel.list?.Tab, panel.OnClickOpenWorldAnimalPanel).Hint(1250);
            steps.Step(702).Pressing(() => panel.GetWorldAnimalPanelFirstAnimalSlot()?.Frame, panel.OnClickWorldAnimalSlot).Hint(1000);
        });

    public override void PlayTutorial(TDataTutorial row)
    {
        list ??= Stage.Find<WorldAnimalManagementPanel>();
        if (GetWorldAnimalPanelFirstAnimalSlot() is null)
            TutorialManager.Required.EndTutorial();
        else
            base.PlayTutorial(row);
    }

    public WorldAnimalManagementSlot? GetWorldAnimalPanelFirstAnimalSlot() =>
        list?.GetListAnimalSlot.FirstOrDefault(cell => cell is { IsUnlock: true, AnimalId: > 0 });

    public void OnClickOpenWorldAnimalPanel() => wait = false;

    public void OnClickWorldAnimalSlot() => wait = false;

    protected override void OnCreate() =>
        RealTimeEventManager.Instance.unitEventHelper.OnRemoveAnimalResponseEvent += OnRemoveAnimalResponseEvent;

    protected override void OnDestroy() =>
        RealTimeEventManager.Existing?.unitEventHelper.OnRemoveAnimalResponseEvent -= OnRemoveAnimalResponseEvent;

    protected override IEnumerator<Wait> DoStep(TDataTutorial row) =>
        row.Type is OpenList or Release ? DoListStep(row.Type) : base.DoStep(row);

    private IEnumerator<Wait> DoListStep(int type)
    {
        if (type == Release)
        {
            yield return Wait.For(DoWaitToWait());
            yield return Wait.For(DoPress(() => GetWorldAnimalPanelFirstAnimalSlot()?.OnClick()));
        }
        else if (list is { IsOpen: false })
        {
            yield return Wait.For(DoWaitToWait());
            list.OnClickToggle();
            yield return Wait.Frame;
        }

        PlayNextTutorial();
    }

    private void OnRemoveAnimalResponseEvent(RemoveAnimalResponse response) => wait = false;
}
