using Garnwick.GameService.Records;

namespace Garnwick.Client.Tutorial;

/// <summary>What sets one kind of tutorial apart.</summary>
/// <param name="FirstRow">Where it begins, unless it is resumed.</param>
/// <param name="BuildPanel">Gives a dormant panel.</param>
/// <param name="Counter">The play history that says it is done; the basic tutorial has save points instead.</param>
/// <param name="Pauses">Whether the game stands still meanwhile.</param>
internal sealed record Lesson(int FirstRow, Func<PanelTutorial> BuildPanel, EPlayHistory? Counter = null, bool Pauses = false)
{
    public static IReadOnlyDictionary<TutorialKind, Lesson> All { get; } = new Dictionary<TutorialKind, Lesson>
    {
        [TutorialKind.Basic] = new(1001, PanelTutorialBasic.Build),
        [TutorialKind.Hero] = new(2001, PanelTutorialHero.Build, EPlayHistory.TutorialAlphaAnimal),
        [TutorialKind.Equipment] = new(3001, PanelTutorialEquipment.Build, EPlayHistory.TutorialEquipment),
        [TutorialKind.Raid] = new(4001, PanelTutorialRaid.Build, EPlayHistory.TutorialRaid),
        [TutorialKind.Portal] = new(5001, BuildSpeechOnly, EPlayHistory.TutorialPortal, Pauses: true),
        [TutorialKind.Well] = new(6001, BuildSpeechOnly, EPlayHistory.TutorialWell, Pauses: true),
        [TutorialKind.ReleaseAnimal] = new(7001, PanelTutorialReleaseAnimal.Build, EPlayHistory.TutorialReleaseAnimal, Pauses: true),
    };

    private static PanelTutorial BuildSpeechOnly() => StepLayout.Panel(messenger => new PanelTutorial { tutorialMessenger = messenger });
}
