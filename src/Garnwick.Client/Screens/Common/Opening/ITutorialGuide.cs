namespace Garnwick.Client.Screens.Common;

/// <summary>What the play screen and the badges ask of the scene's tutorial.</summary>
public interface ITutorialGuide
{
    static ITutorialGuide? Current => Stage.Find<ITutorialGuide>();

    static bool IsAnyPlaying => Current?.IsPlayingTutorial == true;

    bool IsPlayingTutorial { get; }

    void PlayWellTutorial();

    void PlayPortalTutorial();

    void PlayBeforeTutorial();
}
