/*
 * Decides which tutorials are due, from the basic progress and the counts in the play history, and
 * starts them through TutorialManager. The village check also holds back its caller's callback
 * while the basic tutorials are unfinished. The world check runs only in scenes that connect to a
 * room by themselves and are not the tutorial room.
 */
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.World.Session;

public sealed partial class GameManager
{
    private const int LastBasicTutorialId = 9999;

    public static bool CheckTutorialWell() => IsStillToRun(EPlayHistory.TutorialWell);

    public static bool CheckTutorialPortal() => IsStillToRun(EPlayHistory.TutorialPortal);

    public static bool CheckTutorialReleaseAnimal() => IsStillToRun(EPlayHistory.TutorialReleaseAnimal);

    public void CheckTutorialInVillage(Action callback)
    {
        if (isAutoConnectRoom || TutorialManager.Instance is not { } tutorial)
        {
            callback();
            return;
        }

        if (TutorialManager.Progress < LastBasicTutorialId)
        {
            // Set before PlayTutorial, so that it is in place even if the tutorial calls it at
            // once. It clears itself before it calls back, so the callback runs once and may set a
            // new one.
            tutorial.callbackStartTutorial = () =>
            {
                tutorial.callbackStartTutorial = null;
                callback();
            };
            tutorial.PlayTutorial();
        }
        else
        {
            callback();
        }

        tutorial.CheckTutorialsInVillage(
            UserDataHelper.PlayHistory(EPlayHistory.TutorialAlphaAnimal),
            UserDataHelper.PlayHistory(EPlayHistory.TutorialEquipment),
            UserDataHelper.PlayHistory(EPlayHistory.TutorialRaid));
    }

    public void CheckTutorialInWorld()
    {
        if (!isAutoConnectRoom || IsTutorialRoom)
            return;

        TutorialManager.Instance?.CheckTutorialsInWorld(
            UserDataHelper.PlayHistory(EPlayHistory.TutorialPortal),
            UserDataHelper.PlayHistory(EPlayHistory.TutorialWell),
            UserDataHelper.PlayHistory(EPlayHistory.TutorialReleaseAnimal));
    }

    private static void StartTutorialBattle()
    {
        var battle = TableDataCustom.Tutorial.Values.Find(row => row.Type == (int)BasicStep.Battle);
        // Without a battle row the id is two past the progress: a progress of 3 gives 5.
        TutorialManager.Instance?.StartTutorial(TutorialKind.Basic, battle?.Id ?? TutorialManager.Progress + 2);
    }

    private static bool IsStillToRun(EPlayHistory tutorial) => UserDataHelper.PlayHistory(tutorial) == 0;
}
