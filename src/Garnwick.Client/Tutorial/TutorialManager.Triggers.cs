using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tutorial;

// What starts the lessons on single features. The counters that arm them are play history: 0 means not yet done.
public sealed partial class TutorialManager
{
    private bool IsIdle => CurrentTutorial == 0;

    public void CheckTutorialsInVillage(long tutorialHeroId, long tutorialEquipmentId, long tutorialRaidId)
    {
        if (tutorialHeroId == 0)
            EventManager.Instance!.AddEvent(eEvent.UI_PANEL_ANIMAL_HERO, EventPanelAnimalHero);
        if (tutorialEquipmentId == 0)
            EventManager.Instance!.AddEvent(eEvent.UI_PANEL_EQUIPMENT, EventPanelEquipment);
        // The shrine's lesson waits for the first visit with every key in hand, when the lobby really opens.
        if (tutorialRaidId == 0)
            EventManager.Instance!.AddEvent(eEvent.UI_PANEL_RAID, EventPanelRaid);
    }

    /// <summary>Portals and wells need no arming: their buttons look at the counters themselves.</summary>
    public void CheckTutorialsInWorld(long tutorialPortalId, long tutorialWellId, long tutorialReleaseAnimalId)
    {
        if (tutorialReleaseAnimalId != 0)
            return;

        EventManager.Instance!.AddEvent(eEvent.UI_ANIMAL_ACTION_BUTTON, EventAnimalActionUI);
        RealTimeEventManager.Instance.unitEventHelper.OnTameAnimalResponseEvent += OnTameAnimalResponseEvent;
    }

    public void EventPanelAnimalHero(object?[] args)
    {
        if (IsIdle && Stage.Find<AnimalHeroManagementPanel>() is not null)
            PlayHeroTutorial();
    }

    public void EventPanelEquipment(object?[] args)
    {
        if (IsIdle && Stage.Find<EquipmentManagementPanel>() is not null)
            PlayEquipmentTutorial();
    }

    public void EventPanelRaid(object?[] args)
    {
        if (IsIdle && args is [true, ..])
            PlayRaidTutorial();
    }

    public void EventAnimalActionUI(object?[] args)
    {
        if (IsIdle && !UserDataHelper.IsCanAddNormalAnimal())
            PlayReleaseAnimalTutorial();
    }

    public void OnTameAnimalResponseEvent(TameAnimalResponse response)
    {
        if (response.Result is null or { ErrorCode: 0 } && AnimalButtonActionManager.Instance?.GetUICount > 0)
            EventAnimalActionUI([]);
    }

    public void PlayHeroTutorial() => StartTutorial(TutorialKind.Hero);

    public void PlayEquipmentTutorial() => StartTutorial(TutorialKind.Equipment);

    public void PlayRaidTutorial() => StartTutorial(TutorialKind.Raid);

    public void PlayReleaseAnimalTutorial() => StartTutorial(TutorialKind.ReleaseAnimal);

    public void PlayPortalTutorial() => StartTutorial(TutorialKind.Portal);

    public void PlayWellTutorial() => StartTutorial(TutorialKind.Well);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disarm(TutorialKind.ReleaseAnimal);
        // A lost room takes the scene away in the middle of a paused step, and the next scene would start with time standing still.
        if (!IsIdle)
            Time.Scale = 1;
    }

    private void Disarm(TutorialKind kind)
    {
        var bus = EventManager.Instance;
        switch (kind)
        {
            case TutorialKind.Hero:
                bus?.RemoveEvent(eEvent.UI_PANEL_ANIMAL_HERO, EventPanelAnimalHero);
                break;
            case TutorialKind.Equipment:
                bus?.RemoveEvent(eEvent.UI_PANEL_EQUIPMENT, EventPanelEquipment);
                break;
            case TutorialKind.Raid:
                bus?.RemoveEvent(eEvent.UI_PANEL_RAID, EventPanelRaid);
                break;
            case TutorialKind.ReleaseAnimal:
                bus?.RemoveEvent(eEvent.UI_ANIMAL_ACTION_BUTTON, EventAnimalActionUI);
                RealTimeEventManager.Existing?.unitEventHelper.OnTameAnimalResponseEvent -= OnTameAnimalResponseEvent;
                break;
        }
    }
}
