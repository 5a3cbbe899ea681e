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
    private const int MinCells = 2;

    private WorldAnimalManagementPanel? list;

    public static PanelTutorialReleaseAnimal Build() => StepLayout.Panel(
        messenger => new PanelTutorialReleaseAnimal { tutorialMessenger = messenger },
        (panel, steps) =>
        {
            steps.Step(700).Showing(() => panel.list?.Tab).Explaining(1250);
            steps.Step(701).Pressing(() => panel.list?.Tab, panel.OnClickOpenWorldAnimalPanel).Hint(1250);
            steps.Step(702).Pressing(() => panel.GetWorldAnimalPanelFirstAnimalSlot()?.Frame, panel.OnClickWorldAnimalSlot).Hint(1000);
        });

    /// <summary>Whether the list has enough cells for there to be one to give up.</summary>
    private bool HasCells => list?.GetListAnimalSlot is { Count: >= MinCells };

    public override void PlayTutorial(TDataTutorial row)
    {
        list ??= Stage.Find<WorldAnimalManagementPanel>();
        if (!HasCells)
            TutorialManager.Instance!.EndTutorial();
        else
            base.PlayTutorial(row);
    }

    public WorldAnimalManagementSlot? GetWorldAnimalPanelFirstAnimalSlot() =>
        list?.GetListAnimalSlot.FirstOrDefault(cell => cell is { IsUnlock: true, AnimalId: > 0 });

    /// <summary>A press on the stand-in counts only while the list is still folded.</summary>
    public void OnClickOpenWorldAnimalPanel()
    {
        if (list is not { IsOpen: true })
            wait = false;
    }

    public void OnClickWorldAnimalSlot() => wait = false;

    protected override void OnDestroy() => StopListening();

    protected override IEnumerator<Wait> DoStep(TDataTutorial row) =>
        row.Type is OpenList or Release ? DoListStep(row.Type) : base.DoStep(row);

    private IEnumerator<Wait> DoListStep(int type)
    {
        if (type == Release)
        {
            if (HasCells)
            {
                yield return Wait.For(DoWaitToWait());

                // The real cell pressed is the one the stand-in showed, so that the animal let go is the one the player chose.
                RealTimeEventManager.Instance.unitEventHelper.OnRemoveAnimalResponseEvent += OnRemoveAnimalResponseEvent;
                yield return Wait.For(DoPress(() => GetWorldAnimalPanelFirstAnimalSlot()?.OnClick()));
                StopListening();
            }
        }
        else if (list is { IsOpen: false })
        {
            yield return Wait.For(DoWaitToWait());
            list.OnClickToggle();
            yield return Wait.Frame;
        }

        PlayNextTutorial();
    }

    private void StopListening() =>
        RealTimeEventManager.Existing?.unitEventHelper.OnRemoveAnimalResponseEvent -= OnRemoveAnimalResponseEvent;

    private void OnRemoveAnimalResponseEvent(RemoveAnimalResponse response) => wait = false;
}
