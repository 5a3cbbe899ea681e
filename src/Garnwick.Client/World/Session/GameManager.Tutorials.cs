using Garnwick.GameService.Records;

namespace Garnwick.Client.World.Session;

public sealed partial class GameManager
{
    public static bool CheckTutorialWell() => IsStillToRun(EPlayHistory.TutorialWell);

    public static bool CheckTutorialPortal() => IsStillToRun(EPlayHistory.TutorialPortal);

    public static bool CheckTutorialReleaseAnimal() => IsStillToRun(EPlayHistory.TutorialReleaseAnimal);

    public void CheckTutorialInVillage(Action callback) => callback();

    public void CheckTutorialInWorld()
    {
    }

    private static bool IsStillToRun(EPlayHistory tutorial) => UserDataHelper.PlayHistory(tutorial) == 0;
}
