/*
 * Starts the tutorial on a stage that was given no canvas, and checks that the start callback
 * still runs and the back key stays free.
 */
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Tutorial;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class TutorialStartTests : ShippedTablesTest
{
    [Fact]
    public void ASceneWithoutACanvasStillGetsPastItsLoadingScreen()
    {
        var tutorial = Spawn(new TutorialManager { callbackStartTutorial = () => Trace.Add("started") });
        tutorial.PlayTutorial();
        Saw("started");
        Assert.False(tutorial.BlocksBackKey);
    }
}
