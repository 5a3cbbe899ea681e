namespace Garnwick.Client.Tutorial;

/// <summary>The lesson on raids: explanations only.</summary>
public sealed class PanelTutorialRaid : PanelFeatureTutorial
{
    public static PanelTutorialRaid Build() => StepLayout.Panel(messenger => new PanelTutorialRaid { tutorialMessenger = messenger });
}
